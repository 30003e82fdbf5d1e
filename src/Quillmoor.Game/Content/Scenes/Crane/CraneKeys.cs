using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Presentation.Keyboard;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>
/// The crane's keys, each working the on-screen control it stands for while that control is on screen: A/D hold
/// the turn buttons, W/S the boom buttons, E/Q press boom out and in; in the tutorial Enter presses the step's
/// button and Tab skips.
/// </summary>
public sealed class CraneKeys : Behaviour, IKeyHelp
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

    /// <summary>The F1 help: the crane's keys whose controls are on screen now.</summary>
    public void AddHelp(List<(string Keys, string Does)> lines)
    {
        if (Live(s => s.Left) is not null) lines.Add(("A / D (hold)", "turn the crane on its base"));
        if (Live(s => s.Up) is not null) lines.Add(("W / S (hold)", "raise / lower the boom"));
        if (Live(s => s.Extend) is not null || Live(s => s.Retract) is not null) lines.Add(("E / Q", "push a boom section out / pull one in"));
        if (StepButtons.Any(b => b.IsLive)) lines.Add(("Enter", "next training step"));
        if (Skip is { IsLive: true }) lines.Add(("Tab", "skip the training"));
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
