/*
 * Exercises the menu's backdrop train, first in a bare world with only a train, a stop and a look
 * point, then in the real menu scene. Fixture builds the small world and Run advances it at 60
 * steps a second. Between them the tests cover arrival, the timed switch-off of the mover and how
 * often that switch-off is scheduled.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class BackdropTrainTests
{
    private static (World World, TrainMoveMenu Mover, SceneObject Train) Fixture(float distance, float speed)
    {
        var world = new World(new MemoryPreferenceStore());
        var train = new SceneObject("Train");
        train.Transform.Position = new Vector3(0, 0, distance);
        var target = new SceneObject("Stop");
        var look = new SceneObject("Look");
        look.Transform.Position = new Vector3(0, 0, -100);
        // Targets and speed are assigned while activation is deferred, so the mover has them when
        // it starts. The return inside the block still ends the deferral before the caller
        // receives the world.
        using (world.DeferActivation())
        {
            var mover = train.AddComponent<TrainMoveMenu>();
            mover.Target1 = target;
            mover.TruckLook = look;
            mover.speed = speed;
            train.AddComponent<TrainScriptFalseMenu>().TrainMoveMenuScript = mover;
            world.Add(train);
            world.Add(target);
            world.Add(look);
            return (world, mover, train);
        }
    }

    private static void Run(World world, float seconds)
    {
        // The cast drops any part frame: 3.5 seconds gives 210 steps.
        for (int i = 0; i < (int)(seconds * 60); i++) world.Step(1f / 60f);
    }

    [Fact]
    public void The_train_rolls_to_its_stop_facing_its_look_point_and_stays()
    {
        var (world, mover, train) = Fixture(30, 10);
        // At speed 10 the 30 units take 3 seconds, which leaves half a second to show that the
        // train does not run past its stop.
        Run(world, 3.5f);
        Assert.Equal(Vector3.Zero, train.Transform.Position);
        Assert.Equal(2, mover.counter);
        Assert.True(Vector3.Dot(train.Transform.Forward, -Vector3.UnitZ) > 0.999f);
        Assert.Same(train, mover._me);
    }

    [Fact]
    public void The_train_stops_where_it_is_seven_and_a_half_seconds_after_start()
    {
        var (world, mover, train) = Fixture(200, 10);
        // The two runs straddle the 7.5 second mark: at 7.4 the mover still works, at 7.6 it is
        // off.
        Run(world, 7.4f);
        Assert.True(mover.Enabled);
        Run(world, 0.2f);
        Assert.False(mover.Enabled);
        float stoppedAt = train.Transform.Position.Z;
        // In 7.5 seconds at speed 10 the train covers about 75 units, so it halts near 125, well
        // short of the stop at zero.
        Assert.InRange(stoppedAt, 200 - 76.5f, 200 - 74.5f);
        Run(world, 2f);
        Assert.Equal(stoppedAt, train.Transform.Position.Z);
    }

    [Fact]
    public void The_menu_backdrop_train_arrives_at_the_platform()
    {
        using var harness = MenuKit.Boot();
        harness.Step(8f);
        var train = harness.Find("BackdropTrain")!;
        Assert.Equal(harness.Find("BackdropStop")!.Transform.Position, train.Transform.Position);
        Assert.False(train.GetComponent<TrainMoveMenu>()!.Enabled);
    }

    [Fact]
    public void The_stop_is_scheduled_once_not_every_frame()
    {
        var (world, _, _) = Fixture(200, 10);
        Run(world, 3f);
        // After 180 steps the stop is still pending, so scheduling it on each frame would leave
        // far more than one entry.
        Assert.Equal(1, world.Scheduler.PendingCount);
    }
}
