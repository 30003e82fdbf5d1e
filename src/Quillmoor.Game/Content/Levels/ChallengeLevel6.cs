/*
 * Pure data for the route at index 5 of ChallengeRoutes.Levels, which For(6) returns.
 * ClassicRoutes uses it once, as route 19 with the Night look, because its five races stop at
 * index 4; that copy drops the evening colours set here.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>Riverside to Ashford in the evening: a call at Wren Halt on the way, a junction after it and a red signal that stops the train.</summary>
public static class ChallengeLevel6
{
    /// <summary>
    /// Events follow one another by distance: crossing at 900, Wren Halt at 1700, junction at 1955,
    /// forced stop at 2350, Ashford at 3200. Moving the halt past 1955 would put the junction
    /// before the call.
    /// </summary>
    public static readonly RouteData Route = new()
    {
        Name = "Riverside - Ashford",
        Track = RouteShape.Weave(300, TrackSide.Left, (250, 25, 500), (300, 30, 600), (250, 30, 400), (250, 20, 500)),
        Start = new StationStop("Riverside", 90),
        Intermediate = new StationStop("Wren Halt", 1700) { Side = TrackSide.Left },
        Final = new StationStop("Ashford", 3200),
        Junctions = [new Junction(1955, TrackSide.Left)],
        Markers = [new RouteMarker(2350, MarkerKind.ForcedStop)],
        Crossings = [new LevelCrossing(900)],
        Scenery = new SceneryStyle(Density: 8, TownShare: 0.45f, Seed: 61)
        {
            Roads = [(400f, 850f, TrackSide.Left)],
        },
        Look = new RouteLook
        {
            Sky = Color.Hex("#E89A6A"),
            Fog = Color.Hex("#C98A74"),
            FogStart = 90f,
            FogEnd = 360f,
            Ambient = new Color(0.42f, 0.36f, 0.44f),
            Sun = new Color(1f, 0.68f, 0.45f),
            SunDirection = Vector3.Normalize(new Vector3(-0.8f, -0.35f, 0.3f)),
            Ground = Color.Hex("#6A8E4A"),
        },
    };
}
