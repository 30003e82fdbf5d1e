/*
 * Checks the curve that turns control points into positions, tangents and headings by distance,
 * and the track component that wraps such a curve in a scene. The first four tests build
 * TrackCurve directly and compare it with shapes of known length. The last three go through
 * SplineTrack, where the points belong to an object or its children, and check that a change to
 * either shows up in later samples and lengths.
 */
using System.Numerics;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Splines;

public class TrackCurveTests
{
    /// <summary>
    /// Spaces the points evenly in angle, starting at the origin heading +Z and ending at (radius,
    /// 0, radius) heading +X. It divides by points - 1, so at least two points are needed; nine
    /// give steps of 11.25 degrees.
    /// </summary>
    private static Vector3[] QuarterCircle(float radius, int points) =>
        Enumerable.Range(0, points)
            .Select(i => i * (MathF.PI / 2) / (points - 1))
            .Select(a => new Vector3(radius * (1 - MathF.Cos(a)), 0, radius * MathF.Sin(a)))
            .ToArray();

    [Fact]
    public void A_straight_has_the_length_of_the_line_and_runs_along_it_evenly()
    {
        // The middle point sits at 2 of 30, so a curve sampled by its spline parameter instead of
        // by distance would give wrong Z values here.
        var curve = new TrackCurve(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 2), new Vector3(0, 0, 30) });
        Assert.Equal(30f, curve.Length, 3);
        for (float d = 0; d <= 30; d += 2.5f)
        {
            var s = curve.Sample(d);
            Assert.Equal(d, s.Position.Z, 2);
            Assert.Equal(0f, s.Position.X, 4);
            Assert.Equal(Vector3.UnitZ, s.Tangent);
        }
        // An open curve clamps: distances past either end give the end points, 30 and 0.
        Assert.Equal(30f, curve.Sample(45f).Position.Z, 3);
        Assert.Equal(0f, curve.Sample(-5f).Position.Z, 3);
    }

    [Fact]
    public void A_quarter_circle_through_nine_points_has_the_arc_length_and_turns_from_north_to_east()
    {
        var curve = new TrackCurve(QuarterCircle(10f, 9));
        Assert.Equal(10f * MathF.PI / 2, curve.Length, 1);
        // The open ends run along their first and last chords (half of 90° / 8 off the true tangent).
        Assert.InRange(curve.Sample(0).Heading, 5f, 6f);
        Assert.InRange(curve.Sample(curve.Length).Heading, 84f, 85f);
        Assert.InRange(curve.Sample(curve.Length / 2).Heading, 44.5f, 45.5f);
    }

    [Fact]
    public void Sampling_by_distance_is_even_on_an_unevenly_spaced_wiggle()
    {
        var curve = new TrackCurve(new[]
        {
            new Vector3(0, 0, 0), new Vector3(1, 0, 3), new Vector3(6, 0, 4), new Vector3(7, 0, 20), new Vector3(20, 2, 22),
        });
        var prev = curve.Sample(0).Position;
        for (float d = 0.5f; d <= curve.Length; d += 0.5f)
        {
            var p = curve.Sample(d).Position;
            // A straight line between samples is never longer than the 0.5 of curve between them,
            // and bends make it slightly shorter; the upper bound only leaves room for rounding.
            Assert.InRange(Vector3.Distance(prev, p), 0.49f, 0.501f);
            prev = p;
        }
    }

    [Fact]
    public void A_closed_curve_wraps_distances_and_finds_the_nearest_distance_to_a_point()
    {
        var ring = new TrackCurve(new[] { new Vector3(0, 0, 0), new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10) }, closed: true);
        Assert.True(ring.Closed);
        // A closed curve wraps instead of clamping, so one lap plus 3 equals 3, and -2 equals 2
        // short of a full lap.
        Assert.Equal(ring.Sample(3f).Position, ring.Sample(ring.Length + 3f).Position);
        Assert.Equal(ring.Sample(ring.Length - 2f).Position, ring.Sample(-2f).Position);

        var line = new TrackCurve(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 50) });
        // The point lies beside a line along Z, so its sideways and upward offsets drop out and
        // only z = 17 remains.
        Assert.Equal(17f, line.ClosestDistance(new Vector3(4, 1, 17)), 2);
    }

    [Fact]
    public void A_track_follows_its_object_and_rebuilds_when_the_object_moves_or_its_points_change()
    {
        SplineTrack? track = null;
        var world = TestWorld.Create(s =>
        {
            var o = s.Create("track");
            o.Transform.Position = new Vector3(100, 0, 0);
            o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
            track = o.AddComponent(new SplineTrack { Points = new[] { Vector3.Zero, new Vector3(0, 0, 10) } });
        });
        // A quarter turn about Y maps local +Z to world +X, so 10 along the track from x = 100
        // ends at 110, heading 90.
        var end = track!.Sample(10f);
        Assert.Equal(110f, end.Position.X, 3);
        Assert.Equal(90f, end.Heading, 1);

        world.Find("track")!.Transform.Position = new Vector3(0, 5, 0);
        // No world step lies between the move and this read, so the track has to notice the change
        // when it is sampled.
        Assert.Equal(5f, track.Sample(0f).Position.Y, 4);

        track.Points = new[] { Vector3.Zero, new Vector3(0, 0, 4) };
        Assert.Equal(4f, track.Length, 3);
    }

    [Fact]
    public void A_track_through_child_points_follows_changes_to_the_children()
    {
        SplineTrack? track = null;
        var world = TestWorld.Create(s =>
        {
            var o = s.Create("track");
            track = o.AddComponent(new SplineTrack { UseChildPoints = true });
            for (int i = 0; i < 4; i++)
                new SceneObject("p" + i, o).Transform.LocalPosition = new Vector3(0, 0, i * 10f);
        });
        Assert.Equal(30f, track!.Length, 2);
        // Moving the last child from 30 to 50 must lengthen the track at once, again without a
        // step.
        world.Find("track/p3")!.Transform.LocalPosition = new Vector3(0, 0, 50);
        Assert.Equal(50f, track.Length, 2);
        world.Destroy(world.Find("track/p3")!);
        world.Step(TestWorld.Frame);
        // With p3 gone the last remaining point is p2 at 20, so the track must drop the destroyed
        // child rather than keep its old position.
        Assert.Equal(20f, track.Length, 2);
    }

    [Fact]
    public void A_track_with_fewer_than_two_points_is_logged_and_has_no_length()
    {
        SplineTrack? track = null;
        var world = TestWorld.Create(s => track = s.Create("stub").AddComponent(new SplineTrack { Points = new[] { new Vector3(1, 2, 3) } }));
        Assert.Equal(0f, track!.Length);
        // With a single point each distance has to give that point, so a sample at 5 still returns
        // a usable position.
        Assert.Equal(new Vector3(1, 2, 3), track.Sample(5f).Position);
        Assert.Contains(world.Log.Lines, l => l.Contains("'stub' needs at least two control points"));
    }
}
