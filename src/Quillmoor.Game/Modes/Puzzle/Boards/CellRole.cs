/*
 * Tells the solver which cells hold track, nothing or an obstacle.
 */
namespace Quillmoor.Game.Modes.Puzzle.Boards;

public enum CellRole : byte { Empty, Track, Solid, Start, Goal }
