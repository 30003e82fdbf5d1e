/*
 * One route record, reached through ChallengeRoutes.For(7). ClassicRoutes takes the same record as
 * route 20 with the Mist look; its copy is shallow, so both share the track, junction and marker
 * collections.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>Through the city centre to Quillmoor Central: three junctions, a call at Market Street, a speed limit and works on the line.</summary>
public static class ChallengeLevel7
{
    /// <summary>
    /// The limit of 60 at 560 comes before the first junction at 805, and the AutoBrake marker at
    /// 2330 comes 120 before the crossing. Only the third junction is Busy; unlike levels 5 and 8,
    /// this route has no BusyTrack marker. Sun is not set and keeps RouteLook's default.
    /// </summary>
    public static readonly RouteData Route = new()
    {
        Name = "Ashford - Quillmoor Central",
        Track = RouteShape.Weave(250, TrackSide.Right, (200, 30, 350), (250, 40, 300), (250, 35, 400), (200, 30, 350), (200, 25, 450)),
        Start = new StationStop("Ashford", 90),
        Intermediate = new StationStop("Market Street", 1850),
        Final = new StationStop("Quillmoor Central", 3050) { Side = TrackSide.Left },
        Junctions = [new Junction(805, TrackSide.Left), new Junction(1355, TrackSide.Right), new Junction(2005, TrackSide.Left, Busy: true)],
        Markers = [new RouteMarker(560, MarkerKind.SpeedLimit, 60), new RouteMarker(2330, MarkerKind.AutoBrake)],
        Crossings = [new LevelCrossing(2450)],
        Scenery = new SceneryStyle(Density: 12, TownShare: 0.95f, Seed: 71)
        {
            Roads = [(100f, 780f, TrackSide.Right), (1450f, 1950f, TrackSide.Right)],
        },
        Look = new RouteLook
        {
            Sky = Color.Hex("#A4C4DE"),
            Fog = Color.Hex("#B8C6D2"),
            FogStart = 100f,
            FogEnd = 380f,
            Ambient = new Color(0.52f, 0.52f, 0.56f),
            SunDirection = Vector3.Normalize(new Vector3(0.2f, -1f, -0.6f)),
            Ground = Color.Hex("#7C9A66"),
        },
    };
}
