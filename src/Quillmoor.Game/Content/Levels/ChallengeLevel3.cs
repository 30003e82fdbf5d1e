/*
 * Holds the third campaign route as plain data, with no logic of its own. ChallengeRoutes.For(3)
 * returns it, and ClassicRoutes copies it under new names for race 8 in snow and route 16 in mist.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>Harrow Hill to Elmstead through the town: the first junction, where the route turns right off the main line.</summary>
public static class ChallengeLevel3
{
    /// <summary>
    /// The fog distances are left out, so RouteLook's own defaults apply. The crossing at 1180 and
    /// the junction at 1605 both fall in the gap between the two roads, from 1050 to 1900.
    /// </summary>
    public static readonly RouteData Route = new()
    {
        Name = "Harrow Hill - Elmstead",
        Track = RouteShape.Weave(400, TrackSide.Right, (300, 25, 350), (250, 30, 300), (250, 35, 400), (200, 20, 600)),
        Start = new StationStop("Harrow Hill", 90),
        Final = new StationStop("Elmstead", 2900) { Side = TrackSide.Left },
        Junctions = [new Junction(1605, TrackSide.Right)],
        Crossings = [new LevelCrossing(1180)],
        OtherTrains = [new SidingTrain(2700, 2, TrackSide.Right)],
        Scenery = new SceneryStyle(Density: 10, TownShare: 0.8f, Seed: 31)
        {
            Roads = [(200f, 1050f, TrackSide.Left), (1900f, 2600f, TrackSide.Right)],
        },
        Look = new RouteLook
        {
            Sky = Color.Hex("#9CCBF2"),
            Fog = Color.Hex("#C4DAEC"),
            Ambient = new Color(0.52f, 0.53f, 0.58f),
            Sun = new Color(1f, 0.96f, 0.9f),
            SunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, -0.5f)),
            Ground = Color.Hex("#74A85E"),
        },
    };
}
