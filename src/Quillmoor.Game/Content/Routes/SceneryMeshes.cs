using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// The land around a route: the ground, far hills, roads and fences beside the line, and the
/// planned scenery pieces, merged into static meshes of about one track chunk each.
/// </summary>
public static class SceneryMeshes
{
    /// <summary>Beyond this the line-side fences are a thread in the haze and are left out of the view.</summary>
    public const float FenceDrawDistance = 300f;

    public static void Build(SceneObject parent, RouteData route, TrackPath path)
    {
        var root = new SceneObject("Scenery", parent);
        Static(root, "Ground", Ground(route, path));
        var pieces = SceneryPlanner.Plan(route, path);
        var obstacles = root.AddComponent<Presentation.SceneryObstacles>();
        foreach (var piece in pieces) obstacles.Add(piece.Position + new Vector3(0, 3f, 0), ObstacleRadius(piece.Kind));
        foreach (var stop in SceneryPlanner.Stations(route))
            foreach (var (centre, radius) in StationMeshes.HouseObstacles(path, stop)) obstacles.Add(centre, radius);
        int chunk = 0;
        // One builder each for every stretch's land and fences: their lists grow once, not once a stretch.
        var b = new MeshBuilder();
        var fences = new MeshBuilder();
        for (float from = 0; from < path.Length; from += TrackMeshes.ChunkLength)
        {
            float to = from + TrackMeshes.ChunkLength;
            foreach (var piece in pieces)
                if (piece.Along >= from && piece.Along < to) ScenerySet.Piece(b, piece);
            foreach (var road in route.Scenery.Roads)
                Road(b, path, MathF.Max(road.From, from), MathF.Min(road.To, to), (float)road.Side * SceneryPlanner.RoadLateral);
            var mesh = b.BuildCopy();
            if (route.Look.Night) NightWindows.Light(mesh);
            var land = Static(root, $"Land {chunk++}", mesh);
            if (!route.Scenery.Fences) continue;
            Fences(fences, route, path, from, MathF.Min(to, path.Length));
            StaticDetail.Add(land ?? root, "Fences", fences.BuildCopy(), FenceDrawDistance);
        }
        if (route.Scenery.Hills) Static(root, "Hills", Hills(route, path));
    }

    /// <summary>A renderer of fixed scenery (ground, land, hills), built for this scene alone.</summary>
    private static SceneObject? Static(SceneObject parent, string name, Mesh mesh)
    {
        if (mesh.VertexCount == 0) return null;
        mesh.IsFixed = true;
        var obj = new SceneObject(name, parent);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.IsStatic = true;
        return obj;
    }

    /// <summary>A ground sheet under the whole route with a margin, slightly darker bands along the line.</summary>
    /// <summary>Height of the land plane under a route; water and yards lie on it, never below it.</summary>
    public const float GroundHeight = -0.02f;

    public static Mesh Ground(RouteData route, TrackPath path)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in path.Points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        const float margin = 400f;
        var b = new MeshBuilder();
        var centre = (min + max) / 2;
        // Wide enough that the route map, seen from above in a wide window, shows land to its edges.
        float side = MathF.Max(max.X - min.X, max.Z - min.Z) * 1.9f + 2 * margin;
        // Under a line that climbs, the land rises with it (RollingGround) and this sheet lies below its lowest point.
        float sheet = path.Profile is null ? GroundHeight : min.Y - RollingGround.Below;
        b.Plane(Matrix4x4.CreateTranslation(centre.X, sheet, centre.Z), side, side, route.Look.Ground);
        if (path.Profile is not null) RollingGround.Build(b, route, path, min.Y);
        for (float s = 0; s < path.Length; s += TrackPath.SampleSpacing * 4)
        {
            var p0 = path.PoseAt(s);
            var p1 = path.PoseAt(MathF.Min(path.Length, s + TrackPath.SampleSpacing * 4));
            b.Quad(p0.Offset(-7f, 0.01f), p1.Offset(-7f, 0.01f), p1.Offset(7f, 0.01f), p0.Offset(7f, 0.01f), route.Look.Verge);
        }
        return b.Build();
    }

    /// <summary>The sphere a camera keeps out of around a piece of scenery.</summary>
    private static float ObstacleRadius(SceneryKind kind) => kind switch
    {
        SceneryKind.House => 7f,
        SceneryKind.Block => 10f,
        SceneryKind.Tree or SceneryKind.Pine => 3.5f,
        _ => 1.5f,
    };

    private static void Fences(MeshBuilder b, RouteData route, TrackPath path, float from, float to)
    {
        var stations = SceneryPlanner.Stations(route).ToList();
        const float panel = 8f;
        for (float s = MathF.Ceiling(from / panel) * panel; s < to; s += panel)
        {
            if (stations.Any(st => s > st.StopAt - st.PlatformLength - 20f && s < st.StopAt + 20f)) continue;
            if (route.Crossings.Any(c => MathF.Abs(s - c.At) < 12f)) continue;
            var p0 = path.PoseAt(s);
            var p1 = path.PoseAt(s + panel);
            foreach (float x in new[] { -8f, 8f })
                if (!OverSiding(route, s, x)) RailwayKit.Fence(b, p0.Offset(x), p1.Offset(x));
        }
    }

    /// <summary>True where a junction's siding leaves the line on the side <paramref name="lateral"/> and the fence would cross it.</summary>
    private static bool OverSiding(RouteData route, float s, float lateral) =>
        route.Junctions.Any(j => MathF.Sign(lateral) == -(int)j.Turn && s > j.At - 8f && s < j.At + JunctionLayout.SpurLength + 10f);

    private static void Road(MeshBuilder b, TrackPath path, float from, float to, float lateral)
    {
        const float piece = 8f;
        for (float s = from; s < to; s += piece)
            RailwayKit.Road(b, path.PoseAt(s).Offset(lateral), path.PoseAt(MathF.Min(to, s + piece) + 0.3f).Offset(lateral), 7f);
    }

    /// <summary>Low hills far from the line on both sides, closing the view.</summary>
    public static Mesh Hills(RouteData route, TrackPath path)
    {
        var b = new MeshBuilder();
        var rng = new Random(route.Scenery.Seed * 31 + 7);
        for (float s = -100f; s < path.Length + 200f; s += 70f + rng.NextSingle() * 60f)
        {
            var pose = path.PoseAt(s);
            foreach (float side in new[] { -1f, 1f })
            {
                float lateral = side * (150f + rng.NextSingle() * 140f);
                var at = pose.Offset(lateral);
                if (!SceneryPlanner.ClearOfLine(path, at, 110f) || WaterBuilder.InWater(route, s, lateral) || DockBuilder.Covers(route, s, lateral, margin: 90f)) continue;
                float radius = 45f + rng.NextSingle() * 60f;
                float height = 14f + rng.NextSingle() * 30f;
                SceneryKit.Hill(b, at, radius, height, Color.Lerp(route.Look.Hill, route.Look.HillFar, rng.NextSingle()), rng.Next());
            }
        }
        return b.Build();
    }
}
