/*
 * Checks how an agent walks a list of points: timing, bends, facing, events, looping and standing
 * still. Tests either run the whole world frame by frame, or call Advance directly to spend a
 * known amount of time in a single step. The agent starts at the origin, so expected positions
 * follow from speed times time.
 */
using System.Numerics;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Navigation;

public class WaypointAgentTests
{
    private static (World World, WaypointAgent Agent) Walker(float speed, params Vector3[] points)
    {
        WaypointAgent? agent = null;
        var world = TestWorld.Create(s =>
        {
            agent = s.Create("Walker").AddComponent(new WaypointAgent { Speed = speed });
            agent.SetPath(points);
        });
        // A step of zero seconds adds no travel, so each test still begins at the origin.
        world.Step(0f);
        return (world, agent!);
    }

    [Fact]
    public void Legs_of_three_units_at_speed_two_take_a_second_and_a_half_each()
    {
        var (world, agent) = Walker(2f, new Vector3(0, 0, 3), new Vector3(3, 0, 3));

        // 1.5 s at 2 units/s covers exactly the 3 units of the first leg, so Index has just moved
        // on to the second point.
        world.Run(1.5f);
        Assert.Equal(1, agent.Index);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 3), agent.Transform.Position) < 1e-3f);
        world.Run(1.5f);

        Assert.True(agent.HasArrived);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 3), agent.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Distance_left_at_a_bend_carries_on_in_the_same_step_so_the_speed_holds()
    {
        var (_, agent) = Walker(1f, new Vector3(0, 0, 1), new Vector3(2, 0, 1));

        // Of the 2 units travelled, 1 reaches the bend and 1 goes on along X, which leaves 1 of
        // that leg's 2.
        agent.Advance(2f);

        Assert.Equal(new Vector3(1, 0, 1), agent.Transform.Position);
        Assert.Equal(1f, agent.RemainingDistance, 4);
        Assert.Equal(1, agent.Index);
    }

    [Fact]
    public void It_turns_to_face_its_way_and_stays_upright()
    {
        // The target lies 4 units higher, so a level forward vector shows that height is left out
        // of the facing.
        var (world, agent) = Walker(1f, new Vector3(10, 4, 0));

        world.Run(1f);

        var forward = agent.Transform.Forward;
        Assert.True(forward.X > 0.99f, $"facing {forward}");
        Assert.Equal(0f, forward.Y, 4);
        Assert.Equal(1f, agent.Transform.Up.Y, 4);
    }

    [Fact]
    public void Arrival_is_reported_once_and_each_waypoint_on_the_way()
    {
        var (world, agent) = Walker(5f, new Vector3(0, 0, 1), new Vector3(0, 0, 2), new Vector3(0, 0, 3));
        var reached = new List<int>();
        int arrivals = 0;
        agent.WaypointReached += (_, i) => reached.Add(i);
        agent.Arrived += _ => arrivals++;

        // The 3 units take 0.6 s; the other 2.4 s would expose a repeated arrival.
        world.Run(3f);

        Assert.Equal([0, 1, 2], reached);
        Assert.Equal(1, arrivals);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Looping_keeps_walking_laps()
    {
        WaypointAgent? agent = null;
        var world = TestWorld.Create(s =>
        {
            agent = s.Create("Walker").AddComponent(new WaypointAgent { Speed = 4f, Loop = true });
            agent.SetPath([new Vector3(0, 0, 2), new Vector3(2, 0, 2), new Vector3(2, 0, 0), Vector3.Zero]);
        });

        world.Run(2.4f);   // 9.6 units: a lap of 8 and 1.6 into the next

        Assert.False(agent!.HasArrived);
        // Index names the point being walked towards, so on the second lap it is back at 0.
        Assert.Equal(0, agent.Index);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1.6f), agent.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Without_a_path_or_while_stopped_it_stands()
    {
        var (world, agent) = Walker(3f);
        world.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.False(agent.HasArrived);

        agent.SetDestination(new Vector3(0, 0, 10));
        agent.IsStopped = true;
        world.Run(1f);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        agent.IsStopped = false;
        // Only this second counts: 3 units, with nothing caught up for the time spent stopped.
        world.Run(1f);
        Assert.Equal(3f, agent.Transform.Position.Z, 2);
    }

    [Fact]
    public void A_looping_path_of_one_point_does_not_hang_the_step()
    {
        // A lap of this path has no length, so 100 units of travel can never be used up by walking
        // it; Advance has to return all the same.
        var (_, agent) = Walker(100f, Vector3.Zero);
        agent.Loop = true;

        agent.Advance(1f);

        Assert.Equal(Vector3.Zero, agent.Transform.Position);
    }
}
