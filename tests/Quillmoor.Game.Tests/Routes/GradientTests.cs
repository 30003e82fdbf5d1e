/*
 * Checks that a track with a rise climbs smoothly and that everything tied to it follows: points,
 * lanes, poses, ground, scenery and trains. Most tests build a short TrackPath from sections and
 * compare heights and grades with figures worked out by hand. The later ones take whole hill
 * routes and finally run a race, measuring rendered meshes and moving trains against a path built
 * from the same sections. That path is the common reference, queried by distance or by nearest
 * point.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Tests.Modes.Racing;
using Quillmoor.Game.Tests.Playthrough;

namespace Quillmoor.Game.Tests.Routes;

public class GradientTests
{
    /// <summary>
    /// Each pair is a turn and a rise: a climb and a drop on the straight, then a climb on a curve
    /// one way and a drop on a curve the other way.
    /// </summary>
    public static TheoryData<float, float> Climbs => new()
    {
        { 0f, 20f }, { 0f, -15f }, { 40f, 24f }, { -60f, -10f },
    };

    /// <summary>A level run, a section that climbs (or drops) on a straight or a curve, a level run.</summary>
    private static TrackPath Climb(float turn, float rise) =>
        new([TrackSection.Straight(300), new TrackSection(400, turn, rise), TrackSection.Straight(300)]);

    /// <summary>
    /// The graded section runs from 300 to 700, so 150 lies on the lower level run, 500 is its
    /// middle and 850 lies on the upper run. With a rise of 20 that gives heights of 0, 10 and 20
    /// and a grade of 0.05 in the middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(Climbs))]
    public void A_graded_section_climbs_its_rise_at_an_even_grade_eased_into_the_level_runs(float turn, float rise)
    {
        var path = Climb(turn, rise);
        var profile = path.Profile!;

        Assert.Equal(0f, profile.HeightAt(150f), 4);
        Assert.Equal(rise / 2, profile.HeightAt(500f), 3);
        Assert.Equal(rise, profile.HeightAt(850f), 3);
        Assert.Equal(rise / 400f, profile.GradeAt(500f), 5);
        // Eased: the grade never jumps between neighbouring samples, it turns over a vertical curve.
        float most = 0f;
        for (float s = 0f; s < 1000f; s += 2f) most = MathF.Max(most, MathF.Abs(profile.GradeAt(s + 2f) - profile.GradeAt(s)));
        // The full grade builds up over VerticalCurve units, so two units can add at most 2 /
        // VerticalCurve of it. The small extra term absorbs float rounding.
        Assert.InRange(most, 0f, MathF.Abs(rise / 400f) * 2f / HeightProfile.VerticalCurve + 1e-5f);
        // Seen from above the line is where the level line would be; along it the climb makes it a little longer.
        var level = new TrackPath([TrackSection.Straight(300), new TrackSection(400, turn), TrackSection.Straight(300)]);
        // Points are compared by index with height ignored, so both paths must be sampled at the
        // same places on the map.
        for (int i = 0; i < level.Points.Count; i++)
            Assert.True(Vector2.Distance(Flat(level.Points[i]), Flat(path.Points[i])) < 1e-3f, $"point {i} moved on the map");
        // The slope adds length by Pythagoras: 24 up over 400 adds about 0.72 units and 10 down
        // about 0.12, both inside the range.
        Assert.InRange(path.Length - level.Length, 0.01f, 1f);
    }

    [Fact]
    public void A_level_line_has_no_profile_and_keeps_the_height_it_starts_at()
    {
        // The start height of 3.5 must reach the points even though there is no profile to carry
        // it.
        var path = new TrackPath([TrackSection.Straight(200), TrackSection.Right(300, 40)], new Vector3(5, 3.5f, 2), 0.3f);

        Assert.Null(path.Profile);
        Assert.All(path.Points, p => Assert.Equal(3.5f, p.Y));
        Assert.Equal(500f, path.Length, 3);
    }

    [Fact]
    public void A_line_climbing_from_its_first_metre_leaves_at_its_start_height_and_a_lane_beside_it_keeps_level_with_it()
    {
        // The climb begins with the first section, leaving no level run ahead of it to ease in on.
        // The line rises 15 and then falls 10, so it ends 5 above its start.
        var sections = new[] { TrackSection.Straight(300).Rising(15), TrackSection.Left(300, 30).Falling(10), TrackSection.Straight(200) };
        var line = new TrackPath(sections);
        var lifted = new TrackPath(sections, new Vector3(5, 3.5f, 2), 0f);

        Assert.Equal(0f, line.Points[0].Y);
        Assert.Equal(3.5f, lifted.Points[0].Y);
        Assert.True(line.Points.Max(p => p.Y) > 10f);
        // The lane runs 4.6 units to one side, and every tenth point of it is compared with the
        // line's height at the nearest distance along.
        var lane = Content.Scenes.Racing.RaceLanes.Parallel(sections, line, -4.6f);
        foreach (var p in lane.Points.Where((_, i) => i % 10 == 0))
            Assert.Equal(line.PoseAt(line.DistanceOf(p)).Position.Y, p.Y, 1);
    }

    [Fact]
    public void On_a_grade_what_stands_by_the_line_stays_plumb_and_what_lies_on_it_tips_with_it()
    {
        // Distance 500 is the middle of the climb, away from the eased ends, so the grade is the
        // full 20 / 400 = 0.05.
        var pose = Climb(0f, 20f).PoseAt(500f);

        Assert.Equal(0.05f, pose.Grade, 3);
        // Rotation turns only about the vertical, which keeps posts upright, while SlopeRotation
        // also pitches the forward axis onto the grade. Swapping them would tilt posts or leave
        // sleepers level on a slope.
        var up = Vector3.Transform(Vector3.UnitY, pose.Rotation);
        Assert.True(Vector3.Distance(Vector3.UnitY, up) < 1e-4f, $"a plumb post leans to {up}");
        var along = Vector3.Transform(Vector3.UnitZ, pose.SlopeRotation);
        Assert.True(Vector3.Distance(pose.Forward, along) < 1e-4f, $"a sleeper lies along {along}, the line along {pose.Forward}");
        Assert.Equal(0f, pose.Right.Y, 5);
    }

    [Fact]
    public void The_land_keeps_the_line_height_near_it_and_eases_down_to_the_lowest_ground_far_out()
    {
        // Distance 900 lies on the upper level run, so the line is at height 20 while the lowest
        // ground, the last argument, is 0.
        var pose = Climb(0f, 20f).PoseAt(900f);
        float width = RollingGround.Reach;

        // The land lies 0.02 below the line's height out to LevelShare of the width, tried here on
        // both sides, and is down to the lowest ground at the full width.
        Assert.Equal(20f - 0.02f, RollingGround.At(pose, 60f, width, 0f).Y, 3);
        Assert.Equal(20f - 0.02f, RollingGround.At(pose, -width * RollingGround.LevelShare, width, 0f).Y, 3);
        Assert.Equal(-0.02f, RollingGround.At(pose, width, width, 0f).Y, 3);
        // This point is midway between the end of the level strip and the outer edge, so an even
        // ease should put it near 10.
        float half = RollingGround.At(pose, width * (1 + RollingGround.LevelShare) / 2, width, 0f).Y;
        Assert.InRange(half, 5f, 15f);
    }

    public static IEnumerable<object[]> HillRoutes =>
    [
        [RacingLevels.HillLine.Route], [ChallengeLevel4.Route],
    ];

    [Theory]
    [MemberData(nameof(HillRoutes))]
    public void A_hill_route_climbs_for_real_with_its_stations_and_junctions_on_the_level(RouteData route)
    {
        var path = new TrackPath(route.Track);
        var profile = path.Profile!;

        float top = path.Points.Max(p => p.Y);
        Assert.True(top > 40f, $"the highest point is only {top} up");
        Assert.Contains(path.Points, p => Math.Abs(path.PoseAt(path.DistanceOf(p)).Grade) > 0.04f);
        // The grade is sampled every 5 units along the whole platform, from its far end to the
        // stretch past the stopping mark, since a level stopping point alone would not keep the
        // platform level.
        foreach (var stop in SceneryPlanner.Stations(route))
            for (float s = stop.StopAt - stop.PlatformLength; s <= stop.StopAt + RouteLayout.PlatformPastMark; s += 5f)
                Assert.Equal(0f, path.PoseAt(s).Grade, 4);
        foreach (var junction in route.Junctions)
            Assert.Equal(0f, path.PoseAt(junction.At).Grade, 4);
        // Every piece of scenery stands at the height of the land the line gives it.
        foreach (var piece in SceneryPlanner.Plan(route, path))
            Assert.Equal(path.PoseAt(piece.Along).Position.Y, piece.Position.Y, 3);
        // The route ends high up, so the line does not simply return to its starting height.
        Assert.True(profile.HeightAt(path.Length) > 40f);
    }

    [Fact]
    public void In_the_hill_race_the_track_follows_the_ground_and_every_train_rides_and_tilts_with_the_grade()
    {
        using var run = RaceRun.Start(3);
        var game = run.Game;
        var path = new TrackPath(run.Race.Route.Track);

        foreach (var chunk in game.FindAll<MeshRenderer>().Where(r => r.Owner.Path.StartsWith("Route/Track/", StringComparison.Ordinal) && r.Mesh is not null))
        {
            float low = float.MaxValue, high = float.MinValue;
            foreach (var p in chunk.Mesh!.Positions.Take(400))
            {
                // The nearest point of the path gives the ground height for a vertex, so the test
                // measures height above the local grade and not above zero. Only the first 400
                // vertices of each chunk are looked at.
                float ground = path.PoseAt(path.DistanceOf(p)).Position.Y;
                low = MathF.Min(low, p.Y - ground);
                high = MathF.Max(high, p.Y - ground);
            }
            Assert.True(low > -0.05f && high < TrackMeshes.RailTop + 0.05f, $"{chunk.Owner.Path} lies {low} to {high} off the ground");
        }

        // The lights must turn green before the driver takes over.
        Assert.True(game.StepUntil(() => run.Lights.Green, 6f));
        var driver = new TrainDriver(game) { Brakes = false };
        var lead = Game.Driving.GameMaster.gamemaster!.TrainEngineController!;
        Assert.True(driver.DriveUntil(() => lead.Distance > 1130f, 120f), "the train never reached the climb out of the dip");

        // The path prefix matches both the player's Line and the rivals' Lane tracks. The two
        // checks that follow make sure that neither group is missing.
        var riders = game.FindAll<SplineFollower>().Where(f => f.Orient && f.Track is { } t && t.Owner.Path.StartsWith("Route/L", StringComparison.Ordinal)).ToList();
        Assert.Contains(riders, f => f.Track!.Owner.Name == "Line");
        Assert.Contains(riders, f => f.Track!.Owner.Name.StartsWith("Lane", StringComparison.Ordinal));
        // At least one follower must be on a real slope at this moment; otherwise the height and
        // tilt checks below could pass with the trains all on level track.
        var steep = riders.Where(f => MathF.Abs(path.PoseAt(path.DistanceOf(f.Transform.Position)).Grade) > 0.03f).ToList();
        Assert.NotEmpty(steep);
        foreach (var f in riders)
        {
            var pose = path.PoseAt(path.DistanceOf(f.Transform.Position));
            Assert.Equal(pose.Position.Y + TrackMeshes.RailTop, f.Transform.Position.Y, 1);
            // The vertical part of the forward vector is the tilt, so a train that rode at the
            // right height but stayed level would fail here.
            Assert.Equal(pose.Forward.Y, f.Transform.Forward.Y, 2);
        }
    }

    /// <summary>
    /// Drops the height, leaving the position as seen on a map.
    /// </summary>
    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
