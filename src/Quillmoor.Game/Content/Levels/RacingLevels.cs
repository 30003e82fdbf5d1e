using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// The seven races, by racing level number. Every opponent runs on a lane to the left of the player's line; the
/// platforms stand on the right and every junction turns left, so its siding bends away from the lanes.
/// </summary>
public static class RacingLevels
{
    public const float LaneGap = 4.6f;

    /// <summary>The race of racing level <paramref name="level"/>, or none while it is not laid.</summary>
    public static RacingLevel? For(int level) => level >= 1 && level <= Levels.Count ? Levels[level - 1] : null;

    public static IReadOnlyList<RacingLevel> Levels =>
    [
        Sprint, Curves, HillLine, ThreeTrains, NightRace, BridgeRace, RacingLevelFinal.Final,
    ];

    private static SceneryStyle Open(int seed, float town = 0.2f) => new(Density: 6, TownShare: town, Seed: seed)
    {
        Fences = false, LeftClearance = 3 * LaneGap,
    };

    /// <summary>A straight dash across the flat: one opponent, about a minute.</summary>
    public static readonly RacingLevel Sprint = new()
    {
        Title = "Millbrook Sprint",
        Route = new RouteData
        {
            Name = "Millbrook Sprint",
            Track = [TrackSection.Straight(1750)],
            Start = new StationStop("Millbrook Sidings", 90),
            Final = new StationStop("Sprint End", 1640),
            Scenery = Open(101),
        },
        FinishAt = 1390,
        Rivals = [new RaceRival(-LaneGap, 2, 4f)],
    };

    /// <summary>Sweeping curves left and right; the inside lane is shorter, so the opponent is timed on its own lane.</summary>
    public static readonly RacingLevel Curves = new()
    {
        Title = "Fenwick Curves",
        Route = new RouteData
        {
            Name = "Fenwick Curves",
            Track = RouteShape.Weave(380, TrackSide.Left, (320, 40, 220), (360, 50, 200), (300, 35, 560)),
            Start = new StationStop("Fenwick Yard", 90),
            Final = new StationStop("Curve End", 2240),
            Scenery = Open(117, 0.15f),
        },
        FinishAt = 1990,
        Rivals = [new RaceRival(-LaneGap, 4, 4f)],
    };

    /// <summary>Over the downs between tall green hills: up a long bank, down into a dip, and up again to the summit.</summary>
    public static readonly RacingLevel HillLine = new()
    {
        Title = "Harrow Downs",
        Route = new RouteData
        {
            Name = "Harrow Downs",
            Track =
            [
                TrackSection.Straight(200), TrackSection.Straight(250).Rising(16), TrackSection.Right(260, 25).Rising(12),
                TrackSection.Straight(250).Falling(20), TrackSection.Straight(250).Rising(22), TrackSection.Left(300, 30).Rising(10),
                TrackSection.Straight(500).Rising(16), TrackSection.Straight(400),
            ],
            Start = new StationStop("Harrow Hill Sidings", 90),
            Final = new StationStop("Downs Summit", 2300),
            Scenery = Open(131, 0.05f),
            Look = new RouteLook
            {
                Sky = Color.Hex("#9CCBEB"), Fog = Color.Hex("#C4DCEB"), FogStart = 140f, FogEnd = 460f, Ground = Color.Hex("#79A64F"),
            },
        },
        FinishAt = 2050,
        Rivals = [new RaceRival(-LaneGap, 1, 4f)],
        HillCountry = true,
    };

    /// <summary>Two opponents: one close behind a good run, one a little slower.</summary>
    public static readonly RacingLevel ThreeTrains = new()
    {
        Title = "Three Across",
        Route = new RouteData
        {
            Name = "Three Across",
            Track = RouteShape.Weave(600, TrackSide.Left, (300, 25, 700), (300, 25, 700)),
            Start = new StationStop("Quill Cross Yard", 90),
            Final = new StationStop("Three Across", 2530),
            Scenery = Open(149, 0.3f),
        },
        FinishAt = 2280,
        Rivals = [new RaceRival(-LaneGap, 3, 4f), new RaceRival(-2 * LaneGap, 5, 9f)],
    };

    /// <summary>Under the stars: the lanes are lit and the haze comes in close.</summary>
    public static readonly RacingLevel NightRace = new()
    {
        Title = "Night Mail",
        Route = new RouteData
        {
            Name = "Night Mail",
            Track = RouteShape.Weave(500, TrackSide.Right, (300, 30, 600), (280, 30, 750)),
            Start = new StationStop("Elmstead Depot", 90),
            Final = new StationStop("Night Halt", 2360),
            Scenery = Open(163, 0.4f),
            Look = new RouteLook
            {
                Sky = Color.Hex("#141B33"), Fog = Color.Hex("#1C2544"), FogStart = 70f, FogEnd = 300f,
                Ambient = new Color(0.26f, 0.29f, 0.42f), Sun = new Color(0.55f, 0.62f, 0.85f),
                SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f)), Ground = Color.Hex("#2E4A35"),
            },
        },
        FinishAt = 2110,
        Rivals = [new RaceRival(-LaneGap, 0, 4f)],
        Night = true,
    };

    /// <summary>Over two rivers on girder bridges, side by side.</summary>
    public static readonly RacingLevel BridgeRace = new()
    {
        Title = "Twin Rivers",
        Route = new RouteData
        {
            Name = "Twin Rivers",
            Track = RouteShape.Weave(700, TrackSide.Left, (280, 20, 800), (280, 20, 800)),
            Start = new StationStop("Saltmarsh Yard", 90),
            Final = new StationStop("Twin Rivers", 2640),
            Bridges = [560, 1450],
            Scenery = Open(179, 0.2f),
        },
        FinishAt = 2390,
        Rivals = [new RaceRival(-LaneGap, 2, 4f)],
    };
}
