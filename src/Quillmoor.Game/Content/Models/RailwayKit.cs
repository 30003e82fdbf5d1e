using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Railway and roadside pieces that append into a given <see cref="MeshBuilder"/>: straight track,
/// platforms with a canopy, fences, roads, lamps and benches. Heights are measured from the rail top
/// (y = 0 of the given points); the surrounding ground lies at <see cref="GroundLevel"/>.
/// </summary>
public static class RailwayKit
{
    public const float GroundLevel = -0.55f;
    public const float PlatformHeight = 1.1f;
    public const float SleeperSpacing = 0.65f;
    public const float CanopyHeight = 3.6f;

    /// <summary>Longest stretch built as one face.</summary>
    public const float PieceLength = 20f;

    /// <summary>Splits [0, <paramref name="length"/>] into equal pieces no longer than <paramref name="longest"/>.</summary>
    public static IEnumerable<(float From, float To)> Pieces(float length, float longest = PieceLength)
    {
        int n = Math.Max(1, (int)MathF.Ceiling(length / longest));
        for (int i = 0; i < n; i++) yield return (length * i / n, length * (i + 1) / n);
    }

    /// <summary>A frame at <paramref name="from"/> whose +Z axis points toward <paramref name="to"/> (level), and the distance between them.</summary>
    public static (Matrix4x4 Pose, float Length) Along(Vector3 from, Vector3 to)
    {
        var d = to - from;
        float length = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float yaw = MathF.Atan2(d.X, d.Z);
        return (Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(from), length);
    }

    /// <summary>Straight track from one point to another: ballast bed, sleepers and two rails, rail top at the points' height.</summary>
    public static void Track(MeshBuilder mb, Vector3 from, Vector3 to)
    {
        var (pose, length) = Along(from, to);
        if (length <= 0.01f) return;
        var bed = new[] { new Vector2(-2.2f, GroundLevel), new Vector2(2.2f, GroundLevel), new Vector2(1.5f, -0.2f), new Vector2(-1.5f, -0.2f) };
        float half = RunningGear.Gauge / 2;
        foreach (var (a, b) in Pieces(length))
        {
            Shapes.Loft(mb, pose, new[] { new LoftSection(a, bed), new LoftSection(b, bed) }, (_, _) => ModelColors.Ballast,
                ModelColors.Ballast, ModelColors.Ballast);
            foreach (float side in new[] { -1f, 1f })
                Shapes.Slab(mb, pose, new Vector3(side * half, 0, (a + b) / 2), new Vector3(0.08f, 0.17f, b - a), ModelColors.Rail);
        }
        for (float z = SleeperSpacing / 2; z < length; z += SleeperSpacing)
            Shapes.Slab(mb, pose, new Vector3(0, -0.17f, z), new Vector3(2.5f, 0.1f, 0.24f), ModelColors.Sleeper);
    }

    /// <summary>
    /// A platform of <paramref name="length"/> along its Z axis and <paramref name="width"/> across, centred on
    /// <paramref name="center"/> (rail-top level), with yellow safety lines along both edges, lamps and benches,
    /// and a canopy over its middle when <paramref name="canopyLength"/> is above 0.
    /// </summary>
    public static void Platform(MeshBuilder mb, Vector3 center, float yawDegrees, float length, float width, float canopyLength = 0f)
    {
        var pose = Shapes.Pose(center, yawDegrees);
        float h = PlatformHeight - GroundLevel;
        foreach (var (a, b) in Pieces(length))
            Shapes.Box(mb, pose, new Vector3(0, GroundLevel + h / 2, a + (b - a) / 2 - length / 2), new Vector3(width, h, b - a),
                ModelColors.ConcreteDark, ModelColors.Concrete);
        float top = PlatformHeight + 0.005f;
        foreach (float side in new[] { -1f, 1f })
        {
            SceneryKit.Tiles(mb, Matrix4x4.CreateTranslation(side * (width / 2 - 0.25f), top, 0) * pose, 0.5f, length, ModelColors.WhitePaint);
            SceneryKit.Tiles(mb, Matrix4x4.CreateTranslation(side * (width / 2 - 0.75f), top, 0) * pose, 0.18f, length - 0.4f,
                ModelColors.SafetyLine);
        }
        for (float z = -length / 2 + 6f; z < length / 2 - 3f; z += 12f)
        {
            bool covered = MathF.Abs(z) < canopyLength / 2;
            if (!covered) Lamp(mb, Vector3.Transform(new Vector3(0, PlatformHeight, z), pose), yawDegrees);
            else Bench(mb, Vector3.Transform(new Vector3(0, PlatformHeight, z + 3f), pose), yawDegrees);
        }
        if (canopyLength > 0) Canopy(mb, pose, MathF.Min(canopyLength, length - 2f), width);
    }

    /// <summary>A canopy on a row of posts down the platform's middle, with a coloured fascia.</summary>
    private static void Canopy(MeshBuilder mb, Matrix4x4 pose, float length, float width)
    {
        float y = PlatformHeight + CanopyHeight;
        for (float z = -length / 2 + 1.5f; z <= length / 2 - 1.4f; z += 6f)
        {
            Shapes.Box(mb, pose, new Vector3(0, PlatformHeight + CanopyHeight / 2, z), new Vector3(0.22f, CanopyHeight, 0.22f), ModelColors.Canopy);
            Shapes.Box(mb, pose, new Vector3(0, y - 0.25f, z), new Vector3(width - 1.2f, 0.18f, 0.18f), ModelColors.Canopy);
        }
        float roofWidth = width - 0.6f;
        foreach (var (a, b) in Pieces(length, 12f))
        {
            float z = a + (b - a) / 2 - length / 2;
            foreach (float side in new[] { -1f, 1f })
            {
                var slope = Matrix4x4.CreateRotationZ(-side * 0.08f) * Matrix4x4.CreateTranslation(side * roofWidth / 4, y + 0.05f, z) * pose;
                mb.Box(slope, new Vector3(roofWidth / 2 + 0.05f, 0.12f, b - a), ModelColors.RoofSlate);
                Shapes.Box(mb, pose, new Vector3(side * (roofWidth / 2 + 0.02f), y + 0.1f, z), new Vector3(0.08f, 0.45f, b - a),
                    ModelColors.Canopy);
            }
        }
    }

    /// <summary>A lamp post with a lantern, standing on <paramref name="basePoint"/>.</summary>
    public static void Lamp(MeshBuilder mb, Vector3 basePoint, float yawDegrees = 0f)
    {
        var pose = Shapes.Pose(basePoint, yawDegrees);
        Shapes.Post(mb, pose, Vector3.Zero, 0.07f, 4.2f, ModelColors.SteelDark, 5);
        Shapes.Box(mb, pose, new Vector3(0, 4.3f, 0), new Vector3(0.35f, 0.3f, 0.35f), ModelColors.Headlight, ModelColors.SteelDark);
    }

    public static void Bench(MeshBuilder mb, Vector3 basePoint, float yawDegrees = 0f)
    {
        var pose = Shapes.Pose(basePoint, yawDegrees);
        Shapes.Box(mb, pose, new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.08f, 1.8f), ModelColors.Wood);
        Shapes.Box(mb, pose, new Vector3(-0.22f, 0.75f, 0), new Vector3(0.06f, 0.5f, 1.8f), ModelColors.Wood);
        foreach (float z in new[] { -0.75f, 0.75f })
            Shapes.Box(mb, pose, new Vector3(0, 0.22f, z), new Vector3(0.45f, 0.44f, 0.08f), ModelColors.SteelDark);
    }

    /// <summary>
    /// A post-and-rail fence between two ground points. Faces no camera sees are left out: the
    /// undersides of the posts, and the ends of the rails, which sit inside the end posts.
    /// </summary>
    public static void Fence(MeshBuilder mb, Vector3 from, Vector3 to, float height = 1.2f, Color? color = null)
    {
        var (pose, length) = Along(from, to);
        if (length <= 0.01f) return;
        var c = color ?? ModelColors.Wood;
        int posts = Math.Max(1, (int)MathF.Ceiling(length / 2.5f));
        for (int i = 0; i <= posts; i++)
            Bar(mb, pose, new Vector3(0, height / 2, length * i / posts), new Vector3(0.12f, height, 0.12f), c, post: true);
        foreach (float y in new[] { height * 0.45f, height * 0.85f })
            Bar(mb, pose, new Vector3(0, y, length / 2), new Vector3(0.06f, 0.12f, length), c.Scale(0.9f), post: false);
    }

    /// <summary>A box of a fence: a post keeps its four sides and top, a rail its top, underside and two long sides.</summary>
    private static void Bar(MeshBuilder mb, Matrix4x4 pose, Vector3 center, Vector3 size, Color color, bool post)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => Vector3.Transform(center + new Vector3(x * h.X, y * h.Y, z * h.Z), pose);
        mb.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color);
        mb.Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);
        mb.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color);
        if (post)
        {
            mb.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);
            mb.Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color);
        }
        else
        {
            mb.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color.Scale(0.6f));
        }
    }

    /// <summary>
    /// A straight road from one ground point to another: asphalt, white edge lines, a dashed centre line
    /// and, when <paramref name="pavement"/> is above 0, raised pavements of that width.
    /// </summary>
    public static void Road(MeshBuilder mb, Vector3 from, Vector3 to, float width = 7f, float pavement = 0f)
    {
        var (pose, length) = Along(from, to);
        if (length <= 0.01f) return;
        SceneryKit.Tiles(mb, Matrix4x4.CreateTranslation(0, 0.03f, length / 2) * pose, width, length, ModelColors.Asphalt);
        foreach (float side in new[] { -1f, 1f })
            SceneryKit.Tiles(mb, Matrix4x4.CreateTranslation(side * (width / 2 - 0.3f), 0.045f, length / 2) * pose, 0.15f, length,
                ModelColors.RoadLine);
        for (float z = 1.5f; z + 3f <= length; z += 6f)
            mb.Plane(Matrix4x4.CreateTranslation(0, 0.045f, z + 1.5f) * pose, 0.15f, 3f, ModelColors.RoadLine);
        if (pavement <= 0) return;
        foreach (var (a, b) in Pieces(length))
            foreach (float side in new[] { -1f, 1f })
                Shapes.Box(mb, pose, new Vector3(side * (width + pavement) / 2, 0.09f, (a + b) / 2), new Vector3(pavement, 0.18f, b - a),
                    ModelColors.ConcreteDark, ModelColors.Concrete);
    }
}
