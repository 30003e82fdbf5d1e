using Quillmoor.Engine;
using Quillmoor.Engine.Rigging;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Crane;

namespace Quillmoor.Testing.Machines;

/// <summary>
/// Works a crane level the way a player does, with the crane's keys only: Tab past the tutorial, E/Q to set the
/// boom's reach, W to raise the boom clear, A/D to turn toward the target, a moment for the hook to stop swinging,
/// then S to lower the hook onto the container or the drop point. It reads the scene only to decide which key to hold.
/// </summary>
public sealed class CranePilot : Pilot
{
    private CraneController? _crane;
    private HookController? _hook;

    private CraneController Crane => _crane!;
    private HookController Hook => _hook!;

    protected override IEnumerable<bool> Steps()
    {
        foreach (var s in Until(() => World.FindObjectOfType<HookController>() is not null, 30f)) yield return s;
        _crane = World.FindObjectOfType<CraneController>()!;
        _hook = World.FindObjectOfType<HookController>()!;
        var level = CraneLevels.For(Scenes.ActiveSceneIndex - SceneMap.CraneIndex(0));
        if (level is null) yield break;
        yield return true;
        if (World.Find("Canvas/Tutorial") is { ActiveInHierarchy: true })
            foreach (var s in Tap(Key.Tab)) yield return s;
        foreach (var s in Wait(0.5f)) yield return s;
        for (int i = 0; i < level.Deliveries.Length; i++)
        {
            var d = level.Deliveries[i];
            foreach (var s in Lift($"container {i + 1}", d.PickReach, d.PickHeading, () => Hook.Carrying)) yield return s;
            int before = Hook.index_;
            foreach (var s in Lift($"drop point {i + 1}", d.DropReach, d.DropHeading, () => Hook.index_ > before)) yield return s;
        }
    }

    /// <summary>Reach out to <paramref name="sections"/>, swing round high to <paramref name="heading"/> and lower until <paramref name="done"/>.</summary>
    private IEnumerable<bool> Lift(string stage, int sections, float heading, Func<bool> done)
    {
        Stage = stage + ": boom up";
        foreach (var s in HoldUntil(Key.W, () => Crane.Elevation >= CraneController.MaxElevation - 0.05f, 20f)) yield return s;
        Stage = stage + ": reach";
        for (int tries = 0; tries < 8 && SectionsOut() != sections; tries++)
        {
            foreach (var s in Tap(SectionsOut() < sections ? Key.E : Key.Q)) yield return s;
            foreach (var s in Until(() => !Crane.SectionMoving, 10f)) yield return s;
        }
        foreach (var s in HoldUntil(Key.W, () => Crane.Elevation >= CraneController.MaxElevation - 0.05f, 20f)) yield return s;
        Stage = stage + ": turn";
        foreach (var s in Until(() => MathF.Abs(Delta(heading)) <= 0.25f, 60f, () =>
        {
            float delta = Delta(heading);
            Set(Key.D, delta > 0.25f);
            Set(Key.A, delta < -0.25f);
        })) yield return s;
        ReleaseAll();
        Stage = stage + ": settle";
        float end = Time.Time + 12f;
        while (Hook.GetComponent<HangingHook>()!.Velocity.Length() >= 0.15f && Time.Time < end) yield return true;
        Stage = stage + ": lower";
        foreach (var s in HoldUntil(Key.S, () => done() || Crane.Elevation <= Crane.GetVerticalLimit() + 0.01f, 30f)) yield return s;
        if (!done()) foreach (var s in Until(() => false, 0f)) yield return s;
    }

    private int SectionsOut() =>
        Crane.craneArms.Where((arm, i) => arm.Transform.LocalPosition.Z > Crane.orgPositions[i] + 0.5f).Count();

    private float Delta(float heading)
    {
        float d = (heading - Crane.Heading) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }

    private IEnumerable<bool> HoldUntil(Key key, Func<bool> done, float seconds)
    {
        Set(key, true);
        foreach (var s in Until(done, seconds)) yield return s;
        ReleaseAll();
    }
}
