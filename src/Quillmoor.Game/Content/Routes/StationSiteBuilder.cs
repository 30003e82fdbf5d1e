using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Lays out a calling station: its volumes, markers, station-ahead notice, waiting passengers and platform camera.</summary>
public static class StationSiteBuilder
{
    private static readonly Color LineWhite = Color.Hex("#F4F6FB");
    private static readonly Color[] Coats = { Color.Hex("#2F80ED"), Color.Hex("#EB5757"), Color.Hex("#27AE60"), Color.Hex("#F2994A"), Color.Hex("#9B51E0") };
    private static readonly Color Skin = Color.Hex("#E0B48C");
    private static readonly Color Trousers = Color.Hex("#2D3142");

    /// <summary>
    /// The final station: the berth "StopPoint" over the last stretch of platform before the stop mark, where the stop
    /// begins at whatever speed the train comes in, and a "FullStop" at the mark itself, which stands any train that is
    /// still rolling dead at the platform. The berth is short enough that a train coming in at full speed meets the
    /// full stop before the doors open, so every train stands at the platform with its doors open, and nothing is left
    /// to run past it: there is no overrun zone here. A player who brakes to a stand near the mark has driven the
    /// stop well; the star rating tells the two apart.
    /// </summary>
    public static StationSite Final(SceneObject parent, TrackPath path, StationStop stop)
    {
        var root = new SceneObject(stop.Name + " stop", parent);
        float berthStart = stop.StopAt - RouteLayout.BerthLength;
        var berth = RouteVolumes.Box(root, RouteTags.StopPoint, RouteTags.StopPoint, path, berthStart, stop.StopAt + RouteLayout.PlatformPastMark);
        var halt = RouteVolumes.Box(root, RouteTags.FullStop, RouteTags.FullStop, path, stop.StopAt - RouteLayout.HaltLength, stop.StopAt);
        return Site(root, path, stop, berthStart, berth, halt);
    }

    /// <summary>
    /// A station on the way: "StopPointMulti" and "FullStop" over the same stretch at the stop mark, so the train
    /// is met by both in the same step, stands dead at the mark whatever its speed, dwells and leaves by itself.
    /// There is no overrun zone, since the train must be able to go on.
    /// </summary>
    public static StationSite OnTheWay(SceneObject parent, TrackPath path, StationStop stop)
    {
        var root = new SceneObject(stop.Name + " stop", parent);
        float from = stop.StopAt - RouteLayout.HaltLength / 2, to = stop.StopAt + RouteLayout.HaltLength / 2;
        var stopVolume = RouteVolumes.Box(root, RouteTags.StopPointMulti, RouteTags.StopPointMulti, path, from, to);
        var halt = RouteVolumes.Box(root, RouteTags.FullStop, RouteTags.FullStop, path, from, to);
        return Site(root, path, stop, from, stopVolume, halt);
    }

    /// <summary>What every calling station has: markers, the station-ahead notice, waiting passengers and the platform camera.</summary>
    private static StationSite Site(SceneObject root, TrackPath path, StationStop stop, float stopVolumeStart, SceneObject stopVolume,
        SceneObject halt)
    {
        var pose = path.PoseAt(stop.StopAt);
        float side = (float)stop.Side;

        var target = new SceneObject("Target", root);
        target.Transform.Position = pose.Offset(0, TrackMeshes.RailTop);

        var board = StationMeshes.StopBoard(root, pose, side, "StationDistinationPoint");
        var line = new SceneObject("StopLine", root);
        var lb = new MeshBuilder();
        lb.Box(pose.Matrix(0, TrackMeshes.SleeperTop + 0.03f), new Vector3(2.2f, 0.04f, 0.5f), LineWhite);
        line.AddComponent<MeshRenderer>().Mesh = lb.Build();

        float noticeAt = RouteLayout.NoticeAt(stopVolumeStart);
        var notice = RouteVolumes.Box(root, "StationAhead", SceneObject.Untagged, path, noticeAt, noticeAt + 4f);
        notice.AddComponent<StationAhead>();

        var alighting = Crowd(root, "Alighting", path, stop, 0.35f, 7, 1);
        var boarding = Crowd(root, "Boarding", path, stop, 0.65f, 6, 2);

        var camObj = new SceneObject("PlatformCamera", root);
        camObj.Transform.Position = path.PoseAt(stop.StopAt + 14f).Offset(side * (StationMeshes.PlatformEdge + 3.5f), 4.5f);
        camObj.Transform.LookAt(path.PoseAt(stop.StopAt - 30f).Offset(0, 2f));
        camObj.AddComponent<Camera>().Depth = 5;
        camObj.SetActive(false);

        return new StationSite
        {
            Stop = stop, Target = target, StopBoard = board, StopLine = line, StopVolume = stopVolume, HaltVolume = halt,
            Notice = notice, Alighting = alighting, Boarding = boarding, Camera = camObj,
        };
    }

    /// <summary>A group of people standing on the platform, around a fraction of its length back from the stop mark.</summary>
    private static SceneObject Crowd(SceneObject parent, string name, TrackPath path, StationStop stop, float at, int count, int seed)
    {
        var obj = new SceneObject(name, parent);
        var rng = new Random(seed * 97 + (int)stop.StopAt);
        var b = new MeshBuilder();
        float side = (float)stop.Side;
        for (int i = 0; i < count; i++)
        {
            float s = stop.StopAt - stop.PlatformLength * at + (rng.NextSingle() - 0.5f) * 16f;
            var pose = path.PoseAt(s);
            var foot = pose.Offset(side * (StationMeshes.PlatformEdge + 1.2f + rng.NextSingle() * 3f), StationMeshes.PlatformHeight);
            var m = Matrix4x4.CreateRotationY(rng.NextSingle() * MathF.Tau) * Matrix4x4.CreateTranslation(foot);
            b.Box(Matrix4x4.CreateTranslation(0, 0.45f, 0) * m, new Vector3(0.45f, 0.9f, 0.3f), Trousers);
            b.Box(Matrix4x4.CreateTranslation(0, 1.25f, 0) * m, new Vector3(0.55f, 0.75f, 0.35f), Coats[rng.Next(Coats.Length)]);
            b.Box(Matrix4x4.CreateTranslation(0, 1.8f, 0) * m, new Vector3(0.32f, 0.34f, 0.32f), Skin);
        }
        obj.AddComponent<MeshRenderer>().Mesh = b.Build();
        obj.SetActive(false);
        return obj;
    }
}
