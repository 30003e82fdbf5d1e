using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// The crane's keys, each working the on-screen control it stands for while that control is on screen: A/D hold
/// the turn buttons, W/S the boom buttons, E/Q press boom out and in; in the tutorial Enter presses the step's
/// button and Tab skips.
/// </summary>
public sealed class CraneKeys : Behaviour
{
    public List<CraneControlSet> Sets = new();
    public List<Button> StepButtons = new();
    public Button? Skip;

    protected override void Update()
    {
        Hold(Key.A, s => s.Left);
        Hold(Key.D, s => s.Right);
        Hold(Key.W, s => s.Up);
        Hold(Key.S, s => s.Down);
        if (Input.WasPressed(Key.E)) Live(s => s.Extend)?.Click();
        if (Input.WasPressed(Key.Q)) Live(s => s.Retract)?.Click();
        if (Input.WasPressed(Key.Enter)) StepButtons.FirstOrDefault(b => b.IsLive)?.Click();
        if (Input.WasPressed(Key.Tab) && Skip is { IsLive: true }) Skip.Click();
    }

    /// <summary>Holds the key's button while the key is down, and lets go of it once the key is up.</summary>
    private void Hold(Key key, Func<CraneControlSet, Button?> pick)
    {
        bool down = Input.IsHeld(key);
        bool held = false;
        foreach (var set in Sets)
        {
            if (pick(set) is not { IsHeld: true } b) continue;
            if (down) held = true;
            else b.Release(false);
        }
        if (down && !held) Live(pick)?.Press();
    }

    private Button? Live(Func<CraneControlSet, Button?> pick)
    {
        foreach (var set in Sets)
            if (pick(set) is { IsLive: true } b) return b;
        return null;
    }
}
