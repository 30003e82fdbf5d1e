using System.Globalization;
using Quillmoor.Game.Modes.Puzzle.Boards;

namespace Quillmoor.Game.Content.Levels.Puzzle;

/// <summary>
/// One stored puzzle level: the scrambled board (text form of <see cref="BoardLayout"/>), the hint
/// (the finished track's cells from start to goal) and the shortest solution ("from>to" slides).
/// </summary>
public sealed record PuzzleLevelRecord(int Pack, int Level, string Board, string Hint, string Solution)
{
    public BoardLayout Layout() => BoardLayout.Parse(Board);

    public IReadOnlyList<int> HintCells() => Numbers(Hint);

    public IReadOnlyList<BoardMove> Moves() => Solution.Length == 0
        ? Array.Empty<BoardMove>()
        : Solution.Split(' ').Select(m => m.Split('>')).Select(p => new BoardMove(Number(p[0]), Number(p[1]))).ToList();

    public static PuzzleLevelRecord From(int pack, int level, GeneratedBoard generated) =>
        new(pack, level, generated.Board.Format(), string.Join(' ', generated.Solution.PathCells),
            string.Join(' ', generated.Solution.Moves.Select(m => $"{m.From}>{m.To}")));

    private static List<int> Numbers(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToList();

    private static int Number(string text) => int.Parse(text, NumberStyles.None, CultureInfo.InvariantCulture);
}
