using System.Text;

namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>
/// A puzzle board as data: a grid of cells, each empty, a track tile (two exits), a solid block,
/// the start (one exit) or the goal (one opening); tiles can be fixed and can carry a star.
/// Written as text, one row per line part: <c>"@S NE . | NS* X# $N"</c> where <c>@</c> is the
/// start with its exit, <c>$</c> the goal with its opening, <c>X</c> a block, <c>.</c> a free
/// cell, two letters a track tile's exits, <c>*</c> a star and <c>#</c> a fixed tile.
/// </summary>
public sealed class BoardLayout
{
    public BoardLayout(int width, int height)
    {
        if (width < 2 || height < 2 || width * height > 42) throw new ArgumentOutOfRangeException(nameof(width), "boards are 2×2 to 42 cells");
        Width = width;
        Height = height;
        Roles = new CellRole[width * height];
        Exits = new int[width * height];
        Fixed = new bool[width * height];
        Stars = new bool[width * height];
    }

    public int Width { get; }
    public int Height { get; }
    public int Count => Width * Height;
    public CellRole[] Roles { get; }
    public int[] Exits { get; }
    public bool[] Fixed { get; }
    public bool[] Stars { get; }

    public int Index(int column, int row) => row * Width + column;
    public int Column(int cell) => cell % Width;
    public int Row(int cell) => cell / Width;

    /// <summary>The neighbour across <paramref name="side"/>, or −1 off the board.</summary>
    public int Neighbour(int cell, int side)
    {
        var (dx, dy) = Side.Step(side);
        int x = Column(cell) + dx, y = Row(cell) + dy;
        return x < 0 || y < 0 || x >= Width || y >= Height ? -1 : Index(x, y);
    }

    public int StartCell => Array.IndexOf(Roles, CellRole.Start);
    public int GoalCell => Array.IndexOf(Roles, CellRole.Goal);

    /// <summary>A tile the player may slide: any tile that is not fixed (start and goal are always fixed).</summary>
    public bool IsMovable(int cell) => Roles[cell] is CellRole.Track or CellRole.Solid && !Fixed[cell];

    public void Set(int cell, CellRole role, int exits = 0, bool isFixed = false, bool star = false)
    {
        Roles[cell] = role;
        Exits[cell] = exits;
        Fixed[cell] = isFixed || role is CellRole.Start or CellRole.Goal;
        Stars[cell] = star;
    }

    /// <summary>Slides the tile of <paramref name="move"/> into its free cell.</summary>
    public void Apply(BoardMove move)
    {
        if (Roles[move.To] != CellRole.Empty || !IsMovable(move.From))
            throw new InvalidOperationException($"cannot slide cell {move.From} into {move.To}");
        Set(move.To, Roles[move.From], Exits[move.From], false, Stars[move.From]);
        Set(move.From, CellRole.Empty);
    }

    /// <summary>The track's cells from the start as far as it runs; complete when it ends on the goal.</summary>
    public (List<int> Cells, bool Complete) TrackPath() =>
        BoardPath.Walk(Width, Height, StartCell, GoalCell, Exits[StartCell], Exits[GoalCell],
            cell => Roles[cell] == CellRole.Track ? Exits[cell] : 0);

    public BoardLayout Clone()
    {
        var copy = new BoardLayout(Width, Height);
        Array.Copy(Roles, copy.Roles, Count);
        Array.Copy(Exits, copy.Exits, Count);
        Array.Copy(Fixed, copy.Fixed, Count);
        Array.Copy(Stars, copy.Stars, Count);
        return copy;
    }

    public string Format()
    {
        var text = new StringBuilder();
        for (int row = 0; row < Height; row++)
        {
            if (row > 0) text.Append(" | ");
            for (int column = 0; column < Width; column++)
            {
                if (column > 0) text.Append(' ');
                int cell = Index(column, row);
                text.Append(Roles[cell] switch
                {
                    CellRole.Empty => ".",
                    CellRole.Solid => "X",
                    CellRole.Start => "@" + Side.Letters(Exits[cell]),
                    CellRole.Goal => "$" + Side.Letters(Exits[cell]),
                    _ => Side.Letters(Exits[cell]),
                });
                if (Stars[cell]) text.Append('*');
                if (Fixed[cell] && Roles[cell] is CellRole.Track or CellRole.Solid) text.Append('#');
            }
        }
        return text.ToString();
    }

    /// <summary>Reads the text form; a malformed board throws <see cref="FormatException"/>.</summary>
    public static BoardLayout Parse(string text)
    {
        var rows = text.Split('|', StringSplitOptions.TrimEntries);
        var cells = rows.Select(r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToArray();
        int width = cells[0].Length;
        if (cells.Any(r => r.Length != width)) throw new FormatException("rows of different lengths");
        var board = new BoardLayout(width, rows.Length);
        for (int row = 0; row < rows.Length; row++)
            for (int column = 0; column < width; column++)
                ParseCell(board, board.Index(column, row), cells[row][column]);
        if (board.StartCell < 0 || board.GoalCell < 0) throw new FormatException("a board needs a start and a goal");
        return board;
    }

    private static void ParseCell(BoardLayout board, int cell, string token)
    {
        bool star = token.Contains('*'), isFixed = token.Contains('#');
        string core = token.TrimEnd('*', '#');
        int exits = 0;
        foreach (char c in core.TrimStart('@', '$')) exits |= Side.FromLetter(c);
        var role = core switch
        {
            "." => CellRole.Empty,
            "X" => CellRole.Solid,
            _ when core.StartsWith('@') => CellRole.Start,
            _ when core.StartsWith('$') => CellRole.Goal,
            _ => CellRole.Track,
        };
        bool valid = role switch
        {
            CellRole.Track => core.Length == 2 && System.Numerics.BitOperations.PopCount((uint)exits) == 2,
            CellRole.Start or CellRole.Goal => core.Length == 2 && exits != 0,
            _ => true,
        };
        if (!valid) throw new FormatException($"bad cell \"{token}\"");
        board.Set(cell, role, exits, isFixed, star);
    }
}
