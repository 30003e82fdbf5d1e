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
            Box(s, "zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true);
            rig = s.Create("rig");
            mover = s.Create("mover");
            mover.Transform.Position = new Vector3(5, 0, 0);
            box = new SceneObject("box", rig);
            box.AddComponent(new BoxCollider { Size = Vector3.One });
            box.Body(kinematic: true, gravity: false);
            log = box.Log();
            if (change is Change.SwitchedBackOn or Change.ObjectReactivated) box.Transform.LocalPosition = new Vector3(5, 0, 0);
            if (change == Change.SwitchedBackOn) box.GetComponent<BoxCollider>()!.Enabled = false;
            if (change == Change.ObjectReactivated) box.SetActive(false);
            if (change == Change.Resized) box.Transform.LocalPosition = new Vector3(2, 0, 0);
        });

        world.Run(1f);
        Assert.Empty(log!.Lines);

        switch (change)
        {
            case Change.ParentMoves: rig!.Transform.Position = new Vector3(5, 0, 0); break;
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
        zoneLog!.Lines.Clear();
        world.Run(0.1f);

        Assert.All(zoneLog.Lines, l => Assert.Equal("Stay b", l));
        Assert.NotEmpty(zoneLog.Lines);
    }
}
