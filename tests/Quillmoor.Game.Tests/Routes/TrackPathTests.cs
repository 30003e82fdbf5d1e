/*
 * Checks the geometry of TrackPath on tracks small enough to work out by hand. A path starts at
 * the origin facing +Z; PoseAt turns a distance into a position and heading, and DistanceOf goes
 * back the other way. Level building and the route tests rely on both directions agreeing.
 */
using System.Numerics;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Tests.Routes;

public class TrackPathTests
{
    [Fact]
    public void Straight_line_runs_along_plus_z_and_keeps_going_past_its_end()
    {
        var path = new TrackPath([TrackSection.Straight(100)]);

        Assert.Equal(100f, path.Length, 3);
        AssertNear(new Vector3(0, 0, 40), path.PoseAt(40).Position);
        // Beyond either end the line carries on straight, so 130 on a 100 metre track and -10
        // before its start still give usable poses.
        AssertNear(new Vector3(0, 0, 130), path.PoseAt(130).Position);
        AssertNear(new Vector3(0, 0, -10), path.PoseAt(-10).Position);
    }

    [Theory]
    [InlineData(90f, 1f)]   // a right turn bends toward +X (the right of a train facing +Z)
    [InlineData(-90f, -1f)]
    public void Quarter_circle_ends_a_radius_aside_facing_sideways(float turn, float sign)
    {
        float radius = 100f;
        // A quarter of a circle with radius 100 is about 157 metres long, and the section takes
        // that arc length, not the radius.
        var path = new TrackPath([new TrackSection(MathF.PI / 2 * radius, turn)]);
        var end = path.PoseAt(path.Length);

        AssertNear(new Vector3(sign * radius, 0, radius), end.Position, 0.05f);
        Assert.Equal(sign, end.Forward.X, 2);
        Assert.Equal(MathF.PI / 2 * radius, path.Length, 2);
    }

    [Fact]
    public void Distance_along_the_line_is_its_arc_length_even_on_curves()
    {
        var path = new TrackPath([TrackSection.Straight(50), TrackSection.Left(300, 60), TrackSection.Straight(50)]);
        float sum = 0;
        for (int i = 0; i + 1 < path.Points.Count; i++) sum += Vector3.Distance(path.Points[i], path.Points[i + 1]);

        // The points are joined by chords, which are slightly shorter than the arc, so the sum is
        // compared to one decimal only.
        Assert.Equal(path.Length, sum, 1);
        // Distance 220 lies on the curve, which runs from 50 to 350. A point 5 metres to the side
        // must still map back to it, within rounding to a whole metre.
        Assert.Equal(220f, path.DistanceOf(path.PoseAt(220).Offset(5f)), 0);
    }

    [Fact]
    public void Right_of_a_pose_is_to_the_right_of_its_heading()
    {
        var pose = new TrackPath([TrackSection.Straight(10)]).PoseAt(5);

        AssertNear(Vector3.UnitX, pose.Right);
        // The first offset goes to the right and the second upwards, so from (0, 0, 5) the result
        // is (3, 1, 5).
        AssertNear(new Vector3(3, 1, 5), pose.Offset(3, 1));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
