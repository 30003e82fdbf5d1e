namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>A shortest way to finish a board: the slides, and the finished track's cells from start to goal.</summary>
public sealed record BoardSolution(IReadOnlyList<BoardMove> Moves, IReadOnlyList<int> PathCells)
{
    public int Length => Moves.Count;
}
