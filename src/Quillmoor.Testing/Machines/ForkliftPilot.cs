/*
 * Works through two pallet jobs and then the drive to the unloading point, as one lazy sequence
 * that the base class advances a frame at a time. Each helper holds keys until a condition read
 * from the scene is met, then lets them go, so the next one starts with none held. The truck and
 * level are looked up first, because the speed, body and position used by the helpers come from
 * the found lifter. A helper that runs out of time marks the pilot failed, which ends the run in
 * that same frame.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.Forklift;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Forklift;

namespace Quillmoor.Testing.Machines;

/// <summary>
/// Plays a forklift level the way a player does: holding the driving keys (W/S/A/D/Space) and the fork keys
/// (R/F, which work the stick), steering along the level's way points to each mark, lining the pallet up with its
/// lift position and backing out again. It only reads the scene to decide which key to hold.
/// </summary>
public sealed class ForkliftPilot : Pilot
{
    private const float Cruise = 3.2f, Slow = 1.4f, CreepSpeed = 0.7f;

    private ForkliftLevel? _level;
    private LifterController? _lifter;

    private LifterController Lifter => _lifter!;
    private Rigidbody Body => Lifter.GetComponent<Rigidbody>()!;
    private Engine.Transform Truck => Lifter.Transform;
    /// <summary>
    /// Signed speed along the truck's nose: negative while backing, so a speed target still holds W
    /// when the truck rolls backwards.
    /// </summary>
    private float Speed => Vector3.Dot(Body.Velocity, Truck.Forward);

    protected override IEnumerable<bool> Steps()
    {
        foreach (var s in Until(() => World.FindObjectOfType<LifterController>() is not null, 30f)) yield return s;
        _lifter = World.FindObjectOfType<LifterController>()!;
        _level = ForkliftLevels.For(Scenes.ActiveSceneIndex - SceneMap.ForkliftIndex(0));
        // Ending here without a failure makes the pilot report itself done.
        if (_level is null) yield break;
        foreach (var s in Wait(2.5f)) yield return s;
        // Name order decides which pallet belongs to which job, so the names must sort in job
        // order; fewer than two pallets throws below.
        var pallets = World.FindObjectsOfType<Palletload>().OrderBy(p => p.Owner.Name).ToList();
        int n = 0;
        foreach (var (job, pallet) in new[] { (_level.First, pallets[0]), (_level.Second, pallets[1]) })
        {
            n++;
            foreach (var s in DriveTo($"pick mark {n}", job.ToPick, job.Pick, "PickMark" + n)) yield return s;
            foreach (var s in Creep($"under pallet {n}", () => pallet.loaded)) yield return s;
            foreach (var s in Forks($"lift pallet {n}", ForkliftModel.CarriageFor(0.25f))) yield return s;
            foreach (var s in Reverse(3.5f)) yield return s;
            foreach (var s in DriveTo($"drop mark {n}", job.ToDrop, job.Drop, "DropMark" + n)) yield return s;
            foreach (var s in Forks($"shelf height {n}", ForkliftModel.CarriageFor(job.Shelf + 0.1f))) yield return s;
            foreach (var s in Creep($"onto bay {n}", () => pallet.unloaded)) yield return s;
            Stage = $"released {n}";
            // Reverse presses S only while the body is not kinematic, so its ten seconds should
            // not start before the truck is freed.
            foreach (var s in Until(() => !Body.IsKinematic, 4f)) yield return s;
            Set(Key.F, true);
            foreach (var s in Wait(0.25f)) yield return s;
            Set(Key.F, false);
            foreach (var s in Reverse(3.5f)) yield return s;
        }
        Stage = "unloading point";
        var exit = _level.ToExit.Select(p => new Vector3(p.X, 0, p.Y)).Append(_level.BeforeShutter.Position).Append(_level.Unload.Position).ToList();
        foreach (var s in Follow(exit, () => Body.IsKinematic, 120f)) yield return s;
    }

    private IEnumerable<bool> DriveTo(string stage, Vector2[] via, Spot mark, string markName)
    {
        Stage = stage;
        // The drive ends when the mark's collider is switched off, not on reaching a distance, so
        // the mark must exist even if inactive.
        var collider = World.FindIncludingInactive(markName)!.GetComponent<BoxCollider>()!;
        var points = via.Select(p => new Vector3(p.X, 0, p.Y)).Append(mark.Ahead(-3.5f)).Append(mark.Position).ToList();
        foreach (var s in Follow(points, () => !collider.Enabled, 90f)) yield return s;
        foreach (var s in Wait(0.8f)) yield return s;
    }

    /// <summary>Steers toward each point in turn (the last one at a walking pace) until <paramref name="done"/>.</summary>
    private IEnumerable<bool> Follow(List<Vector3> points, Func<bool> done, float seconds)
    {
        int i = 0;
        foreach (var s in Until(done, seconds, () =>
        {
            var at = Truck.Position with { Y = 0 };
            while (i < points.Count - 1 && Vector3.Distance(at, points[i]) < 1.6f) i++;
            bool last = i == points.Count - 1;
            var dir = points[i] - at;
            var fwd = Truck.Forward with { Y = 0 };
            var right = Truck.Right with { Y = 0 };
            // Degrees from the nose to the point, positive to the right: 1 m ahead and 1 m right
            // gives 45, which holds D.
            float angle = MathF.Atan2(Vector3.Dot(dir, right), Vector3.Dot(dir, fwd)) * 180f / MathF.PI;
            Set(Key.D, angle > 4f);
            Set(Key.A, angle < -4f);
            float want = last && dir.Length() < 6f ? Slow : MathF.Abs(angle) > 45f ? Slow : Cruise;
            Set(Key.W, Speed < want);
            // Between the target and 1.5 above it the truck coasts: at 3.2 it gets gas below 3.2
            // and brakes above 4.7, so the two keys are never held together.
            Set(Key.Space, Speed > want + 1.5f);
        })) yield return s;
        ReleaseAll();
    }

    private IEnumerable<bool> Creep(string stage, Func<bool> done)
    {
        Stage = stage;
        foreach (var s in Until(done, 20f, () => Set(Key.W, Speed < CreepSpeed && !Body.IsKinematic))) yield return s;
        ReleaseAll();
        foreach (var s in Brake(0.4f)) yield return s;
    }

    private IEnumerable<bool> Forks(string stage, float height)
    {
        Stage = stage;
        // The tolerance equals the dead band of the keys, so the wait ends just where neither R
        // nor F would be pressed.
        foreach (var s in Until(() => MathF.Abs(Lifter.CarriageHeight - height) <= 0.012f, 10f, () =>
        {
            float h = Lifter.CarriageHeight;
            Set(Key.R, h < height - 0.012f);
            Set(Key.F, h > height + 0.012f);
        })) yield return s;
        ReleaseAll();
    }

    private IEnumerable<bool> Reverse(float metres)
    {
        // A copy of the starting point; progress is the straight-line distance from it, not the
        // path driven.
        var from = Truck.Position;
        foreach (var s in Until(() => Vector3.Distance(from, Truck.Position) >= metres, 10f, () => Set(Key.S, !Body.IsKinematic))) yield return s;
        ReleaseAll();
        foreach (var s in Brake(0.5f)) yield return s;
    }

    private IEnumerable<bool> Brake(float seconds)
    {
        Set(Key.Space, true);
        foreach (var s in Wait(seconds)) yield return s;
        Set(Key.Space, false);
    }
}
