using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Turns any route record into its part of a scene: the spline line, track, stations, scenery, crossings,
/// sidings, the buffer stop and every trigger volume, plus the route's sky and fog.
/// </summary>
public static class RouteBuilder
{
    public static BuiltRoute Build(Scene scene, RouteData record)
    {
        var route = RouteCheck.Repair(record, scene.World.Log);
        var path = new TrackPath(route.Track);
        route.Look.ApplyTo(scene.Render);

        var root = new SceneObject("Route");
        var track = new SceneObject("Line", root).AddComponent<SplineTrack>();
        track.Points = path.Points.Select(p => p + new Vector3(0, TrackMeshes.RailTop, 0)).ToList();
        TrackMeshes.Build(root, path, 0, path.Length);
        foreach (var stop in SceneryPlanner.Stations(route)) StationMeshes.Station(root, path, stop);
        SceneryMeshes.Build(root, route, path);
        WaterBuilder.Build(root, route, path);
        DockBuilder.Build(root, route, path);

        var mid = route.Intermediate is { } m ? StationSiteBuilder.OnTheWay(root, path, m) : null;
        var final = StationSiteBuilder.Final(root, path, route.Final);
        var crossings = route.Crossings.Select((c, i) => CrossingBuilder.Build(root, path, c, i)).ToList();
        for (int i = 0; i < route.OtherTrains.Count; i++) SidingBuilder.Build(root, path, route.OtherTrains[i], i);
        var junctions = route.Junctions.Select((j, i) => JunctionBuilder.Build(root, path, track, j, i)).ToList();
        var limits = new List<Driving.SpeedLimitNotice>();
        for (int i = 0; i < route.Markers.Count; i++)
            if (MarkerBuilder.Build(root, path, route.Markers[i], i) is { } limit) limits.Add(limit);
        LineEnd(root, path);

        scene.Add(root);
        return new BuiltRoute { Route = route, Path = path, Root = root, Track = track, Intermediate = mid, Final = final, Crossings = crossings,
            Junctions = junctions, SpeedLimits = limits };
    }

    /// <summary>
    /// A buffer stop at the end of the line, beyond the final station's overrun zone, with a full stop just before it
    /// that halts anything getting that far, so nothing runs off the rails.
    /// </summary>
    private static void LineEnd(SceneObject root, TrackPath path)
    {
        float at = path.Length - RouteLayout.BufferFromEnd;
        var end = new SceneObject("Line End", root);
        var b = new MeshBuilder();
        StationMeshes.BufferStop(b, path.PoseAt(at));
        var r = end.AddComponent<MeshRenderer>();
        r.Mesh = b.Build();
        r.IsStatic = true;
        RouteVolumes.Box(end, RouteTags.FullStop, RouteTags.FullStop, path, at - 4f, at);
    }
}
