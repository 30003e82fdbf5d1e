using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Lays out a calling station: its volumes, markers, station-ahead notice, passenger groups and platform camera.</summary>
public static class StationSiteBuilder
{
    private static readonly Color LineWhite = Color.Hex("#F4F6FB");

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

        var alighting = Group(root, "Alighting");
        var boarding = Group(root, "Boarding");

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

    /// <summary>A passenger group, hidden until the stop; the level fills it with the walkers for its train.</summary>
    private static SceneObject Group(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent);
        obj.SetActive(false);
        return obj;
    }
}
