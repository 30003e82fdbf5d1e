using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// Elmstead up to Kestrel Top over the hills, with a level stretch at the junction: a brake lesson before the sharp
/// curve, a speed-limit board, and works on the line where the brakes go on by themselves. From here on a lesson ends by
/// itself when the player waits.
/// </summary>
public static class ChallengeLevel4
{
    public static readonly RouteData Route = new()
    {
        Name = "Elmstead - Kestrel Top",
        Track =
        [
            TrackSection.Straight(300),
            TrackSection.Left(300, 30).Rising(12),
            TrackSection.Straight(400).Rising(20),
            TrackSection.Right(350, 40).Rising(10),
            TrackSection.Straight(300),
            TrackSection.Left(250, 25),
            TrackSection.Straight(500).Rising(22),
            TrackSection.Right(200, 20).Rising(8),
            TrackSection.Straight(500),
        ],
        Start = new StationStop("Elmstead", 90),
        Final = new StationStop("Kestrel Top", 2950),
        Junctions = [new Junction(1655, TrackSide.Left)],
        Markers =
        [
            new RouteMarker(880, MarkerKind.BrakeLesson),
            new RouteMarker(1400, MarkerKind.SpeedLimit, 80),
            new RouteMarker(2050, MarkerKind.AutoBrake),
        ],
        Scenery = new SceneryStyle(Density: 6, TownShare: 0.12f, Seed: 43),
        Look = new RouteLook
        {
            Sky = Color.Hex("#A9D4F5"),
            Fog = Color.Hex("#CFE3F0"),
            FogStart = 130f,
            FogEnd = 430f,
            Ambient = new Color(0.50f, 0.54f, 0.55f),
            Sun = new Color(1f, 0.97f, 0.88f),
            SunDirection = Vector3.Normalize(new Vector3(-0.6f, -0.9f, 0.2f)),
            Ground = Color.Hex("#86B04F"),
        },
    };
}
