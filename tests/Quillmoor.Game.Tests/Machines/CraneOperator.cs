using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Modes.Crane;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Machines;

/// <summary>
/// Works a crane level the way a player does, with the crane's keys only: E/Q to set the boom's reach, W to raise
/// the boom clear, A/D to turn toward the target, a moment for the hook to stop swinging, then S to lower the hook
/// onto the container or the drop point. It reads the scene only to decide which key to hold.
/// </summary>
public sealed class CraneOperator
{
    private readonly GameHarness _game;
    private readonly CraneLevel _level;
    private readonly HashSet<Key> _held = new();

    public CraneOperator(GameHarness game, CraneLevel level)
    {
        _game = game;
        _level = level;
    }

    public string Stage { get; private set; } = "start";

    private CraneController Crane => _game.Find<CraneController>()!;
    private HookController Hook => _game.Find<HookController>()!;

    public bool Play()
    {
        if (_game.IsActive("Canvas/Tutorial")) _game.Key(Key.Tab);
        _game.Step(0.5f);
        for (int i = 0; i < _level.Deliveries.Length; i++)
        {
            var d = _level.Deliveries[i];
            if (!Lift($"container {i + 1}", d.PickReach, d.PickHeading, () => Hook.Carrying)) return false;
            int before = Hook.index_;
            if (!Lift($"drop point {i + 1}", d.DropReach, d.DropHeading, () => Hook.index_ > before)) return false;
        }
        return true;
    }

    /// <summary>Reach out to <paramref name="sections"/>, swing round high to <paramref name="heading"/> and lower until <paramref name="done"/>.</summary>
    private bool Lift(string stage, int sections, float heading, Func<bool> done)
    {
        Stage = stage + ": boom up";
        if (!HoldUntil(Key.W, () => Crane.Elevation >= CraneController.MaxElevation - 0.05f, 20f)) return false;
        Stage = stage + ": reach";
        if (!Reach(sections)) return false;
        if (!HoldUntil(Key.W, () => Crane.Elevation >= CraneController.MaxElevation - 0.05f, 20f)) return false;
        Stage = stage + ": turn";
        if (!Turn(heading)) return false;
        Stage = stage + ": settle";
        _game.StepUntil(() => Hook.GetComponent<Engine.Rigging.HangingHook>()!.Velocity.Length() < 0.15f, 12f);
        Stage = stage + ": lower";
        bool ok = HoldUntil(Key.S, () => done() || Crane.Elevation <= Crane.GetVerticalLimit() + 0.01f, 30f) && done();
        return ok;
    }

    private bool Reach(int sections)
    {
        for (int tries = 0; tries < 8; tries++)
        {
            int now = SectionsOut();
            if (now == sections) return true;
            _game.Key(now < sections ? Key.E : Key.Q);
            if (!_game.StepUntil(() => !Crane.SectionMoving, 10f)) return false;
        }
        return SectionsOut() == sections;
    }

    private int SectionsOut() =>
        Crane.craneArms.Where((arm, i) => arm.Transform.LocalPosition.Z > Crane.orgPositions[i] + 0.5f).Count();

    private bool Turn(float heading)
    {
        bool ok = _game.StepUntil(() =>
        {
            float delta = Delta(heading);
            Set(Key.D, delta > 0.25f);
            Set(Key.A, delta < -0.25f);
            return MathF.Abs(delta) <= 0.25f;
        }, 60f);
        ReleaseAll();
        return ok;
    }

    private float Delta(float heading)
    {
        float d = (heading - Crane.Heading) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    private bool HoldUntil(Key key, Func<bool> done, float seconds)
    {
        Set(key, true);
        bool ok = _game.StepUntil(done, seconds);
        ReleaseAll();
        return ok;
    }

    private void Set(Key key, bool down)
    {
        if (down && _held.Add(key)) _game.KeyDown(key);
        else if (!down && _held.Remove(key)) _game.KeyUp(key);
    }

    private void ReleaseAll()
    {
        foreach (var k in _held.ToList()) Set(k, false);
    }
}
