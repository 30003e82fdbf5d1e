using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>The routes of the challenge levels, by level number.</summary>
public static class ChallengeRoutes
{
    /// <summary>The route of challenge level <paramref name="level"/>, or none while it is not laid yet.</summary>
    public static RouteData? For(int level) => level >= 1 && level <= Levels.Count ? Levels[level - 1] : LateChallengeRoutes.For(level);

    /// <summary>The laid routes in level order: adding a level is adding its record here.</summary>
    public static IReadOnlyList<RouteData> Levels =>
    [
        Level1, Level2, ChallengeLevel3.Route, ChallengeLevel4.Route, ChallengeLevel5.Route, ChallengeLevel6.Route,
        ChallengeLevel7.Route, ChallengeLevel8.Route,
    ];

    /// <summary>Millbrook to Quill Cross: one sweeping run of about a minute at full throttle.</summary>
    public static readonly RouteData Level1 = new()
    {
        Name = "Millbrook - Quill Cross",
        Track = RouteShape.Weave(350, TrackSide.Right, (220, 24, 260), (260, 30, 430)),
        Start = new StationStop("Millbrook", 90),
        Final = new StationStop("Quill Cross", 1290),
        OtherTrains = [new SidingTrain(1160, 3, TrackSide.Left)],
        Junctions = [new Junction(850, TrackSide.Left)],
        Scenery = new SceneryStyle(Density: 7, TownShare: 0.35f, Seed: 11)
        {
            Roads = [(120f, 900f, TrackSide.Right)],
        },
    };

    /// <summary>Quill Cross to Harrow Hill by Fenwick Halt, where the train calls and leaves by itself.</summary>
    public static readonly RouteData Level2 = new()
    {
        Name = "Quill Cross - Harrow Hill",
        Track = RouteShape.Weave(300, TrackSide.Left, (200, 20, 350), (240, 30, 250), (200, 18, 420)),
        Start = new StationStop("Quill Cross", 90),
        Intermediate = new StationStop("Fenwick Halt", 760) { Side = TrackSide.Left },
        Final = new StationStop("Harrow Hill", 1760),
        Crossings = [new LevelCrossing(1220)],
        Junctions = [new Junction(1340, TrackSide.Left)],
        Scenery = new SceneryStyle(Density: 8, TownShare: 0.55f, Seed: 23)
        {
            Roads = [(900f, 1200f, TrackSide.Left)],
        },
        Look = new RouteLook
        {
            Sky = Color.Hex("#F2BE8A"),
            Fog = Color.Hex("#EBC9A4"),
            FogStart = 100f,
            FogEnd = 380f,
            Ambient = new Color(0.52f, 0.47f, 0.50f),
            Sun = new Color(1f, 0.84f, 0.64f),
            SunDirection = Vector3.Normalize(new Vector3(0.7f, -0.55f, -0.3f)),
            Ground = Color.Hex("#7FA552"),
        },
    };
}
