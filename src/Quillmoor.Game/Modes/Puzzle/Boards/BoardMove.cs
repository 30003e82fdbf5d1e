namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>One slide: the tile in cell <paramref name="From"/> moves into the free neighbour <paramref name="To"/> (cells as row × width + column).</summary>
public readonly record struct BoardMove(int From, int To);
