using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// The land along a line that climbs and drops: bands across the line, row by row along it, at the line's own height
/// out to a few hundred units each side, then easing down to the lowest ground of the route. A band never reaches
/// past the centre of a curve on its inner side, so the rows never fold over each other.
/// </summary>
public static class RollingGround
{
    /// <summary>How far below the line's lowest point the flat sheet of the far land lies.</summary>
    public const float Below = 0.3f;

    /// <summary>Out to this share of the band the land keeps the line's height; beyond it eases down.</summary>
    public const float LevelShare = 0.65f;

    /// <summary>The widest band each side.</summary>
    public const float Reach = 520f;

    /// <summary>Rows across the line, as far apart as the verge's pieces.</summary>
    public const float RowSpacing = TrackPath.SampleSpacing * 4;

    /// <summary>Where the band's columns lie at its full reach, from the verge's edge out; a narrower band draws in those past the near land.</summary>
    private static readonly float[] Columns = [7f, 12f, 20f, 32f, 50f, 75f, 110f, 160f, 230f, 320f, 420f, Reach];

    private const float NearLand = 50f;

    private static float Column(float c, float width) => c <= NearLand ? c : NearLand + (c - NearLand) * (width - NearLand) / (Reach - NearLand);

    public static void Build(MeshBuilder b, RouteData route, TrackPath path, float lowest)
    {
        float left = Width(path, -1f), right = Width(path, 1f);
        var lefts = Columns.Select(c => -Column(c, left)).Reverse().ToArray();
        var rights = Columns.Select(c => Column(c, right)).ToArray();
        float margin = MathF.Max(left, right);
        float first = -MathF.Ceiling(margin / RowSpacing) * RowSpacing;
        for (float s = first; s < path.Length + margin; s += RowSpacing)
        {
            var p0 = path.PoseAt(s);
            var p1 = path.PoseAt(s + RowSpacing);
            Band(b, p0, p1, lefts, left, lowest, route.Look.Ground);
            Band(b, p0, p1, rights, right, lowest, route.Look.Ground);
        }
    }

    private static void Band(MeshBuilder b, TrackPose p0, TrackPose p1, float[] laterals, float width, float lowest, Color color)
    {
        for (int i = 0; i + 1 < laterals.Length; i++)
        {
            float l0 = laterals[i], l1 = laterals[i + 1];
            b.Quad(At(p0, l0, width, lowest), At(p1, l0, width, lowest), At(p1, l1, width, lowest), At(p0, l1, width, lowest), color);
        }
    }

    /// <summary>The land <paramref name="lateral"/> beside the line: at the line's height near it, easing to the lowest ground far out.</summary>
    public static Vector3 At(TrackPose pose, float lateral, float width, float lowest)
    {
        float t = Math.Clamp((MathF.Abs(lateral) - width * LevelShare) / (width * (1f - LevelShare)), 0f, 1f);
        float ease = t * t * (3f - 2f * t);
        var p = pose.Offset(lateral);
        p.Y = p.Y + (lowest - p.Y) * ease - 0.02f;
        return p;
    }

    /// <summary>The band's width on one side (-1 left, 1 right): the full reach, or less inside a tight curve.</summary>
    private static float Width(TrackPath path, float side)
    {
        float width = Reach;
        // Sample the curvature along the line: the heading's turn over a stretch gives the radius there.
        const float stretch = 40f;
        for (float s = 0f; s + stretch <= path.Length; s += stretch)
        {
            float turn = Turn(path.PoseAt(s).Heading, path.PoseAt(s + stretch).Heading);
            if (MathF.Sign(turn) != MathF.Sign(side) || MathF.Abs(turn) < 1e-4f) continue;
            width = MathF.Min(width, 0.85f * stretch / MathF.Abs(turn));
        }
        return MathF.Max(NearLand + 10f, width);
    }

    private static float Turn(float from, float to)
    {
        float d = to - from;
        while (d > MathF.PI) d -= 2 * MathF.PI;
        while (d < -MathF.PI) d += 2 * MathF.PI;
        return d;
    }
}
