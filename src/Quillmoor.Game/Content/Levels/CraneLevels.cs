/*
 * Defines the crane levels as one table and looks them up by number. For turns a level number into
 * an index into All, so a record's Number has to match its position. The deck heights are shared
 * constants that deliveries use for containers picked from or set on something raised, so changing
 * one moves them all; a delivery that names no height uses 0.
 */
namespace Quillmoor.Game.Content.Levels;

/// <summary>The ten crane levels: docks, a building site, a rail yard that loads a train, and heavier, farther lifts.</summary>
public static class CraneLevels
{
    /// <summary>Height of a flat wagon's deck, where the rail yard's containers go.</summary>
    public const float WagonDeck = 1.3f;

    /// <summary>Height of the ship's deck beside the quay.</summary>
    public const float ShipDeck = 1.2f;

    /// <summary>Height of the building site's concrete deck.</summary>
    public const float SiteDeck = 3f;

    /// <summary>
    /// A delivery reads pick heading, pick reach, drop heading, drop reach, colour: new(-60, 0, 60,
    /// 1, 0) is picked at -60 degrees with reach 0 and set down at 60 degrees with reach 1. Picks
    /// all have negative headings and drops positive ones, which keeps the two sides apart. Wagon
    /// drops lie 22 degrees apart, such as 66, 88 and 110 in level 6, so shift a train's drops
    /// together. Speed below 1 slows the crane, as in levels 9 and 10.
    /// </summary>
    public static readonly CraneLevel[] All =
    [
        new(1, "First lift", "Swing the hook onto the flashing container, then set it down on the green mark.", CraneTheme.Docks,
            [new(-60, 0, 60, 1, 0), new(-100, 0, 100, 1, 1)]),
        new(2, "Stacking the quay", "Three boxes from the lorry lane to the stacking marks.", CraneTheme.Docks,
            [new(-70, 1, 50, 1, 2), new(-110, 1, 80, 1, 3), new(-140, 0, 115, 2, 4)]),
        new(3, "Unloading the ship", "Lift the containers off the ship's deck and land them on the quay.", CraneTheme.Docks,
            [new(-90, 1, 70, 1, 5, PickHeight: ShipDeck), new(-60, 2, 100, 1, 1, PickHeight: ShipDeck), new(-115, 2, 130, 2, 6, PickHeight: ShipDeck)]),
        new(4, "Site delivery", "Bring the site containers to the marked spots by the building.", CraneTheme.BuildingSite,
            [new(-80, 0, 60, 1, 7), new(-120, 1, 95, 1, 3)]),
        new(5, "Up on the deck", "Land two containers on the building's concrete deck.", CraneTheme.BuildingSite,
            [new(-70, 1, 70, 3, 2, DropHeight: SiteDeck), new(-110, 1, 95, 3, 5, DropHeight: SiteDeck)], Cable: 3f),
        new(6, "Loading the train", "Load the waiting flat wagons, one container each.", CraneTheme.RailYard,
            [new(-60, 0, 66, 2, 0, DropHeight: WagonDeck), new(-95, 1, 88, 2, 1, DropHeight: WagonDeck), new(-130, 1, 110, 2, 2, DropHeight: WagonDeck)]),
        new(7, "Mixed freight", "Two containers to the wagons, two to the stacking marks.", CraneTheme.RailYard,
            [new(-70, 1, 80, 2, 3, DropHeight: WagonDeck), new(-105, 1, 102, 2, 4, DropHeight: WagonDeck), new(-140, 2, 40, 1, 6), new(-45, 2, 140, 1, 7)]),
        new(8, "Night shift", "Four far lifts under the floodlights: reach out with the boom.", CraneTheme.Docks,
            [new(-60, 2, 60, 3, 1), new(-90, 3, 90, 2, 5), new(-120, 2, 120, 3, 0), new(-150, 3, 150, 2, 3, PickHeight: ShipDeck)],
            Evening: true),
        new(9, "Tower works", "Heavy loads for the deck: the crane works slowly, keep the hook steady.", CraneTheme.BuildingSite,
            [new(-60, 2, 65, 3, 6, DropHeight: SiteDeck), new(-95, 3, 90, 3, 2, DropHeight: SiteDeck), new(-130, 2, 115, 3, 4, DropHeight: SiteDeck)],
            Speed: 0.8f),
        new(10, "Heavy haul", "Five heavy containers onto the long train: the longest reach and the slowest swing.", CraneTheme.RailYard,
            [new(-50, 3, 66, 2, 0, DropHeight: WagonDeck), new(-80, 2, 88, 2, 1, DropHeight: WagonDeck), new(-110, 3, 110, 2, 5, DropHeight: WagonDeck),
             new(-140, 2, 132, 3, 3, DropHeight: WagonDeck), new(-165, 3, 154, 3, 6, DropHeight: WagonDeck)],
            Speed: 0.75f, Evening: true),
    ];

    /// <summary>
    /// Level 1 gives All[0] and level 10 gives All[9]; 0, negative numbers and 11 upwards give
    /// null, which callers must handle.
    /// </summary>
    public static CraneLevel? For(int level) => level >= 1 && level <= All.Length ? All[level - 1] : null;
}
