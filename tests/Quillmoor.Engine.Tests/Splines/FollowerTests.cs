/*
 * Checks how an object moves along spline tracks by speed and distance. OnLine builds a world with
 * one straight track from the origin along +Z, so a follower's distance equals its Z position and
 * each expected value is simple arithmetic. Tests set the follower up either in the setup
 * callback, while the scene is being built, or on the returned follower, then run the world and
 * read the distance, track, pose or log. Tests that need two tracks or none build their own scene.
 */
using System.Numerics;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Splines;

public class FollowerTests
{
    private static SplineTrack Line(Scene s, string name, Vector3 from, Vector3 to) =>
        s.Create(name).AddComponent(new SplineTrack { Points = new[] { from, to } });

    private static (World World, SplineFollower Follower, SplineTrack Track) OnLine(float length = 100f, Action<SplineFollower>? setup = null)
    {
        SplineFollower? f = null;
        SplineTrack? track = null;
        var world = TestWorld.Create(s =>
        {
            track = Line(s, "main", Vector3.Zero, new Vector3(0, 0, length));
            f = s.Create("car").AddComponent(new SplineFollower { Track = track });
            // Runs after the follower has been given its track, so a Distance set in the callback
            // is measured on that track.
            setup?.Invoke(f);
        });
        return (world, f!, track!);
    }

    [Fact]
    public void A_follower_at_speed_10_for_2_seconds_has_moved_20_and_faces_along_the_track()
    {
        var (world, f, _) = OnLine(setup: f => f.Speed = 10f);
        world.Run(2f);
        Assert.Equal(20f, f.Distance, 2);
        var pose = f.Owner.Transform;
        Assert.Equal(20f, pose.Position.Z, 2);
        Assert.True(Vector3.Dot(pose.Forward, Vector3.UnitZ) > 0.9999f);
    }

    [Fact]
    public void Time_scale_0_holds_it_and_speed_0_stands_still()
    {
        var (world, f, _) = OnLine(setup: f => f.Speed = 10f);
        world.Clock.TimeScale = 0f;
        world.Run(1f);
        // Exactly 0 is expected, since no scaled time passes while the scale is 0.
        Assert.Equal(0f, f.Distance);
        world.Clock.TimeScale = 1f;
        f.Speed = 0f;
        world.Run(1f);
        Assert.Equal(0f, f.Distance);
    }

    /// <summary>
    /// The band is 0.2 either way: -0.15 and 0.19 fall inside and move nothing, while 0.5 and -0.5
    /// move their full 1 unit in 2 s, without the threshold being subtracted.
    /// </summary>
    [Theory]
    [InlineData(-0.15f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.5f, 1f)]
    [InlineData(-0.5f, -1f)]
    public void Speeds_inside_the_standstill_band_do_not_move_it(float speed, float movedIn2s)
    {
        var (world, f, _) = OnLine(setup: f =>
        {
            f.StandstillBelow = 0.2f;
            f.Distance = 50f;
            f.Speed = speed;
        });
        world.Run(2f);
        Assert.Equal(50f + movedIn2s, f.Distance, 2);
    }

    [Fact]
    public void Setting_the_distance_puts_it_there_at_once_and_a_negative_speed_backs_up_to_the_start()
    {
        var (world, f, _) = OnLine();
        f.Distance = 42f;
        // Read before any world step, so setting Distance must move the object itself and not wait
        // for the next update.
        Assert.Equal(42f, f.Owner.Transform.Position.Z, 3);
        f.Speed = -10f;
        world.Run(1f);
        Assert.Equal(32f, f.Distance, 2);
        Assert.True(Vector3.Dot(f.Owner.Transform.Forward, Vector3.UnitZ) > 0.9999f); // backing, still facing forward
        // Five more seconds would take it from 32 to -18; it must stop at the start instead.
        world.Run(5f);
        Assert.Equal(0f, f.Distance, 3);
    }

    [Fact]
    public void At_the_end_of_an_open_track_it_stops_and_says_so_once()
    {
        int ends = 0;
        var (world, f, _) = OnLine(length: 10f, setup: f => f.Speed = 4f);
        f.EndReached += _ => ends++;
        // At speed 4 the end comes after 2.5 s, and the other half of the run shows that waiting
        // there raises no further event.
        world.Run(5f);
        Assert.Equal(10f, f.Distance, 3);
        Assert.True(f.IsAtEnd);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void With_loop_set_it_starts_over_each_time_it_reaches_the_end()
    {
        int ends = 0;
        var (world, f, _) = OnLine(length: 10f, setup: f =>
        {
            f.Speed = 4f;
            f.Loop = true;
        });
        f.EndReached += _ => ends++;
        world.Run(6f); // 24 units: two ends passed
        Assert.Equal(2, ends);
        // 24 units on a track of 10 leave 4 after two laps, so the part of a move that goes past
        // the end carries into the next lap.
        Assert.Equal(4f, f.Distance, 1);
        Assert.False(f.IsAtEnd);
    }

    [Fact]
    public void A_track_with_a_next_track_hands_the_follower_on_with_the_rest_of_its_move()
    {
        SplineFollower? f = null;
        SplineTrack? second = null;
        var world = TestWorld.Create(s =>
        {
            var first = Line(s, "first", Vector3.Zero, new Vector3(0, 0, 10));
            second = Line(s, "second", new Vector3(0, 0, 10), new Vector3(30, 0, 10));
            first.Next = second;
            f = s.Create("car").AddComponent(new SplineFollower { Track = first, Speed = 5f });
        });
        // Covers 15 units: 10 use up the first track and 5 carry over. The second track heads
        // along +X from where the first ends, so the rest shows up as x = 5.
        world.Run(3f);
        Assert.Same(second, f!.Track);
        Assert.Equal(5f, f.Distance, 1);
        Assert.Equal(5f, f.Owner.Transform.Position.X, 1);
    }

    [Fact]
    public void Offset_places_the_object_behind_its_distance_along_the_route()
    {
        var (world, f, _) = OnLine(setup: f =>
        {
            f.Offset = -6f;
            f.Distance = 30f;
        });
        world.Step(TestWorld.Frame);
        // Offset shifts only where the object is placed: Distance stays 30 while the object stands
        // at 30 - 6 = 24.
        Assert.Equal(30f, f.Distance, 3);
        Assert.Equal(24f, f.Owner.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_follower_without_a_track_is_logged_and_stays_put()
    {
        SplineFollower? f = null;
        var world = TestWorld.Create(s =>
        {
            var o = s.Create("lost");
            o.Transform.Position = new Vector3(3, 0, 0);
            f = o.AddComponent(new SplineFollower { Speed = 5f });
        });
        world.Run(0.5f);
        // Compared exactly, so the object must not be moved at all, not even to the origin.
        Assert.Equal(new Vector3(3, 0, 0), f!.Owner.Transform.Position);
        Assert.Contains(world.Log.Lines, l => l.Contains("'lost' has no track"));
    }
}
