/*
 * Data for the last entry of ChallengeRoutes.Levels, and that place matters: ClassicRoutes builds
 * the career run from the last entry, so a route appended after this one would take over that run.
 * For(8) returns it, and classic route 21 reuses it with the Snow look.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>The long coast line to Saltmarsh: four junctions, a busy siding, a call at Gull Bay, works, a red signal and a late brake lesson.</summary>
public static class ChallengeLevel8
{
    /// <summary>
    /// Markers and junctions are each listed by rising distance. The BusyTrack marker at 1300 comes
    /// 205 before the Busy junction at 1505, and the brake lesson at 3800 leaves 300 before the
    /// final stop. Scenery names a side for the sea and sets no Roads.
    /// </summary>
    public static readonly RouteData Route = new()
    {
        Name = "Quillmoor Central - Saltmarsh",
        Track = RouteShape.Weave(400, TrackSide.Left, (300, 30, 500), (300, 35, 400), (250, 30, 500), (250, 30, 500), (250, 25, 600)),
        Start = new StationStop("Quillmoor Central", 90),
        Intermediate = new StationStop("Gull Bay", 2500),
        Final = new StationStop("Saltmarsh", 4100),
        Junctions =
        [
            new Junction(705, TrackSide.Left), new Junction(1505, TrackSide.Right, Busy: true),
            new Junction(2155, TrackSide.Left), new Junction(2905, TrackSide.Right),
        ],
        Markers =
        [
            new RouteMarker(1000, MarkerKind.SpeedLimit, 100), new RouteMarker(1300, MarkerKind.BusyTrack),
            new RouteMarker(1800, MarkerKind.AutoBrake), new RouteMarker(3200, MarkerKind.ForcedStop),
            new RouteMarker(3800, MarkerKind.BrakeLesson),
        ],
        Crossings = [new LevelCrossing(3350)],
        Scenery = new SceneryStyle(Density: 6, TownShare: 0.3f, Seed: 83) { Sea = TrackSide.Left },
        Look = new RouteLook
        {
            Sky = Color.Hex("#8FD0F2"),
            Fog = Color.Hex("#C2E2F2"),
            FogStart = 140f,
            FogEnd = 450f,
            Ambient = new Color(0.54f, 0.56f, 0.60f),
            Sun = new Color(1f, 0.97f, 0.9f),
            SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.9f, -0.4f)),
            Ground = Color.Hex("#9DB86A"),
        },
    };
}
