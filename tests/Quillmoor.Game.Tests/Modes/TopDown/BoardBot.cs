using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Levels.TopDown;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.TopDown;

/// <summary>
/// Plays the dispatcher board headless the way a player does: it presses Start and the speed button by their
/// keys, and clicks signals and switches with the mouse at the place the camera draws them. Tutorial cards are
/// closed with Enter. It keeps a log of what happened on the board, for failure messages.
/// </summary>
public sealed class BoardBot : IDisposable
{
    public const float Frame = 1f / 30f;

    private readonly List<string> _log = new();
    private readonly Dictionary<Change_Path, bool> _locks = new();
    private readonly Dictionary<SceneObject, bool> _running = new();
    private readonly HashSet<SceneObject> _booms = new();

    public BoardBot(int level, int width = 1280, int height = 720)
    {
        var store = new MemoryPreferenceStore();
        store.SetInt(PrefKeys.Currentlevel, level);
        Harness = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.TopDownScene, Store = store, ScreenWidth = width, ScreenHeight = height });
        Harness.Frames(2);
    }

    public GameHarness Harness { get; }
    public World World => Harness.World;
    public GAmeManager Manager => Harness.Find<GAmeManager>()!;
    public SceneObject Level => Manager.CurrentLevelObject!;
    public IReadOnlyList<string> Log => _log;
    public bool Complete => Manager.GameComplete!.ActiveSelf;
    public bool Failed => Manager.GameFailed!.ActiveSelf;
    public float Now => World.Clock.Time;

    /// <summary>Game seconds since Start was pressed (before Start: since the board came up).</summary>
    public float Clock => Now - _start;

    private float _start;

    public T Piece<T>(string name) where T : Component =>
        Level.SelfAndDescendants().First(o => o.Name == name).GetComponent<T>()
        ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    public Stop_Trigger Signal(string name) => Piece<Stop_Trigger>("Signal " + name);
    public Change_Path Switch(string name) => Piece<Change_Path>("Switch " + name);

    public List<AiTrainCollision> Trains => Level.GetComponentsInChildren<AiTrainCollision>(includeInactive: true);

    /// <summary>Clicks the board piece by mouse, at the pixel where the camera shows it.</summary>
    public void ClickPiece(string target)
    {
        var obj = Level.SelfAndDescendants().First(o => o.Name == "Signal " + target || o.Name == "Switch " + target);
        var pixel = ScreenPoint(obj);
        bool before = PieceState(obj);
        World.Input.Pointer(pixel, true);
        Step(Frame);
        World.Input.Pointer(pixel, false);
        Step(Frame);
        bool changed = PieceState(obj) != before;
        if (!changed) WastedClicks++;
        _log.Add($"{Clock:0.00} click {target}{(changed ? "" : " (no effect)")}");
    }

    /// <summary>Clicks that changed nothing (a locked switch, or the level already over).</summary>
    public int WastedClicks { get; private set; }

    private static bool PieceState(SceneObject piece) =>
        piece.GetComponent<Change_Path>() is { } sw ? sw.OnBranch : piece.GetComponent<Stop_Trigger>()!.StopBool;

    /// <summary>Where the camera draws a board piece, a little above its foot.</summary>
    public Vector2 ScreenPoint(SceneObject piece) =>
        Camera.Main(World)!.WorldToScreenPoint(piece.Transform.Position + new Vector3(0, 1.5f, 0),
            new Vector2(Harness.Device.ScreenWidth, Harness.Device.ScreenHeight));

    public void Press(Key key)
    {
        World.Input.KeyDown(key);
        Step(Frame);
        World.Input.KeyUp(key);
        Step(Frame);
    }

    public void Do(BoardMove move)
    {
        if (move.Target is BoardMove.Fast or BoardMove.Slow) Press(Key.F);
        else ClickPiece(move.Target);
    }

    public void Step(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            World.Step(Frame);
            Watch();
        }
    }

    /// <summary>Plays moves (those at 0 or before go in before Start), then waits until the level ends; returns true when complete.</summary>
    public bool Play(IEnumerable<BoardMove> moves, float limit = 90f)
    {
        var queue = moves.OrderBy(m => m.At).ToList();
        foreach (var m in queue.Where(m => m.At <= 0f)) Do(m);
        Press(Key.Space);
        _start = Now;
        float start = Now;
        foreach (var m in queue.Where(m => m.At > 0f))
        {
            while (Now - start < m.At && !Ended) StepOrCloseHint();
            if (Ended) break;
            Do(m);
        }
        while (!Ended && Now - start < limit) StepOrCloseHint();
        _log.Add($"{Clock:0.00} end: {(Complete ? "complete" : Failed ? "failed" : "timed out")}");
        return Complete;
    }

    public bool Ended => Complete || Failed;

    private void StepOrCloseHint()
    {
        if (World.Clock.TimeScale == 0f && !Ended && HintShown) Press(Key.Enter);
        else Step(Frame);
    }

    public bool HintShown => new[] { "SpeedHint", "SwitchHint", "SignalHint" }
        .Any(n => Harness.World.Find("Canvas/" + n) is { ActiveInHierarchy: true });

    /// <summary>Steps (closing tutorial cards on the way) until the condition holds; false after <paramref name="seconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        float until = Now + seconds;
        while (!condition())
        {
            if (Now > until) return false;
            StepOrCloseHint();
        }
        return true;
    }

    private void Watch()
    {
        if (Harness.Find<GAmeManager>() is not { CurrentLevelObject: not null }) return;
        foreach (var sw in Level.GetComponentsInChildren<Change_Path>())
        {
            _locks.TryGetValue(sw, out var was);
            if (was != sw.PathDecider) _log.Add($"{Clock:0.00} {sw.Owner.Name} {(sw.PathDecider ? "locked" : "free")}");
            _locks[sw] = sw.PathDecider;
        }
        foreach (var train in Trains)
        {
            var root = train.trainAIMangr!;
            bool on = root.ActiveSelf;
            if (_running.TryGetValue(root, out var was) && was != on) _log.Add($"{Clock:0.00} {root.Name} {(on ? "back" : "arrived")}");
            _running[root] = on;
            if (train.Explosion is { ActiveSelf: true } boom && _booms.Add(boom)) _log.Add($"{Clock:0.00} {root.Name} collided at {train.Owner.Transform.Position}");
        }
    }

    public string Story => string.Join("\n", _log);

    public void Dispose() => Harness.Dispose();
}
