/*
 * Supplies the routes that follow ChallengeRoutes.Levels in the campaign. ChallengeRoutes.For
 * answers from its own list first and passes every other number to For here, including 0 and
 * negatives, so the null for an unknown level comes from this class. For subtracts First to get an
 * index into All, which lists the route fields in level order. The routes are data only: positions
 * along the line, scenery and a look, with any property left out keeping its type's default.
 * ClassicRoutes builds from ChallengeRoutes.Levels alone, so a change here does not reach the
 * classic scenes.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// The last six challenge routes, each with a character of its own: a freight yard, mountain tunnels, a snowy
/// line, a night city, an industrial harbour and the grand final. They add road traffic at crossings, other
/// trains, deer and the accident scene to what the earlier routes teach.
/// </summary>
public static class LateChallengeRoutes
{
    /// <summary>
    /// Level number of the first entry in All. It has to be one more than the count of
    /// ChallengeRoutes.Levels, which is 8, so that the two lists join without a gap. Were it raised
    /// to 10 alone, level 9 would give null and level 10 would give Level9. If a ninth route were
    /// added to ChallengeRoutes.Levels, that route would answer for level 9 and hide Level9,
    /// because the earlier list is asked first; First would then have to become 10, which moves
    /// each late route up by one number.
    /// </summary>
    public const int First = 9;

    /// <summary>
    /// Accepts levels 9 to 14 with the present six entries: 9 - 9 gives index 0 and 14 - 9 gives
    /// index 5, while 8 and 15 give null. The lower bound is tested first, so a small number never
    /// leads to a negative index. The upper bound comes from All.Count, so a route added to All is
    /// found without a change here. A successful call reads All twice, once for the count and once
    /// for the entry, and repeated calls give the same route from its static field.
    /// </summary>
    public static RouteData? For(int level) => level >= First && level < First + All.Count ? All[level - First] : null;

    /// <summary>
    /// Position sets the level number: the third entry is level 11 whatever its field is called.
    /// This getter reads the fields and builds a new list on each call. That matters because the
    /// fields are declared below it: static initialisers run in written order, so a stored property
    /// initialised here would capture them before they are set. In each route the crossings,
    /// junctions and tunnels lie before Final, as in Level14, whose last tunnel ends at 2400
    /// against a final stop at 2560. Features are not sorted by distance, so their list order does
    /// not show which comes first.
    /// </summary>
    public static IReadOnlyList<RouteData> All => [Level9, Level10, Level11, Level12, Level13, Level14];

    /// <summary>Ironbridge Goods to Mill Lane: out through the freight yard, over a busy crossing, past the gasworks.</summary>
    public static readonly RouteData Level9 = new()
    {
        Name = "Ironbridge Goods - Mill Lane",
        Track = RouteShape.Weave(520, TrackSide.Right, (220, 22, 480), (260, 28, 520)),
        Start = new StationStop("Ironbridge Goods", 90),
        Intermediate = new StationStop("Canal Street", 860) { Side = TrackSide.Left },
        Final = new StationStop("Mill Lane", 1760),
        Crossings = [new LevelCrossing(1320)],
        OtherTrains = [new SidingTrain(640, 2, TrackSide.Left)],
        Trains = [new ComputerRun(400, 800, 2) { Neighbour = TrackSide.Right }],
        Junctions = [new Junction(1080, TrackSide.Left)],
        Features = [new PushedJeep(1180, TrackSide.Left), new WindPark(420, TrackSide.Left), new FreightYard(140, 320, TrackSide.Right)],
        Scenery = new SceneryStyle(Density: 8, TownShare: 0.7f, Seed: 91) { Roads = [(1000f, 1300f, TrackSide.Right)] },
        Look = new RouteLook
        {
            Sky = Color.Hex("#A9B4BE"), Fog = Color.Hex("#B7BDC2"), FogStart = 90f, FogEnd = 360f,
            Ambient = new Color(0.5f, 0.5f, 0.52f), Sun = new Color(0.95f, 0.9f, 0.82f), Ground = Color.Hex("#8A8F6A"),
        },
    };

    /// <summary>Highcrag to Eagle's Rest: through the tunnels of the pass, where deer cross and a train comes the other way.</summary>
    public static readonly RouteData Level10 = new()
    {
        Name = "Highcrag - Eagle's Rest",
        Track = RouteShape.Weave(300, TrackSide.Left, (300, 35, 350), (320, 40, 420), (260, 25, 500)),
        Start = new StationStop("Highcrag", 90),
        Final = new StationStop("Eagle's Rest", 2050),
        Crossings = [new LevelCrossing(1700)],
        Trains = [new ComputerRun(700, 1100, 2) { SpurAt = 850, SpurSide = TrackSide.Left }],
        Junctions = [new Junction(1350, TrackSide.Right)],
        Features = [new Tunnel(480, 640), new Tunnel(1180, 1300), new DeerHerd(1560, TrackSide.Right), new Waterfall(380, TrackSide.Right)],
        Scenery = new SceneryStyle(Density: 9, TownShare: 0.1f, Seed: 101),
        Look = new RouteLook
        {
            Sky = Color.Hex("#9CC9EE"), Fog = Color.Hex("#C3D9EA"), FogStart = 120f, FogEnd = 420f,
            Ambient = new Color(0.48f, 0.52f, 0.6f), Sun = new Color(1f, 0.96f, 0.9f), Ground = Color.Hex("#5E8F4A"),
        },
    };

    /// <summary>Frostmere to Whitefell: a snowy line with two crossings and the wind turning the mills.</summary>
    public static readonly RouteData Level11 = new()
    {
        Name = "Frostmere - Whitefell",
        Track = RouteShape.Weave(380, TrackSide.Right, (260, 30, 420), (300, 32, 640)),
        Start = new StationStop("Frostmere", 90),
        Intermediate = new StationStop("Pinewood Halt", 900),
        Final = new StationStop("Whitefell", 1860) { Side = TrackSide.Left },
        Crossings = [new LevelCrossing(640), new LevelCrossing(1420)],
        Trains = [new ComputerRun(1100, 1500, 4) { Neighbour = TrackSide.Left, Speed = 24 }],
        Junctions = [new Junction(1150, TrackSide.Left)],
        Features = [new WindPark(300, TrackSide.Right), new DeerHerd(1280, TrackSide.Right)],
        Scenery = new SceneryStyle(Density: 7, TownShare: 0.3f, Seed: 111) { Roads = [(300f, 620f, TrackSide.Left)] },
        Look = new RouteLook
        {
            Sky = Color.Hex("#D9E4EE"), Fog = Color.Hex("#E6EDF3"), FogStart = 70f, FogEnd = 320f,
            Ambient = new Color(0.62f, 0.65f, 0.7f), Sun = new Color(0.95f, 0.96f, 1f), Ground = Color.Hex("#EEF2F5"),
            Verge = Color.Hex("#DCE4EC"), Hill = Color.Hex("#E8EEF3"), HillFar = Color.Hex("#CAD6E2"),
            SunDirection = Vector3.Normalize(new Vector3(0.4f, -0.6f, -0.5f)),
        },
    };

    /// <summary>Central to Harbour Gate by night: lit windows, a crossing in the city and trains on the other line.</summary>
    public static readonly RouteData Level12 = new()
    {
        Name = "Central - Lamplight Row",
        Track = RouteShape.Weave(420, TrackSide.Left, (240, 24, 520), (220, 26, 560)),
        Start = new StationStop("Central", 90),
        Intermediate = new StationStop("Market Square", 820) { Side = TrackSide.Left },
        Final = new StationStop("Lamplight Row", 1780),
        Crossings = [new LevelCrossing(1260)],
        Trains = [new ComputerRun(900, 1150, 4) { Neighbour = TrackSide.Right, Speed = 22 }],
        Junctions = [new Junction(350, TrackSide.Right)],
        Features = [new PushedJeep(560, TrackSide.Left)],
        Scenery = new SceneryStyle(Density: 11, TownShare: 0.95f, Seed: 121) { Roads = [(150f, 700f, TrackSide.Right)] },
        Look = new RouteLook
        {
            Sky = Color.Hex("#1B2340"), Fog = Color.Hex("#222B47"), FogStart = 80f, FogEnd = 330f,
            Ambient = new Color(0.34f, 0.36f, 0.5f), Sun = new Color(0.45f, 0.5f, 0.7f), Ground = Color.Hex("#3E4A3A"),
            SunDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)), Night = true,
        },
    };

    /// <summary>Saltmarsh to Harbour Gate: along the docks among cranes, containers and ships.</summary>
    public static readonly RouteData Level13 = new()
    {
        Name = "Saltmarsh - Harbour Gate",
        Track = RouteShape.Weave(500, TrackSide.Right, (260, 30, 600), (240, 30, 620)),
        Start = new StationStop("Saltmarsh", 90),
        Intermediate = new StationStop("Dock Road", 900),
        Final = new StationStop("Harbour Gate", 1960),
        Crossings = [new LevelCrossing(1450)],
        OtherTrains = [new SidingTrain(1150, 2, TrackSide.Left)],
        Trains = [new ComputerRun(1000, 1330, 2) { SpurAt = 1120, SpurSide = TrackSide.Right }],
        Junctions = [new Junction(400, TrackSide.Left)],
        Features = [new WindPark(600, TrackSide.Left), new Harbour(1470, 410, TrackSide.Left)],
        Scenery = new SceneryStyle(Density: 6, TownShare: 0.8f, Seed: 131),
        Look = new RouteLook
        {
            Sky = Color.Hex("#9FC3DD"), Fog = Color.Hex("#B8CEDC"), FogStart = 110f, FogEnd = 420f,
            Ambient = new Color(0.5f, 0.53f, 0.58f), Sun = new Color(1f, 0.93f, 0.82f), Ground = Color.Hex("#8C9A70"),
        },
    };

    /// <summary>The grand final, Quill Cross to Summit Terminus: every trial of the campaign on one long run.</summary>
    public static readonly RouteData Level14 = new()
    {
        Name = "Quill Cross - Summit Terminus",
        Track = RouteShape.Weave(400, TrackSide.Right, (280, 30, 480), (320, 40, 520), (260, 28, 700)),
        Start = new StationStop("Quill Cross", 90),
        Intermediate = new StationStop("Fenwick Junction", 1000) { Side = TrackSide.Left },
        Final = new StationStop("Summit Terminus", 2560),
        Crossings = [new LevelCrossing(700), new LevelCrossing(2150)],
        OtherTrains = [new SidingTrain(1250, 5, TrackSide.Left)],
        Trains = [new ComputerRun(300, 600, 0) { Neighbour = TrackSide.Left }, new ComputerRun(1500, 1950, 2) { SpurAt = 1650 }],
        Junctions = [new Junction(1150, TrackSide.Left)],
        Features = [new LuggageBuggy(90, TrackSide.Right), new PlatformConductor(60, TrackSide.Right), new AccidentScene(1350), new DeerHerd(450, TrackSide.Right), new Waterfall(1900, TrackSide.Right), new Tunnel(2280, 2400), new WindPark(1100, TrackSide.Right)],
        Scenery = new SceneryStyle(Density: 8, TownShare: 0.45f, Seed: 141) { Roads = [(1400f, 1900f, TrackSide.Left)] },
        Look = new RouteLook
        {
            Sky = Color.Hex("#F4C28E"), Fog = Color.Hex("#EFCFA8"), FogStart = 110f, FogEnd = 420f,
            Ambient = new Color(0.52f, 0.48f, 0.5f), Sun = new Color(1f, 0.86f, 0.66f),
            SunDirection = Vector3.Normalize(new Vector3(0.6f, -0.6f, -0.4f)), Ground = Color.Hex("#7FA552"),
        },
    };
}
