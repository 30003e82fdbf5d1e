using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Countryside pieces that append into a given <see cref="MeshBuilder"/>, so that a route can merge
/// hundreds of them into a few static meshes: ground, fields, hills, trees, bushes and rocks.
/// </summary>
public static class SceneryKit
{
    /// <summary>Longest side of one ground tile, so that per-vertex fog and light stay even across a large patch.</summary>
    public const float TileSize = 40f;

    /// <summary>A flat patch of ground centred on <paramref name="center"/>, in tiles of at most <see cref="TileSize"/>.</summary>
    public static void Ground(MeshBuilder mb, Vector3 center, float width, float depth, Color color, float yawDegrees = 0f) =>
        Tiles(mb, Shapes.Pose(center, yawDegrees), width, depth, color);

    /// <summary>A flat rectangle on the XZ plane of <paramref name="pose"/>, in tiles of at most <see cref="TileSize"/>.</summary>
    public static void Tiles(MeshBuilder mb, Matrix4x4 pose, float width, float depth, Color color)
    {
        int nx = Math.Max(1, (int)MathF.Ceiling(width / TileSize)), nz = Math.Max(1, (int)MathF.Ceiling(depth / TileSize));
        float tw = width / nx, td = depth / nz;
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
            {
                var at = new Vector3(-width / 2 + tw * (i + 0.5f), 0, -depth / 2 + td * (j + 0.5f));
                mb.Plane(Matrix4x4.CreateTranslation(at) * pose, tw, td, color);
            }
    }

    /// <summary>A field patch lying a little above the ground, optionally striped with furrows.</summary>
    public static void Field(MeshBuilder mb, Vector3 center, float width, float depth, Color color, float yawDegrees = 0f, int furrows = 0)
    {
        var pose = Shapes.Pose(center + new Vector3(0, 0.08f, 0), yawDegrees);
        Tiles(mb, pose, width, depth, color);
        for (int i = 0; i < furrows; i++)
        {
            float x = -width / 2 + width * (i + 0.5f) / furrows;
            mb.Plane(Matrix4x4.CreateTranslation(x, 0.02f, 0) * pose, width / furrows * 0.3f, depth * 0.96f, color.Scale(0.85f));
        }
    }

    /// <summary>A faceted low-poly hill: two jittered rings of points and a peak.</summary>
    public static void Hill(MeshBuilder mb, Vector3 center, float radius, float height, Color color, int seed = 0)
    {
        var rng = new Random(seed);
        const int n = 9;
        var outer = new Vector3[n];
        var inner = new Vector3[n];
        float turn = (float)rng.NextDouble() * MathF.Tau;
        for (int i = 0; i < n; i++)
        {
            float a = turn + MathF.Tau * i / n;
            float ro = radius * (0.85f + 0.3f * (float)rng.NextDouble());
            float ri = radius * (0.45f + 0.2f * (float)rng.NextDouble());
            outer[i] = center + new Vector3(MathF.Cos(a) * ro, -0.3f, MathF.Sin(a) * ro);
            inner[i] = center + new Vector3(MathF.Cos(a + 0.2f) * ri, height * (0.55f + 0.2f * (float)rng.NextDouble()), MathF.Sin(a + 0.2f) * ri);
        }
        var peak = center + new Vector3(radius * 0.1f * ((float)rng.NextDouble() - 0.5f), height, radius * 0.1f * ((float)rng.NextDouble() - 0.5f));
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Color Shade() => color.Scale(0.88f + 0.2f * (float)rng.NextDouble());
            Shapes.Face(mb, outer[j], outer[i], inner[i], Shade());
            Shapes.Face(mb, outer[j], inner[i], inner[j], Shade());
            Shapes.Face(mb, inner[j], inner[i], peak, Shade());
        }
    }

    /// <summary>A pine: a short trunk and three stacked cones.</summary>
    public static void ConiferTree(MeshBuilder mb, Vector3 basePoint, float height, Color foliage)
    {
        var pose = Matrix4x4.Identity;
        Shapes.Post(mb, pose, basePoint, height * 0.05f, height * 0.25f, ModelColors.Trunk);
        for (int k = 0; k < 3; k++)
        {
            float y = height * (0.18f + 0.22f * k);
            float r = height * (0.32f - 0.07f * k);
            Shapes.Cone(mb, pose, basePoint + new Vector3(0, y, 0), r, height * (0.45f - 0.05f * k), 6, foliage.Scale(1f + 0.06f * k), k * 0.4f);
        }
    }

    /// <summary>A leafy tree: a trunk with a faceted crown.</summary>
    public static void RoundTree(MeshBuilder mb, Vector3 basePoint, float height, Color foliage)
    {
        var pose = Matrix4x4.Identity;
        Shapes.Post(mb, pose, basePoint, height * 0.06f, height * 0.45f, ModelColors.Trunk);
        float r = height * 0.32f;
        Shapes.Blob(mb, pose, basePoint + new Vector3(0, height - r, 0), new Vector3(r, r * 0.9f, r), foliage);
    }

    /// <summary>A tree whose kind, size and shade follow from <paramref name="seed"/>.</summary>
    public static void Tree(MeshBuilder mb, Vector3 basePoint, int seed, float scale = 1f)
    {
        var rng = new Random(seed);
        float height = scale * (5f + 4f * (float)rng.NextDouble());
        float shade = 0.85f + 0.3f * (float)rng.NextDouble();
        if (rng.Next(3) == 0) ConiferTree(mb, basePoint, height * 1.2f, ModelColors.Pine.Scale(shade));
        else RoundTree(mb, basePoint, height, ModelColors.Foliage.Scale(shade));
    }

    public static void Bush(MeshBuilder mb, Vector3 basePoint, float size, Color color) =>
        Shapes.Blob(mb, Matrix4x4.Identity, basePoint + new Vector3(0, size * 0.4f, 0), new Vector3(size, size * 0.6f, size * 0.8f), color);

    public static void Rock(MeshBuilder mb, Vector3 basePoint, float size, int seed = 0)
    {
        var rng = new Random(seed);
        var radii = new Vector3(size * (0.8f + 0.4f * (float)rng.NextDouble()), size * 0.6f, size * (0.7f + 0.4f * (float)rng.NextDouble()));
        Shapes.Blob(mb, Shapes.Pose(basePoint, rng.Next(360)), new Vector3(0, radii.Y * 0.5f, 0), radii, ModelColors.ConcreteDark);
    }
}
