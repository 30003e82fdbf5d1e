/*
 * Walks by heading: it steps one cell, checks that the tile there opens towards the side it came
 * from, and leaves by the other exit. The list begins with the start, and the goal is appended
 * only when entered through its opening.
 */
namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>Follows a track from the start tile's exit through connected tiles until it breaks or reaches the goal.</summary>
public static class BoardPath
{
    public static (List<int> Cells, bool Complete) Walk(int width, int height, int start, int goal, int startExit, int goalOpening,
        Func<int, int> trackExits)
    {
        var cells = new List<int> { start };
        int cell = start, heading = startExit;
        // The cap ends the walk even if the exits lead in a circle.
        for (int steps = 0; steps <= width * height; steps++)
        {
            var (dx, dy) = Side.Step(heading);
            int x = cell % width + dx, y = cell / width + dy;
            if (x < 0 || y < 0 || x >= width || y >= height) return (cells, false);
            int next = y * width + x, entry = Side.Opposite(heading);
            if (next == goal)
            {
                bool arrived = goalOpening == entry;
                if (arrived) cells.Add(goal);
                return (cells, arrived);
            }
            int exits = trackExits(next);
            if ((exits & entry) == 0 || next == start) return (cells, false);
            cells.Add(next);
            // Removing the entry side leaves the way out: N | E entered from N gives E.
            heading = exits & ~entry;
            cell = next;
        }
        return (cells, false);
    }
}
