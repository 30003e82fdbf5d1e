namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>How the boards of a pack are made: their sizes, fixed tiles, free cells and the band of shortest solutions.</summary>
public sealed record PackRules(int Pack, (int Width, int Height)[] Sizes, int MinFixed, int MaxFixed, int FreeCells,
    int MinMoves, int MaxMoves, int ScrambleSlides)
{
    public static readonly PackRules[] All =
    {
        new(1, new[] { (3, 3), (4, 4) }, 0, 0, 1, 2, 5, 8),
        new(2, new[] { (4, 4) }, 0, 1, 1, 4, 8, 12),
        new(3, new[] { (4, 4), (5, 5) }, 1, 2, 1, 6, 12, 18),
        new(4, new[] { (5, 5), (6, 6) }, 2, 4, 1, 9, 16, 26),
    };

    /// <summary>The rules of pack <paramref name="pack"/> (1 to 4).</summary>
    public static PackRules For(int pack) => All[Math.Clamp(pack, 1, All.Length) - 1];
}
