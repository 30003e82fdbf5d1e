/*
 * Holds the data of the seventh race, which RacingLevels lists last, so For(7) returns it.
 * RacingLevel derives the race length, best time and opponents' speeds from these values, so
 * moving the start or finish changes those speeds too.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;

namespace Quillmoor.Game.Content.Levels;

/// <summary>The final: three opponents, and a junction where the player must take the left-hand line.</summary>
public static class RacingLevelFinal
{
    /// <summary>
    /// The lanes lie 4.6, 9.2 and 13.8 to the left, and LeftClearance equals the outermost. A
    /// smaller BeatenBy gives a faster opponent, so the nearest one (4 seconds) is the hardest to
    /// beat.
    /// </summary>
    public static readonly RacingLevel Final = new()
    {
        Title = "Quillmoor Cup",
        Route = new RouteData
        {
            Name = "Quillmoor Cup",
            Track = RouteShape.Weave(700, TrackSide.Right, (300, 25, 650), (300, 25, 1400)),
            Start = new StationStop("Quillmoor Central Yard", 90),
            Final = new StationStop("Cup Final", 3100),
            Junctions = [new Junction(2100, TrackSide.Left)],
            Scenery = new SceneryStyle(Density: 7, TownShare: 0.35f, Seed: 197) { Fences = false, LeftClearance = 3 * RacingLevels.LaneGap },
            Look = new RouteLook { Sky = Color.Hex("#F0C48E"), Fog = Color.Hex("#EBCDA8"), FogStart = 120f, FogEnd = 420f, Ground = Color.Hex("#86A852") },
        },
        FinishAt = 2850,
        Rivals =
        [
            new RaceRival(-RacingLevels.LaneGap, 4, 4f), new RaceRival(-2 * RacingLevels.LaneGap, 1, 8f),
            new RaceRival(-3 * RacingLevels.LaneGap, 3, 13f),
        ],
    };
}
