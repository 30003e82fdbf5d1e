/*
 * Drives a forklift level by polling the scene and changing keys. Play runs its steps in a fixed
 * order, and most steps give StepUntil a callback that reads the truck, sets the keys and tells
 * whether the step is done. A step that times out returns false and ends Play, with Stage still
 * naming it. The keys that are down are kept in _held, which the steps share, so each driving or
 * fork step lets go of its keys before the next begins.
 */
using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Scenes.Forklift;
using Quillmoor.Game.Modes.Forklift;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Machines;

/// <summary>
/// Plays a forklift level the way a player does: holding the driving keys (W/S/A/D/Space) and the fork keys
/// (R/F, which work the stick), steering along the level's way points to each mark, lining the pallet up with its
/// lift position and backing out again. It only reads the scene to decide which key to hold.
/// </summary>
public sealed class ForkliftDriver
{
    /// <summary>
    /// Forward speeds the driver aims for: Cruise on open stretches, Slow for sharp turns and the
    /// last approach, CreepSpeed for moving under a pallet or onto a bay.
    /// </summary>
    private const float Cruise = 3.2f, Slow = 1.4f, CreepSpeed = 0.7f;

    private readonly GameHarness _game;
    private readonly ForkliftLevel _level;
    private readonly HashSet<Key> _held = new();

    public ForkliftDriver(GameHarness game, ForkliftLevel level)
    {
        _game = game;
        _level = level;
    }

    private LifterController Lifter => _game.Find<LifterController>()!;
    private Rigidbody Body => Lifter.GetComponent<Rigidbody>()!;
    private Transform Truck => Lifter.Transform;
    /// <summary>
    /// Speed along the truck's own forward axis: negative in reverse, and blind to sideways
    /// sliding.
    /// </summary>
    private float Speed => Vector3.Dot(Body.Velocity, Truck.Forward);

    public string Stage { get; private set; } = "start";

    /// <summary>Plays the whole level; returns false (with <see cref="Stage"/> naming where it got stuck) if a step times out.</summary>
    public bool Play()
    {
        _game.Step(2.5f);
        // Pallets are matched to jobs by the order of their names, so the first name must belong
        // to the level's first job, and two pallets must exist.
        var pallets = _game.FindAll<Palletload>().OrderBy(p => p.Owner.Name).ToList();
        int n = 0;
        foreach (var (job, pallet) in new[] { (_level.First, pallets[0]), (_level.Second, pallets[1]) })
        {
            n++;
            if (!DriveTo($"pick mark {n}", job.ToPick, job.Pick, "PickMark" + n)) return false;
            if (!Creep($"under pallet {n}", () => pallet.loaded)) return false;
            if (!Forks($"lift pallet {n}", ForkliftModel.CarriageFor(0.25f))) return false;
            Reverse(3.5f);
            if (!DriveTo($"drop mark {n}", job.ToDrop, job.Drop, "DropMark" + n)) return false;
            if (!Forks($"shelf height {n}", ForkliftModel.CarriageFor(job.Shelf + 0.1f))) return false;
            if (!Creep($"onto bay {n}", () => pallet.unloaded)) return false;
            // Setting a pallet down can leave the body kinematic, and Reverse presses no key in
            // that state, so the driver waits until the truck is free.
            if (!Until($"released {n}", () => !Body.IsKinematic, 4f)) return false;
            Hold(0.25f, Key.F);
            Reverse(3.5f);
        }
        Stage = "unloading point";
        var exit = _level.ToExit.Select(p => new Vector3(p.X, 0, p.Y)).Append(_level.BeforeShutter.Position).Append(_level.Unload.Position).ToList();
        // The body turning kinematic again is the sign that the truck has been stopped at the end
        // of the route.
        return Follow(exit, () => Body.IsKinematic, 120f);
    }

    /// <summary>
    /// Adds a point 3.5 short of the mark, on its own axis, before the mark itself, so the truck
    /// arrives already lined up. Arrival is read from the mark's collider being switched off, and
    /// the pause afterwards lets the truck settle.
    /// </summary>
    private bool DriveTo(string stage, Vector2[] via, Spot mark, string markName)
    {
        Stage = stage;
        var collider = _game.Find(markName)!.GetComponent<BoxCollider>()!;
        var points = via.Select(p => new Vector3(p.X, 0, p.Y)).Append(mark.Ahead(-3.5f)).Append(mark.Position).ToList();
        if (!Follow(points, () => !collider.Enabled, 90f)) return false;
        ReleaseAll();
        _game.Step(0.8f);
        return true;
    }

    /// <summary>Steers toward each point in turn (the last one at a walking pace) until <paramref name="done"/>.</summary>
    private bool Follow(List<Vector3> points, Func<bool> done, float seconds)
    {
        // The index only moves forward. A point counts as reached within 1.6, but the last one is
        // never passed over, so only the done condition or the time limit ends the drive.
        int i = 0;
        bool ok = _game.StepUntil(() =>
        {
            if (done()) return true;
            var at = Truck.Position with { Y = 0 };
            while (i < points.Count - 1 && Vector3.Distance(at, points[i]) < 1.6f) i++;
            bool last = i == points.Count - 1;
            var dir = points[i] - at;
            var fwd = Truck.Forward with { Y = 0 };
            var right = Truck.Right with { Y = 0 };
            // Signed angle to the point, positive to the right. A point 3 ahead and 3 to the right
            // gives 45 degrees, so D is held at Cruise; one straight to the right gives 90 and
            // slows the truck. Within 4 degrees neither steering key is held, which keeps the
            // truck from weaving.
            float angle = MathF.Atan2(Vector3.Dot(dir, right), Vector3.Dot(dir, fwd)) * 180f / MathF.PI;
            Set(Key.D, angle > 4f);
            Set(Key.A, angle < -4f);
            float want = last && dir.Length() < 6f ? Slow : MathF.Abs(angle) > 45f ? Slow : Cruise;
            Set(Key.W, Speed < want);
            // The gap of 1.5 lets the truck coast between throttle and brake: with Slow wanted, W
            // is held below 1.4 and Space only above 2.9.
            Set(Key.Space, Speed > want + 1.5f);
            return false;
        }, seconds);
        ReleaseAll();
        return ok;
    }

    /// <summary>
    /// Inches forward until done, with the throttle released while the body is kinematic. The brake
    /// is applied at the end even after a timeout.
    /// </summary>
    private bool Creep(string stage, Func<bool> done)
    {
        Stage = stage;
        bool ok = _game.StepUntil(() =>
        {
            if (done()) return true;
            Set(Key.W, Speed < CreepSpeed && !Body.IsKinematic);
            return false;
        }, 20f);
        ReleaseAll();
        Hold(0.4f, Key.Space);
        return ok;
    }

    /// <summary>
    /// Brings the carriage within 0.012 of the height. Inside that band neither key is held, so the
    /// forks do not hunt up and down.
    /// </summary>
    private bool Forks(string stage, float height)
    {
        Stage = stage;
        bool ok = _game.StepUntil(() =>
        {
            float h = Lifter.CarriageHeight;
            Set(Key.R, h < height - 0.012f);
            Set(Key.F, h > height + 0.012f);
            return MathF.Abs(h - height) <= 0.012f;
        }, 10f);
        ReleaseAll();
        return ok;
    }

    /// <summary>
    /// Backs up until the truck is the given straight-line distance from where it started. Giving
    /// up after 10 seconds is not reported, so a blocked truck shows only when a later step fails.
    /// </summary>
    private void Reverse(float metres)
    {
        var from = Truck.Position;
        _game.StepUntil(() =>
        {
            Set(Key.S, !Body.IsKinematic);
            return Vector3.Distance(from, Truck.Position) >= metres;
        }, 10f);
        ReleaseAll();
        Hold(0.5f, Key.Space);
    }

    private bool Until(string stage, Func<bool> done, float seconds)
    {
        Stage = stage;
        return _game.StepUntil(done, seconds);
    }

    private void Hold(float seconds, Key key)
    {
        Set(key, true);
        _game.Step(seconds);
        Set(key, false);
    }

    /// <summary>
    /// Add and Remove return true only on a real change, so the game gets one key event per press
    /// or release even when this is called on each poll.
    /// </summary>
    private void Set(Key key, bool down)
    {
        if (down && _held.Add(key)) _game.KeyDown(key);
        else if (!down && _held.Remove(key)) _game.KeyUp(key);
    }

    private void ReleaseAll()
    {
        // Set removes keys from _held, so the loop has to run over a copy.
        foreach (var k in _held.ToList()) Set(k, false);
    }
}
