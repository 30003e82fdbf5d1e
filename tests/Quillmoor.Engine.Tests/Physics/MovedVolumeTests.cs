/*
 * Checks that trigger reports stay right when a volume moves, changes or disappears by indirect
 * means. The first test keeps a box out of contact for a second, applies one change and expects an
 * Enter. The others destroy one of two overlapping boxes, and drive a cart back and forth past
 * many gates. All read their results from a contact log attached in the scene callback.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Physics;

/// <summary>The physics brings only moved or changed volumes up to date; these are the ways a volume can move or change.</summary>
public class MovedVolumeTests
{
    public enum Change { ParentMoves, ReparentedUnderMover, SwitchedBackOn, ObjectReactivated, Resized }

    /// <summary>
    /// A trigger at x = 5 and a 1-unit box with a kinematic body that reaches it only through <paramref name="change"/>
    /// made after the first second.
    /// </summary>
    [Theory]
    [InlineData(Change.ParentMoves)]
    [InlineData(Change.ReparentedUnderMover)]
    [InlineData(Change.SwitchedBackOn)]
    [InlineData(Change.ObjectReactivated)]
    [InlineData(Change.Resized)]
    public void A_volume_hears_the_trigger_once_the_change_brings_it_there(Change change)
    {
        ContactLog? log = null;
        SceneObject? box = null, rig = null, mover = null;
        var world = TestWorld.Create(s =>
        {
            // The zone spans x = 4 to 6, so a box at the origin is well clear of it.
            Box(s, "zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true);
            rig = s.Create("rig");
            mover = s.Create("mover");
            mover.Transform.Position = new Vector3(5, 0, 0);
            // As a child of the rig, the box moves in the world when the rig does, though its own
            // local position stays the same.
            box = new SceneObject("box", rig);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            box.Body(kinematic: true, gravity: false);
            log = box.Log();
            // In these two cases the box already stands inside the zone and is merely switched
            // off, so turning it on is the only event.
            if (change is Change.SwitchedBackOn or Change.ObjectReactivated) box.Transform.LocalPosition = new Vector3(5, 0, 0);
            if (change == Change.SwitchedBackOn) box.GetComponent<BoxCollider>()!.Enabled = false;
            if (change == Change.ObjectReactivated) box.SetActive(false);
            // From x = 2 a unit box reaches 2.5, short of the zone at 4. Widened to 5 it reaches
            // 4.5 without moving.
            if (change == Change.Resized) box.Transform.LocalPosition = new Vector3(2, 0, 0);
        });

        world.Run(1f);
        Assert.Empty(log!.Lines);

        switch (change)
        {
            case Change.ParentMoves: rig!.Transform.Position = new Vector3(5, 0, 0); break;
            // Passing false keeps the local position of zero, so the box lands on the mover at x =
            // 5; keeping the world position would leave it at the origin.
            case Change.ReparentedUnderMover: box!.SetParent(mover, false); break;
            case Change.SwitchedBackOn: box!.GetComponent<BoxCollider>()!.Enabled = true; break;
            case Change.ObjectReactivated: box!.SetActive(true); break;
            case Change.Resized: box!.GetComponent<BoxCollider>()!.Size = new Vector3(5, 1, 1); break;
        }
        world.Run(0.1f);
        Assert.Equal("Enter zone", log.Lines[0]);
    }

    [Fact]
    public void A_destroyed_mover_leaves_and_the_rest_keeps_reporting()
    {
        ContactLog? zoneLog = null;
        SceneObject? a = null;
        var world = TestWorld.Create(s =>
        {
            var zone = Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            zoneLog = zone.Log();
            a = Box(s, "a", Vector3.Zero, Vector3.One);
            a.Body(kinematic: true, gravity: false);
            var b = Box(s, "b", Vector3.Zero, Vector3.One);
            b.Body(kinematic: true, gravity: false);
        });
        world.Run(0.1f);
        world.Destroy(a!);
        world.Run(0.1f);
        // Cleared only after a run, so that whatever the removal of a reported is not mixed with
        // the steady state.
        zoneLog!.Lines.Clear();
        world.Run(0.1f);

        Assert.All(zoneLog.Lines, l => Assert.Equal("Stay b", l));
        // Needed because Assert.All also passes on an empty list.
        Assert.NotEmpty(zoneLog.Lines);
    }

    /// <summary>
    /// A cart shuttling along a row of gates that spans many grid cells, twice there and back: the contacts and
    /// cells that the first pass left behind are used again by the next, which must hear exactly what the first did.
    /// </summary>
    [Fact]
    public void A_cart_shuttling_along_a_row_of_gates_hears_every_entry_and_exit_on_every_pass()
    {
        const int gates = 10;
        ContactLog? log = null;
        Mover? mover = null;
        var world = TestWorld.Create(s =>
        {
            // Gate centres run from 15 to 195. The cart overlaps a gate while their centres are
            // within 1.5, so it leaves one long before it meets the next.
            for (int i = 0; i < gates; i++) Box(s, "g" + i, new Vector3(15 + 20 * i, 0, 0), new Vector3(2, 2, 2), trigger: true);
            var cart = Box(s, "cart", Vector3.Zero, Vector3.One);
            cart.Body(kinematic: true, gravity: false);
            log = cart.Log();
            mover = cart.AddComponent(new Mover());
        });
        var passes = new List<List<string>>();
        for (int pass = 0; pass < 4; pass++)
        {
            log!.Lines.Clear();
            // At 60 units/s a pass covers 210 units, beyond the last gate and back to the start.
            // One unit per frame against a 3-unit overlap means no gate can be jumped over.
            mover!.Velocity = new Vector3(pass % 2 == 0 ? 60 : -60, 0, 0);
            world.Run(3.5f);
            passes.Add(log.Lines.Where(l => !l.StartsWith("Stay", StringComparison.Ordinal)).ToList());
        }

        var there = Enumerable.Range(0, gates).SelectMany(i => new[] { "Enter g" + i, "Exit g" + i }).ToList();
        var back = Enumerable.Range(0, gates).Reverse().SelectMany(i => new[] { "Enter g" + i, "Exit g" + i }).ToList();
        Assert.Equal(there, passes[0]);
        Assert.Equal(back, passes[1]);
        Assert.Equal(there, passes[2]);
        Assert.Equal(back, passes[3]);
    }
}
