/*
 * Answers distance queries on a curve whose cubics are not evenly paced in their own parameter.
 * The constructor copies the points, builds one cubic per span, then walks them to fill two
 * parallel arrays: distance travelled and curve parameter. That parameter is the segment index
 * plus t, so 2.5 is halfway through the third segment. Sample turns a distance into a parameter
 * through the table and evaluates the cubic there; ClosestDistance searches the table, then
 * refines through Sample. Nothing changes after construction, so new points need a new curve.
 */
using System.Numerics;

namespace Quillmoor.Engine.Splines;

/// <summary>
/// A smooth curve through control points (centripetal Catmull-Rom, so uneven spacing does not make loops),
/// open or closed, with an arc-length table so that it can be sampled evenly by distance.
/// </summary>
public sealed class TrackCurve
{
    private const float StepLength = 0.25f;
    private const int MinSteps = 8;
    private const int MaxSteps = 512;

    private readonly Vector3[] _points;
    private readonly CurveSegment[] _segments;
    private readonly float[] _tableDistance;
    private readonly float[] _tableParam;

    public TrackCurve(IReadOnlyList<Vector3> points, bool closed = false)
    {
        _points = points.ToArray();
        // Two points cannot form a ring, so such a curve stays open even when closed is asked for.
        Closed = closed && _points.Length > 2;
        _segments = BuildSegments(_points, Closed);
        (_tableDistance, _tableParam) = BuildTable(_segments);
        Length = _tableDistance.Length > 0 ? _tableDistance[^1] : 0f;
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>The end joins the start, so distances wrap around.</summary>
    public bool Closed { get; }

    public float Length { get; }

    /// <summary>The point <paramref name="distance"/> units along the curve (clamped to the ends, or wrapped when closed).</summary>
    public TrackSample Sample(float distance)
    {
        // With fewer than two points there is no segment: the sample is the lone point, or the
        // origin, facing +Z.
        if (_segments.Length == 0)
        {
            var only = _points.Length > 0 ? _points[0] : Vector3.Zero;
            return new TrackSample(only, Vector3.UnitZ, 0f);
        }
        distance = Closed ? Wrap(distance, Length) : Math.Clamp(distance, 0f, Length);
        float u = ParamAt(distance);
        // The curve's very end has a parameter equal to the segment count; the cap maps it to t =
        // 1 on the last segment.
        int seg = Math.Min((int)u, _segments.Length - 1);
        float t = u - seg;
        var s = _segments[seg];
        var tangent = s.Derivative(t);
        float len = tangent.Length();
        // Where the derivative vanishes, the chord gives the direction, and +Z does if the chord
        // has no length either.
        if (len > 1e-6f) tangent /= len;
        else tangent = Vector3.Distance(s.P0, s.P1) > 1e-6f ? Vector3.Normalize(s.P1 - s.P0) : Vector3.UnitZ;
        return new TrackSample(s.Position(t), tangent, distance);
    }

    /// <summary>Distance along the curve of the point nearest to <paramref name="point"/>.</summary>
    public float ClosestDistance(Vector3 point)
    {
        if (_segments.Length == 0) return 0f;
        int best = 0;
        float bestSq = float.PositiveInfinity;
        for (int i = 0; i < _tableParam.Length; i++)
        {
            var p = PositionAtParam(_tableParam[i]);
            float d = Vector3.DistanceSquared(p, point);
            if (d < bestSq) (best, bestSq) = (i, d);
        }
        // Refine between the neighbouring table entries.
        float lo = _tableDistance[Math.Max(best - 1, 0)], hi = _tableDistance[Math.Min(best + 1, _tableDistance.Length - 1)];
        // Each round keeps two thirds of the interval, so 24 rounds shrink it to under a
        // ten-thousandth of its width.
        for (int k = 0; k < 24; k++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (Vector3.DistanceSquared(Sample(m1).Position, point) < Vector3.DistanceSquared(Sample(m2).Position, point)) hi = m2;
            else lo = m1;
        }
        return (lo + hi) * 0.5f;
    }

    private Vector3 PositionAtParam(float u)
    {
        int seg = Math.Min((int)u, _segments.Length - 1);
        return _segments[seg].Position(u - seg);
    }

    private float ParamAt(float distance)
    {
        int i = Array.BinarySearch(_tableDistance, distance);
        if (i >= 0) return _tableParam[i];
        // A miss returns the complement of the first larger entry's index, so the distance lies
        // between entries i - 1 and i.
        i = ~i;
        if (i <= 0) return _tableParam[0];
        if (i >= _tableDistance.Length) return _tableParam[^1];
        float d0 = _tableDistance[i - 1], d1 = _tableDistance[i];
        float f = d1 > d0 ? (distance - d0) / (d1 - d0) : 0f;
        return _tableParam[i - 1] + (_tableParam[i] - _tableParam[i - 1]) * f;
    }

    private static float Wrap(float d, float length)
    {
        if (length <= 0) return 0;
        // The remainder keeps the sign of d: on a length of 10, -3 stays -3 and becomes 7 below.
        d %= length;
        return d < 0 ? d + length : d;
    }

    private static CurveSegment[] BuildSegments(Vector3[] p, bool closed)
    {
        int n = p.Length;
        if (n < 2) return Array.Empty<CurveSegment>();
        int count = closed ? n : n - 1;
        var segs = new CurveSegment[count];
        for (int i = 0; i < count; i++)
        {
            var p1 = p[i];
            var p2 = p[(i + 1) % n];
            Vector3 p0, p3;
            if (closed)
            {
                p0 = p[(i - 1 + n) % n];
                p3 = p[(i + 2) % n];
            }
            else
            {
                // An open end has no outer neighbour, so one is mirrored: points at 0 and 10 give
                // -10 before the first.
                p0 = i > 0 ? p[i - 1] : 2 * p1 - p2;
                p3 = i + 2 < n ? p[i + 2] : 2 * p2 - p1;
            }
            segs[i] = CurveSegment.CentripetalCatmullRom(p0, p1, p2, p3);
        }
        return segs;
    }

    private static (float[] Distance, float[] Param) BuildTable(CurveSegment[] segs)
    {
        if (segs.Length == 0) return (Array.Empty<float>(), Array.Empty<float>());
        var dist = new List<float> { 0f };
        var param = new List<float> { 0f };
        float total = 0f;
        for (int s = 0; s < segs.Length; s++)
        {
            var seg = segs[s];
            // A 10-unit chord gets 40 steps, a 1-unit chord the minimum of 8, and chords beyond
            // 128 units stay at 512.
            int steps = Math.Clamp((int)MathF.Ceiling(Vector3.Distance(seg.P0, seg.P1) / StepLength), MinSteps, MaxSteps);
            var prev = seg.Position(0f);
            // Starting at 1 stores each joint once, as the end of the segment before it.
            for (int k = 1; k <= steps; k++)
            {
                float t = (float)k / steps;
                var p = seg.Position(t);
                total += Vector3.Distance(prev, p);
                prev = p;
                dist.Add(total);
                param.Add(s + t);
            }
        }
        return (dist.ToArray(), param.ToArray());
    }
}
