using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels.TopDown;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Plays a dispatcher level in the window for a benchmark or a screenshot: after a second on the board it sets
/// the level's opening pieces, presses Start and then taps its recorded pieces on time, closing hint cards.
/// </summary>
public sealed class BoardAutopilot : Behaviour
{
    public IReadOnlyList<BoardMove> Moves = [];

    private float _board;
    private float _started = -1f;
    private int _next;

    protected override void Update()
    {
        if (World.FindObjectOfType<GAmeManager>() is not { } gm || gm.CurrentLevelObject is not { } level) return;
        foreach (var card in new[] { "SpeedHint", "SwitchHint", "SignalHint" })
            if (World.Find("Canvas/" + card + "/Card/OK")?.GetComponent<Button>() is { } ok) ok.Click();
        if (_started < 0f)
        {
            _board += Time.UnscaledDeltaTime;
            if (_board < 1f) return;
            foreach (var m in Moves.Where(m => m.At <= 0f)) Tap(level, gm, m.Target);
            gm.StartTrain();
            _started = Time.Time;
            _next = Moves.Count(m => m.At <= 0f);
            return;
        }
        var queue = Moves.Where(m => m.At > 0f).OrderBy(m => m.At).ToList();
        while (_next - Moves.Count(m => m.At <= 0f) < queue.Count && Time.Time - _started >= queue[_next - Moves.Count(m => m.At <= 0f)].At)
        {
            Tap(level, gm, queue[_next - Moves.Count(m => m.At <= 0f)].Target);
            _next++;
        }
    }

    private void Tap(SceneObject level, GAmeManager gm, string target)
    {
        if (target is BoardMove.Fast or BoardMove.Slow)
        {
            World.FindObjectOfType<SpeedButton>()?.Toggle();
            return;
        }
        foreach (var o in level.SelfAndDescendants())
            if (o.Name == "Signal " + target || o.Name == "Switch " + target)
                o.GetComponents<Component>().OfType<IBoardTappable>().FirstOrDefault()?.Tap();
    }
}
