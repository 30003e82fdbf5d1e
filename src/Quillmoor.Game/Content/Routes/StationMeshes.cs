using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Platforms, shelters, station houses, stop boards and buffer stops.</summary>
public static class StationMeshes
{
    public const float PlatformHeight = 1.05f;
    public const float PlatformEdge = 2.0f;
    public const float PlatformWidth = 6f;

    private static readonly Color Slab = Color.Hex("#C9C2B4");
    private static readonly Color SlabSide = Color.Hex("#9C9486");
    private static readonly Color EdgeLine = Color.Hex("#F2C94C");
    private static readonly Color Post = Color.Hex("#4F5D75");
    private static readonly Color Roof = Color.Hex("#C0504D");
    private static readonly Color Board = Color.Hex("#1F3150");
    private static readonly Color BoardFace = Color.Hex("#F4F6FB");
    private static readonly Color StopRed = Color.Hex("#EB5757");
    private static readonly Color BufferRed = Color.Hex("#B03A2E");

    /// <summary>The static part of a station: platform, shelters, house and name boards, merged into one mesh.</summary>
    public static SceneObject Station(SceneObject parent, TrackPath path, StationStop station)
    {
        var obj = new SceneObject(station.Name, parent);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = StationMesh(path, station);
        renderer.IsStatic = true;
        return obj;
    }

    public static Mesh StationMesh(TrackPath path, StationStop station)
    {
        var b = new MeshBuilder();
        float side = (float)station.Side;
        float from = MathF.Max(0f, station.StopAt - station.PlatformLength), to = station.StopAt + RouteLayout.PlatformPastMark;
        float centre = side * (PlatformEdge + PlatformWidth / 2);
        for (float s = from; s < to; s += TrackPath.SampleSpacing)
        {
            float len = MathF.Min(TrackPath.SampleSpacing, to - s);
            var pose = path.PoseAt(s + len / 2);
            b.Box(pose.Matrix(centre, PlatformHeight / 2), new Vector3(PlatformWidth, PlatformHeight, len + 0.05f), SlabSide, Slab);
            b.Box(pose.Matrix(side * (PlatformEdge + 0.35f), PlatformHeight + 0.01f), new Vector3(0.25f, 0.02f, len + 0.05f), EdgeLine);
        }
        // Two shelters along the platform, the station house behind it, name boards at both ends.
        foreach (float at in new[] { station.StopAt - station.PlatformLength * 0.3f, station.StopAt - station.PlatformLength * 0.7f })
            Shelter(b, path.PoseAt(at), side);
        House(b, path.PoseAt(HouseMiddle(station)), side);
        foreach (float at in new[] { from + 4f, to - 4f })
            NameBoard(b, path.PoseAt(at), side);
        Furniture(b, path, station, side);
        return b.Build();
    }

    private static void Shelter(MeshBuilder b, TrackPose pose, float side)
    {
        float x = side * (PlatformEdge + PlatformWidth * 0.6f);
        foreach (float dz in new[] { -5f, 5f })
            foreach (float dx in new[] { -1.3f, 1.3f })
                b.Box(Matrix4x4.CreateTranslation(pose.Offset(x + dx, PlatformHeight + 1.5f, dz)), new Vector3(0.2f, 3f, 0.2f), Post);
        b.Box(pose.Matrix(x, PlatformHeight + 3.1f), new Vector3(3.6f, 0.25f, 12.5f), Roof);
        b.Box(pose.Matrix(x + side * 1.2f, PlatformHeight + 0.5f), new Vector3(0.4f, 0.5f, 6f), Board);
    }

    private const float HouseLateral = PlatformEdge + PlatformWidth + 5f;
    private const float HouseLength = 26f;
    private const float HouseDepth = 9f;

    /// <summary>
    /// The house stands at the middle of the platform, but its near end at least this far behind the stop
    /// mark: a standing train's side view looks along the first carriages from there.
    /// </summary>
    private const float HouseClearOfStop = 30f;

    private static float HouseMiddle(StationStop station) =>
        station.StopAt - MathF.Max(station.PlatformLength * 0.5f, HouseClearOfStop + HouseLength / 2f);

    private static void House(MeshBuilder b, TrackPose pose, float side)
    {
        float heading = MathF.Atan2(pose.Forward.X, pose.Forward.Z) * MathUtil.Rad2Deg;
        BuildingKit.StationBuilding(b, pose.Offset(side * HouseLateral), heading - side * 90f, HouseLength, HouseDepth);
    }

    /// <summary>
    /// The station house as a row of spheres along its length, for cameras to keep clear of: the standing
    /// side view would otherwise find itself inside the house when the train stops beside it.
    /// </summary>
    public static IEnumerable<(Vector3 Centre, float Radius)> HouseObstacles(TrackPath path, StationStop station)
    {
        float side = (float)station.Side, middle = HouseMiddle(station);
        const int count = 7;
        for (int i = 0; i < count; i++)
        {
            float along = -HouseLength / 2f + HouseDepth / 2f + i * (HouseLength - HouseDepth) / (count - 1);
            yield return (path.PoseAt(middle + along).Offset(side * HouseLateral, 2.75f), HouseDepth / 2f);
        }
    }

    /// <summary>Lamps along the platform edge and benches against its back.</summary>
    private static void Furniture(MeshBuilder b, TrackPath path, StationStop station, float side)
    {
        float heading = MathF.Atan2(path.PoseAt(station.StopAt).Forward.X, path.PoseAt(station.StopAt).Forward.Z) * MathUtil.Rad2Deg;
        for (float s = station.StopAt - station.PlatformLength + 6f; s < station.StopAt; s += 12f)
        {
            var pose = path.PoseAt(s);
            RailwayKit.Lamp(b, pose.Offset(side * (PlatformEdge + 1.4f), PlatformHeight));
            RailwayKit.Bench(b, pose.Offset(side * (PlatformEdge + PlatformWidth - 0.8f), PlatformHeight, 6f), heading + (side > 0 ? 180f : 0f));
        }
    }

    private static void NameBoard(MeshBuilder b, TrackPose pose, float side)
    {
        float x = side * (PlatformEdge + 1.2f);
        foreach (float dz in new[] { -1.4f, 1.4f })
            b.Box(Matrix4x4.CreateTranslation(pose.Offset(x, PlatformHeight + 1.3f, dz)), new Vector3(0.15f, 2.6f, 0.15f), Post);
        b.Box(pose.Matrix(x, PlatformHeight + 2.6f), new Vector3(0.2f, 0.9f, 3.4f), Board);
        b.Box(pose.Matrix(x - side * 0.11f, PlatformHeight + 2.6f), new Vector3(0.02f, 0.6f, 3.0f), BoardFace);
    }

    /// <summary>The stop board at the platform edge where the front of the train should stand (shown until the stop).</summary>
    public static SceneObject StopBoard(SceneObject parent, TrackPose pose, float side, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = pose.Offset(side * (PlatformEdge + 0.6f), PlatformHeight);
        obj.Transform.Rotation = pose.Rotation;
        var b = new MeshBuilder();
        b.Box(new Vector3(0, 1.4f, 0), new Vector3(0.15f, 2.8f, 0.15f), Post);
        b.Box(new Vector3(0, 3.1f, 0), new Vector3(0.9f, 0.9f, 0.12f), StopRed);
        b.Box(new Vector3(0, 3.1f, 0.07f), new Vector3(0.55f, 0.2f, 0.02f), BoardFace);
        obj.AddComponent<MeshRenderer>().Mesh = b.Build();
        return obj;
    }

    /// <summary>A buffer stop across the rails at the very end of the line.</summary>
    public static void BufferStop(MeshBuilder b, TrackPose pose)
    {
        b.Box(pose.Matrix(0, TrackMeshes.RailTop + 0.6f), new Vector3(2.8f, 0.7f, 0.5f), BufferRed, EdgeLine);
        foreach (float x in new[] { -0.75f, 0.75f })
            b.Box(pose.Matrix(x, TrackMeshes.RailTop + 0.5f, 0) * Matrix4x4.CreateTranslation(-pose.Forward * 0.6f),
                new Vector3(0.3f, 0.3f, 0.8f), Post);
    }
}
