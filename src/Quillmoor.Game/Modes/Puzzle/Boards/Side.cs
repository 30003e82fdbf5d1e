namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>Edges of a cell as bits of an exit mask; north is up on the screen.</summary>
public static class Side
{
    public const int N = 1, E = 2, S = 4, W = 8;

    public static readonly int[] All = { N, E, S, W };

    public static int Opposite(int side) => side switch { N => S, S => N, E => W, _ => E };

    /// <summary>Column and row step across an edge (rows grow downwards).</summary>
    public static (int Dx, int Dy) Step(int side) => side switch { N => (0, -1), S => (0, 1), E => (1, 0), _ => (-1, 0) };

    public static char Letter(int side) => side switch { N => 'N', E => 'E', S => 'S', _ => 'W' };

    public static int FromLetter(char c) => c switch { 'N' => N, 'E' => E, 'S' => S, 'W' => W, _ => 0 };

    /// <summary>The exits of a mask in N, E, S, W order as letters ("NE", "SW").</summary>
    public static string Letters(int mask) => string.Concat(All.Where(s => (mask & s) != 0).Select(Letter));
}
