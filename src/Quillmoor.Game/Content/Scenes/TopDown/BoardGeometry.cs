using System.Numerics;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Levels.TopDown;

namespace Quillmoor.Game.Content.Scenes.TopDown;

/// <summary>
/// Grid cells to world units, and the lines of a level as smooth curves: corners are rounded, a branch leaves
/// its main line along it and a joining line comes onto its target along it, so trains never snap round.
/// </summary>
public static class BoardGeometry
{
    /// <summary>World units per grid cell.</summary>
    public const float Cell = 8f;

    private const float CornerRadius = 0.45f;
    private const float LeadIn = 0.6f;

    public static Vector3 World(Vector2 cell) => new(cell.X * Cell, 0f, cell.Y * Cell);

    /// <summary>The control points of a line in world space.</summary>
    public static List<Vector3> Points(BoardLevel level, BoardTrack track)
    {
        var pts = track.Points.Select(World).ToList();
        if (level.Switches.FirstOrDefault(s => s.Branch == track.Name) is { } sw)
            pts.Insert(1, pts[0] + Direction(level, level.Track(sw.Main), pts[0]) * (LeadIn * Cell));
        if (track.JoinsInto is { } target)
            pts.Insert(pts.Count - 1, pts[^1] - Direction(level, level.Track(target), pts[^1]) * (LeadIn * Cell));
        return Round(pts);
    }

    /// <summary>The nearest distance along <paramref name="curve"/> to a point.</summary>
    public static float DistanceAt(TrackCurve curve, Vector3 point)
    {
        float best = 0f, bestD = float.MaxValue;
        for (float d = 0f; d <= curve.Length; d += 0.25f)
        {
            float dd = Vector3.DistanceSquared(curve.Sample(d).Position, point);
            if (dd < bestD)
            {
                bestD = dd;
                best = d;
            }
        }
        return best;
    }

    /// <summary>Direction of travel along a line (by its grid polyline) at a point on it.</summary>
    private static Vector3 Direction(BoardLevel level, BoardTrack track, Vector3 at)
    {
        var pts = track.Points.Select(World).ToArray();
        Vector3 best = Vector3.UnitX;
        float bestD = float.MaxValue;
        for (int i = 0; i + 1 < pts.Length; i++)
        {
            var a = pts[i];
            var b = pts[i + 1];
            var ab = b - a;
            float t = Math.Clamp(Vector3.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f);
            float d = Vector3.DistanceSquared(a + ab * t, at);
            if (d < bestD - 1e-3f)
            {
                bestD = d;
                best = Vector3.Normalize(ab);
            }
        }
        return best;
    }

    /// <summary>Rounds every inner corner with a short curve so the spline runs through without bulging.</summary>
    private static List<Vector3> Round(List<Vector3> pts)
    {
        var result = new List<Vector3> { pts[0] };
        for (int i = 1; i + 1 < pts.Count; i++)
        {
            var c = pts[i];
            var inDir = c - pts[i - 1];
            var outDir = pts[i + 1] - c;
            float r = MathF.Min(CornerRadius * Cell, MathF.Min(inDir.Length(), outDir.Length()) * 0.45f);
            inDir = Vector3.Normalize(inDir);
            outDir = Vector3.Normalize(outDir);
            if (Vector3.Dot(inDir, outDir) > 0.999f)
            {
                result.Add(c);
                continue;
            }
            var a = c - inDir * r;
            var b = c + outDir * r;
            for (int k = 0; k <= 4; k++)
            {
                float t = k / 4f;
                result.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b);
            }
        }
        result.Add(pts[^1]);
        return result;
    }
}
