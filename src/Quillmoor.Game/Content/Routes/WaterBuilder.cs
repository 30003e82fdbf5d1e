/*
 * Builds the water of a route as one static mesh, placed from poses on its TrackPath. Build adds a
 * river, its sandy banks and a girder span at each bridge distance, then beach and sea strips
 * along the coast if the scenery has a sea. InWater answers from the same route data and width
 * constants without needing the mesh, so the two must be changed together.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Rivers crossing the line on girder bridges, and the sea along one side of a coast line.</summary>
public static class WaterBuilder
{
    /// <summary>
    /// Measured along the track. InWater adds 6 beyond each bank, so it covers 23 either way from
    /// the bridge's distance, whatever the lateral offset.
    /// </summary>
    public const float RiverWidth = 34f;
    public const float RiverLength = 900f;
    /// <summary>
    /// Lateral distance from the line to the water's edge. The beach starts 14 nearer, at 46, while
    /// InWater already counts from 48.
    /// </summary>
    public const float SeaFrom = 60f;
    public const float SeaWidth = 420f;

    private static readonly Color River = Color.Hex("#3F7FB8");
    private static readonly Color Sea = Color.Hex("#2F6FA8");
    private static readonly Color Sand = Color.Hex("#E3CF9A");
    private static readonly Color Girder = Color.Hex("#4B5563");
    private static readonly Color Pier = Color.Hex("#9A9488");

    public static void Build(SceneObject parent, RouteData route, TrackPath path)
    {
        // Without bridges or sea there is nothing to draw, so no object is made.
        if (route.Bridges.Count == 0 && route.Scenery.Sea is null) return;
        var b = new MeshBuilder();
        foreach (float at in route.Bridges) Bridge(b, path.PoseAt(at));
        if (route.Scenery.Sea is { } side) Coast(b, path, (float)side);
        var obj = new SceneObject("Water", parent);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = b.Build();
        r.IsStatic = true;
    }

    /// <summary>True when a point at <paramref name="along"/>, <paramref name="lateral"/> beside the line is in the water.</summary>
    public static bool InWater(RouteData route, float along, float lateral) =>
        route.Bridges.Any(at => MathF.Abs(along - at) < RiverWidth / 2 + 6f) ||
        (route.Scenery.Sea is { } side && MathF.Sign(lateral) == (int)side && MathF.Abs(lateral) > SeaFrom - 12f);

    private static void Bridge(MeshBuilder b, TrackPose pose)
    {
        // Takes local X across the track and local Z along it. Local shifts are multiplied in
        // front of it so that they apply before the turn and the move.
        var across = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
        b.Plane(Matrix4x4.CreateTranslation(0, 0.01f, 0) * across, RiverLength, RiverWidth, River);
        foreach (float side in new[] { -1f, 1f })
            b.Plane(Matrix4x4.CreateTranslation(0, 0.005f, side * (RiverWidth / 2 + 2f)) * across, RiverLength, 4f, Sand);
        Girders(b, pose);
    }

    /// <summary>The girder span and piers that carry one track over the river at <paramref name="pose"/>.</summary>
    public static void Girders(MeshBuilder b, TrackPose pose)
    {
        var across = Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position);
        foreach (float side in new[] { -1f, 1f })
        {
            b.Box(Matrix4x4.CreateTranslation(side * 2.4f, 1.9f, 0) * across, new Vector3(0.35f, 1.8f, RiverWidth + 6f), Girder);
            // Five posts a fifth of the river apart: -13.6, -6.8, 0, 6.8 and 13.6 along the span.
            for (int i = -2; i <= 2; i++)
                b.Box(Matrix4x4.CreateTranslation(side * 2.4f, 1.9f, i * RiverWidth / 5) * across, new Vector3(0.45f, 2.2f, 0.45f), Girder);
        }
        foreach (float z in new[] { -RiverWidth / 4, RiverWidth / 4 })
            b.Box(Matrix4x4.CreateTranslation(0, -0.5f, z) * across, new Vector3(3.6f, 1.2f, 2.4f), Pier);
    }

    private static void Coast(MeshBuilder b, TrackPath path, float side)
    {
        const float step = 40f;
        // Runs 200 past both ends of the line, where PoseAt carries on straight.
        for (float s = -200f; s < path.Length + 200f; s += step)
        {
            var p0 = path.PoseAt(s);
            // The extra 2 makes each piece overlap the next, which starts 40 on, so no seam opens
            // between them.
            var p1 = path.PoseAt(s + step + 2f);
            // The sign of side mirrors the offsets: on the left the beach starts at -46, the sea
            // at -60, and the sea ends at -480.
            float near = side * SeaFrom, far = side * (SeaFrom + SeaWidth), beach = side * (SeaFrom - 14f);
            Strip(b, p0, p1, beach, near, 0.015f, Sand, side);
            Strip(b, p0, p1, near, far, 0.03f, Sea, side);
        }
    }

    /// <summary>A flat strip beside the line from one lateral offset to another, wound to face up.</summary>
    private static void Strip(MeshBuilder b, TrackPose p0, TrackPose p1, float from, float to, float up, Color color, float side)
    {
        // On the left, from and to run away from the line towards negative offsets, so they swap
        // places to keep the corners in the same turning order.
        if (side > 0) b.Quad(p0.Offset(from, up), p1.Offset(from, up), p1.Offset(to, up), p0.Offset(to, up), color);
        else b.Quad(p0.Offset(to, up), p1.Offset(to, up), p1.Offset(from, up), p0.Offset(from, up), color);
    }
}
