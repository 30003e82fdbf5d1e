namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>A scrambled board, its shortest solution and the seed attempt that made it.</summary>
public sealed record GeneratedBoard(BoardLayout Board, BoardSolution Solution, int Attempt);
