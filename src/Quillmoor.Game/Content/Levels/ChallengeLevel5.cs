/*
 * Data for the route that ChallengeRoutes.For(5) returns. ClassicRoutes also copies it for race 10
 * at night and route 18 at dusk, replacing only Name and Look, so a change to track, junctions or
 * markers here shows up there too.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>Kestrel Top down to Riverside over the river bridge: two junctions, the second with a train standing on its siding.</summary>
public static class ChallengeLevel5
{
    /// <summary>
    /// The BusyTrack marker at 1420 comes 235 before the junction marked Busy at 1655; keep that
    /// order when moving either. Sun and the fog distances keep RouteLook's defaults.
    /// </summary>
    public static readonly RouteData Route = new()
    {
        Name = "Kestrel Top - Riverside",
        Track = RouteShape.Weave(350, TrackSide.Right, (250, 30, 400), (300, 35, 350), (250, 30, 450), (250, 25, 550)),
        Start = new StationStop("Kestrel Top", 90),
        Final = new StationStop("Riverside", 3000) { Side = TrackSide.Left },
        Junctions = [new Junction(1005, TrackSide.Left), new Junction(1655, TrackSide.Right, Busy: true)],
        Markers = [new RouteMarker(1420, MarkerKind.BusyTrack)],
        Bridges = [2150],
        Scenery = new SceneryStyle(Density: 7, TownShare: 0.3f, Seed: 57)
        {
            Roads = [(2400f, 2900f, TrackSide.Right)],
        },
        Look = new RouteLook
        {
            Sky = Color.Hex("#93C6EA"),
            Fog = Color.Hex("#BCD7E8"),
            Ambient = new Color(0.50f, 0.53f, 0.60f),
            SunDirection = Vector3.Normalize(new Vector3(0.5f, -0.8f, 0.4f)),
            Ground = Color.Hex("#69A35C"),
        },
    };
}
