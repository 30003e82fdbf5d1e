namespace Quillmoor.Game.Content.Levels.Puzzle;

/// <summary>Every stored puzzle level, by pack and level (both from 1).</summary>
public static class PuzzleLevels
{
    public const int Packs = 4;
    public const int LevelsPerPack = 40;

    public static IReadOnlyList<PuzzleLevelRecord> Pack(int pack) => pack switch
    {
        1 => PuzzlePack1.Levels,
        2 => PuzzlePack2.Levels,
        3 => PuzzlePack3.Levels,
        4 => PuzzlePack4.Levels,
        _ => Array.Empty<PuzzleLevelRecord>(),
    };

    public static IEnumerable<PuzzleLevelRecord> All => Enumerable.Range(1, Packs).SelectMany(Pack);

    /// <summary>The record of a level, or null when there is none.</summary>
    public static PuzzleLevelRecord? Find(int pack, int level) =>
        level >= 1 && level <= Pack(pack).Count ? Pack(pack)[level - 1] : null;
}
