using System.Numerics;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// The centre line of a route, laid out from its sections starting at the origin heading +Z,
/// sampled densely enough that straight chords between samples follow the curves closely.
/// Distances are measured along the line.
/// </summary>
public sealed class TrackPath
{
    public const float SampleSpacing = 2f;

    private readonly List<Vector3> _points = new();
    private readonly List<float> _distances = new();

    public TrackPath(IEnumerable<TrackSection> sections) : this(sections, Vector3.Zero, 0f)
    {
    }

    /// <summary>
    /// A line laid from <paramref name="start"/> with the first heading <paramref name="startHeading"/> (radians clockwise
    /// from +Z), climbing and dropping as its sections rise and fall. On a grade the distance along the line counts the
    /// climb too, as a train's wheels do.
    /// </summary>
    public TrackPath(IEnumerable<TrackSection> sections, Vector3 start, float startHeading)
    {
        var laid = sections.ToList();
        Profile = HeightProfile.Of(laid);
        var pos = start;
        // The line leaves its start at the start's own height, however soon its first grade begins.
        float lift = start.Y - (Profile?.HeightAt(0f) ?? 0f);
        float heading = startHeading;
        float travelled = 0f, across = 0f;
        Add(pos, 0f);
        foreach (var section in laid)
        {
            if (section.Length <= 0f) continue;
            int steps = Math.Max(1, (int)MathF.Ceiling(section.Length / SampleSpacing));
            float step = section.Length / steps;
            float turn = section.TurnDegrees * MathF.PI / 180f / steps;
            for (int i = 0; i < steps; i++)
            {
                // Chord of the arc: heading halfway through the step, chord length of the arc step.
                float mid = heading + turn / 2;
                float chord = turn == 0f ? step : 2f * (step / turn) * MathF.Sin(turn / 2);
                pos += new Vector3(MathF.Sin(mid), 0, MathF.Cos(mid)) * MathF.Abs(chord);
                heading += turn;
                across += step;
                float climb = 0f;
                if (Profile is not null)
                {
                    float y = lift + Profile.HeightAt(across);
                    climb = y - pos.Y;
                    pos.Y = y;
                }
                travelled += climb == 0f ? step : MathF.Sqrt(step * step + climb * climb);
                Add(pos, travelled);
            }
        }
        EndHeading = heading;
    }

    /// <summary>How the line climbs and drops; none on a level line.</summary>
    public HeightProfile? Profile { get; }

    private TrackPath(IReadOnlyList<Vector3> points, float endHeading)
    {
        for (int i = 0; i < points.Count; i++)
            Add(points[i], i == 0 ? 0f : _distances[^1] + Vector3.Distance(points[i - 1], points[i]));
        EndHeading = endHeading;
    }

    /// <summary>A line through the given points (at least two), measured along its chords.</summary>
    public static TrackPath Through(IReadOnlyList<Vector3> points)
    {
        if (points.Count < 2) throw new ArgumentException("a line needs two points at least");
        var d = points[^1] - points[^2];
        return new TrackPath(points, MathF.Atan2(d.X, d.Z));
    }

    /// <summary>The line beside this one, <paramref name="lateral"/> to its right (negative: to its left), from one distance to another.</summary>
    public TrackPath Beside(float lateral, float from, float to)
    {
        var points = new List<Vector3>();
        for (float s = MathF.Max(0f, from); s < to; s += SampleSpacing) points.Add(PoseAt(s).Offset(lateral));
        points.Add(PoseAt(to).Offset(lateral));
        return Through(points);
    }

    public float Length => _distances[^1];

    /// <summary>Heading at the end of the line, radians clockwise from +Z seen from above.</summary>
    public float EndHeading { get; }

    public IReadOnlyList<Vector3> Points => _points;

    public IReadOnlyList<float> Distances => _distances;

    private void Add(Vector3 p, float d)
    {
        _points.Add(p);
        _distances.Add(d);
    }

    /// <summary>The pose at a distance along the line; beyond either end the line runs on straight.</summary>
    public TrackPose PoseAt(float distance)
    {
        if (_points.Count < 2) return new TrackPose(Vector3.Zero, Vector3.UnitZ);
        int i = SegmentIndex(distance);
        var a = _points[i];
        var b = _points[i + 1];
        float span = _distances[i + 1] - _distances[i];
        float t = span > 0 ? (distance - _distances[i]) / span : 0f;
        var forward = Vector3.Normalize(b - a);
        return new TrackPose(a + (b - a) * t, forward);
    }

    /// <summary>The distance along the line of the point nearest to <paramref name="p"/>.</summary>
    public float DistanceOf(Vector3 p)
    {
        float best = float.MaxValue, bestDistance = 0f;
        for (int i = 0; i + 1 < _points.Count; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            float len2 = ab.LengthSquared();
            float t = len2 > 0 ? Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
            float d2 = Vector3.DistanceSquared(p, a + ab * t);
            if (d2 < best)
            {
                best = d2;
                bestDistance = _distances[i] + (_distances[i + 1] - _distances[i]) * t;
            }
        }
        return bestDistance;
    }

    private int SegmentIndex(float distance)
    {
        int lo = 0, hi = _distances.Count - 2;
        if (distance <= _distances[0]) return 0;
        if (distance >= _distances[^1]) return hi;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (_distances[mid] <= distance) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }
}
