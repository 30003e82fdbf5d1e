/*
 * Checks when triggers report Enter, Stay and Exit, and to whom. Scenes pair a trigger zone with a
 * train moved by its transform, or placed inside the zone from the start, and contact logs on
 * either side record what each hears. The tests then vary one thing at a time: which object has
 * the body, whether a volume goes away, which layers may meet, and how many triggers there are.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Physics;

public class TriggerTests
{
    public enum BodyOn { Mover, Trigger, Neither }

    /// <summary>A 1-unit box moved by code at 10 units/s along X through a 2-unit trigger at x = 5.</summary>
    private static (World World, ContactLog AtMover, ContactLog AtZone) PassThrough(BodyOn bodyOn)
    {
        ContactLog? atMover = null, atZone = null;
        var world = TestWorld.Create(s =>
        {
            var zone = Box(s, "zone", new Vector3(5, 0, 0), new Vector3(2, 2, 2), trigger: true);
            atZone = zone.Log();
            var train = Box(s, "train", Vector3.Zero, Vector3.One);
            train.AddComponent(new Mover { Velocity = new Vector3(10, 0, 0) });
            atMover = train.Log();
            // At most one side gets a body, and it is kinematic, so nothing but the mover changes
            // the train's position.
            if (bodyOn == BodyOn.Mover) train.Body(kinematic: true);
            if (bodyOn == BodyOn.Trigger) zone.Body(kinematic: true);
        });
        return (world, atMover!, atZone!);
    }

    [Theory]
    [InlineData(BodyOn.Mover)]
    [InlineData(BodyOn.Trigger)]
    public void Object_moved_by_code_enters_stays_and_leaves_a_trigger_once_each(BodyOn bodyOn)
    {
        var (world, atMover, atZone) = PassThrough(bodyOn);

        // The centre is at 3 and the front edge at 3.5, still short of the zone's face at 4.
        world.Run(0.3f);
        Assert.Empty(atMover.Lines);

        world.Run(0.2f); // front edge passes x = 4 at t = 0.35 s
        Assert.Equal("Enter zone", atMover.Lines[0]);
        Assert.Equal("Enter train", atZone.Lines[0]);

        // The rear edge clears x = 6 at 0.65 s, so the overlap lasts about 0.3 s, roughly 18
        // frames, and is long over when this run ends.
        world.Run(1f);
        foreach (var log in new[] { atMover, atZone })
        {
            var other = log == atMover ? "zone" : "train";
            Assert.Equal(1, log.Count("Enter " + other));
            Assert.Equal(1, log.Count("Exit " + other));
            Assert.True(log.Count("Stay " + other) >= 5);
            // Exit being the last line shows that no Stay follows it.
            Assert.Equal("Exit " + other, log.Lines[^1]);
        }
    }

    [Fact]
    public void Two_volumes_without_any_body_report_nothing()
    {
        var (world, atMover, atZone) = PassThrough(BodyOn.Neither);
        // Long enough for the train to pass right through the zone, so the silence comes from the
        // missing body and not from a miss.
        world.Run(1.5f);
        Assert.Empty(atMover.Lines);
        Assert.Empty(atZone.Lines);
    }

    [Fact]
    public void A_volume_on_a_child_reports_to_the_child_and_to_the_body_object()
    {
        ContactLog? atRoot = null, atChild = null, atZone = null;
        var world = TestWorld.Create(s =>
        {
            var zone = Box(s, "zone", new Vector3(0, 0, 0), new Vector3(2, 2, 2), trigger: true);
            atZone = zone.Log();
            var train = s.Create("train");
            train.Transform.Position = new Vector3(10, 0, 0);
            // The body is on the parent while the only volume is on the child, so one contact has
            // two receivers on this side.
            train.Body(kinematic: true);
            atRoot = train.Log();
            var car = new SceneObject("car", train);
            car.AddComponent(new BoxCollider());
            atChild = car.Log();
        });
        // One step apart from the zone first, so that the Enter comes from moving the parent.
        world.Step(TestWorld.Frame);
        world.Find("train")!.Transform.Position = Vector3.Zero;
        world.Run(0.1f);

        Assert.Equal("Enter zone", atRoot!.Lines[0]);
        Assert.Equal("Enter zone", atChild!.Lines[0]);
        // The zone is told of the object that holds the volume, the car, and not of the one with
        // the body.
        Assert.Equal("Enter car", atZone!.Lines[0]);
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate object")]
    [InlineData("destroy object")]
    public void A_volume_that_goes_away_mid_contact_is_reported_as_left_to_the_other_side(string how)
    {
        ContactLog? atTrain = null;
        SceneObject? zone = null;
        var world = TestWorld.Create(s =>
        {
            zone = Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            var train = Box(s, "train", Vector3.Zero, Vector3.One);
            train.Body(kinematic: true);
            atTrain = train.Log();
        });
        // The train starts inside the zone and never moves, so every later Enter or Exit comes
        // from the change to the zone alone.
        world.Run(0.1f);
        Assert.Equal(1, atTrain!.Count("Enter zone"));

        switch (how)
        {
            case "disable collider": zone!.GetComponent<Collider>()!.Enabled = false; break;
            case "deactivate object": zone!.SetActive(false); break;
            default: world.Destroy(zone!); break;
        }
        world.Run(0.1f);
        Assert.Equal(1, atTrain.Count("Exit zone"));
        // Taken after the Exit, so any further Stay would mean that the ended contact is still
        // being reported.
        int stays = atTrain.Count("Stay zone");
        world.Run(0.1f);
        Assert.Equal(stays, atTrain.Count("Stay zone"));

        // A destroyed object cannot be brought back; the other two can, and must count as a fresh
        // entry.
        if (how == "destroy object") return;
        if (how == "disable collider") zone!.GetComponent<Collider>()!.Enabled = true;
        else zone!.SetActive(true);
        world.Run(0.1f);
        // One Enter from the start and one from the return.
        Assert.Equal(2, atTrain.Count("Enter zone"));
    }

    [Fact]
    public void Disabled_behaviours_hear_nothing_and_scene_unload_reports_no_exit()
    {
        ContactLog? deaf = null, kept = null;
        var world = TestWorld.Create(s =>
        {
            var zone = Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            deaf = zone.Log();
            // Disabled before any step, so even the first Enter must not reach it.
            deaf.Enabled = false;
            var train = Box(s, "train", Vector3.Zero, Vector3.One);
            train.Body(kinematic: true);
            // The train outlives the load while the zone goes with its scene, which leaves a
            // receiver that could still hear an Exit.
            train.MarkKeepAcrossLoads();
            kept = train.Log();
        });
        world.Run(0.1f);
        Assert.Empty(deaf!.Lines);
        Assert.Equal(1, kept!.Count("Enter zone"));

        world.Scenes.LoadScene(1);
        world.Run(0.1f);
        // Unlike a single destroyed zone, which does report an Exit, a scene being unloaded ends
        // its contacts silently.
        Assert.Equal(0, kept.Count("Exit zone"));
    }

    [Fact]
    public void Pairs_on_ignored_layers_report_nothing_until_the_pair_is_allowed_again()
    {
        ContactLog? atTrain = null;
        var world = TestWorld.Create(s =>
        {
            var zone = Box(s, "zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
            zone.Layer = 13;
            var train = Box(s, "train", Vector3.Zero, Vector3.One);
            train.Layer = 10;
            train.Body(kinematic: true);
            atTrain = train.Log();
        });
        var physics = world.Physics();
        physics.IgnoreLayerCollision(10, 13);
        // The numbers are swapped on purpose: the rule belongs to the pair, whichever layer comes
        // first.
        Assert.True(physics.GetIgnoreLayerCollision(13, 10));
        world.Run(0.2f);
        Assert.Empty(atTrain!.Lines);

        physics.IgnoreLayerCollision(13, 10, false);
        // Nothing has moved; the two overlapped all along, so lifting the rule alone must produce
        // the Enter.
        world.Run(0.1f);
        Assert.Equal(1, atTrain.Count("Enter zone"));
    }

    [Fact]
    public void A_bad_layer_number_is_logged_and_changes_nothing()
    {
        var world = TestWorld.Create();
        world.Physics().IgnoreLayerCollision(3, 40);
        Assert.Contains(world.Log.Lines, l => l.Contains("IgnoreLayerCollision") && l.Contains("40"));
        // In C# a shift of an int by 40 wraps to a shift by 8, so an unchecked layer 40 would show
        // up as layer 8.
        Assert.False(world.Physics().GetIgnoreLayerCollision(3, 8));
    }

    [Fact]
    public void A_body_running_along_a_line_of_many_triggers_meets_each_in_turn()
    {
        ContactLog? atTrain = null;
        var world = TestWorld.Create(s =>
        {
            // Every third marker lies on the train's line at z = 0, 12 units apart; the others, at
            // z = 30 and 60, must never be reported.
            for (int i = 0; i < 500; i++)
                Box(s, "marker" + i, new Vector3(i * 4f, 0, (i % 3) * 30f), new Vector3(1, 1, 1), trigger: true);
            var train = Box(s, "train", new Vector3(-2, 0, 0), Vector3.One);
            train.Body(kinematic: true);
            // 40 units/s is about 0.67 per frame, less than the 2 units over which train and
            // marker overlap, so none is skipped.
            train.AddComponent(new Mover { Velocity = new Vector3(40, 0, 0) });
            atTrain = train.Log();
        });
        world.Run(10f);
        var entered = atTrain!.Lines.Where(l => l.StartsWith("Enter ")).Select(l => l[6..]).ToList();
        // The train ends at x = 398. The last marker met is number 99 at 396, and the next in line
        // would be at 408, which makes 34 in all.
        var expected = Enumerable.Range(0, 500).Where(i => i % 3 == 0 && i * 4f < 398f).Select(i => "marker" + i).ToList();
        // Comparing whole lists checks the order as well as the set, and a repeated Enter would
        // also fail.
        Assert.Equal(expected, entered);
    }
}
