/*
 * Builds each board through a chain that starts over on failure: LayTrack gets a walk from
 * RandomPath and dresses it with tiles, Scramble slides them about, and BoardSolver measures the
 * result. A null or too short outcome moves Generate on to the next attempt with a new seed. One
 * PuzzleRandom serves all steps of an attempt, so adding, removing or reordering a draw changes
 * the boards that existing levels get.
 */
namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>
/// Makes the board of a pack and level from a fixed seed: lays a track from the start to the goal,
/// puts three stars on it, fills the rest with spare tiles and blocks, fixes some tiles, scrambles
/// the board by legal slides and keeps it only when its shortest solution lies in the pack's band.
/// </summary>
public static class BoardGenerator
{
    public const int Stars = 3;
    private const double BlockShare = 0.35;
    private static readonly int[] TrackShapes =
        { Side.N | Side.S, Side.E | Side.W, Side.N | Side.E, Side.E | Side.S, Side.S | Side.W, Side.N | Side.W };

    public static GeneratedBoard Generate(int pack, int level)
    {
        var rules = PackRules.For(pack);
        // Ends only when a board passes, so the pack's rules must be ones that some seed can meet.
        for (int attempt = 0; ; attempt++)
        {
            var random = new PuzzleRandom(Seed(pack, level, attempt));
            var (width, height) = rules.Sizes[random.Next(rules.Sizes.Length)];
            var solved = LayTrack(random, width, height, rules);
            if (solved is null) continue;
            var board = Scramble(random, solved, rules.ScrambleSlides);
            var solution = BoardSolver.Solve(board, rules.MaxMoves);
            if (solution is null || solution.Length < rules.MinMoves) continue;
            return new GeneratedBoard(board, solution, attempt);
        }
    }

    /// <summary>
    /// Pack 1, level 2, attempt 0 adds 1,000,003 + 15,838 = 1,015,841 to the base.
    /// </summary>
    public static ulong Seed(int pack, int level, int attempt) =>
        0x51A7_0000_0000UL + (ulong)pack * 1_000_003UL + (ulong)level * 7_919UL + (ulong)attempt * 104_729UL;

    private static BoardLayout? LayTrack(PuzzleRandom random, int width, int height, PackRules rules)
    {
        var board = new BoardLayout(width, height);
        int cells = width * height;
        // Leaves room for the free cells and at least one spare tile. A 4×4 board with 2 free
        // cells allows 13 track cells and asks for at least 7; the floor of 5 is start, goal and
        // three cells for stars.
        int maxLength = cells - rules.FreeCells - 1;
        int minLength = Math.Min(maxLength, Math.Max(5, width + height - 1));
        var path = RandomPath(random, board, minLength, maxLength);
        if (path is null) return null;

        for (int i = 0; i < path.Count; i++)
        {
            // The start has no previous cell and the goal no next one, so each gets a single side;
            // a track cell gets both, such as N | E.
            int toPrevious = i > 0 ? SideTowards(board, path[i], path[i - 1]) : 0;
            int toNext = i < path.Count - 1 ? SideTowards(board, path[i], path[i + 1]) : 0;
            var role = i == 0 ? CellRole.Start : i == path.Count - 1 ? CellRole.Goal : CellRole.Track;
            board.Set(path[i], role, toPrevious | toNext);
        }
        var interior = path.Skip(1).Take(path.Count - 2).ToList();
        random.Shuffle(interior);
        // Stars come after the loop above because Set clears a cell's star.
        foreach (int cell in interior.Take(Stars)) board.Stars[cell] = true;

        var spare = Enumerable.Range(0, cells).Where(c => !path.Contains(c)).ToList();
        random.Shuffle(spare);
        // The first FreeCells of the shuffled spares stay untouched as the holes that Scramble
        // slides tiles into.
        foreach (int cell in spare.Skip(rules.FreeCells))
        {
            if (random.NextDouble() < BlockShare) board.Set(cell, CellRole.Solid);
            else board.Set(cell, CellRole.Track, TrackShapes[random.Next(TrackShapes.Length)]);
        }

        // Start, goal and holes are not movable and drop out here; track cells of the solution can
        // be fixed as well as spares.
        var fixable = Enumerable.Range(0, cells).Where(board.IsMovable).ToList();
        random.Shuffle(fixable);
        foreach (int cell in fixable.Take(random.Range(rules.MinFixed, rules.MaxFixed))) board.Fixed[cell] = true;
        return board;
    }

    /// <summary>A self-avoiding walk from a start in the upper half to a goal in the lower half; the start never exits upwards and the goal never opens downwards.</summary>
    private static List<int>? RandomPath(PuzzleRandom random, BoardLayout board, int minLength, int maxLength)
    {
        int startRow = random.Next(Math.Max(1, board.Height / 2));
        int start = board.Index(random.Next(board.Width), startRow);
        var path = new List<int> { start };
        var used = new bool[board.Count];
        used[start] = true;
        // Counts calls to Extend across the whole search; once spent, every pending call fails and
        // the path is null.
        int budget = 20_000;
        return Extend(random, board, path, used, minLength, maxLength, ref budget) ? path : null;
    }

    private static bool Extend(PuzzleRandom random, BoardLayout board, List<int> path, bool[] used, int minLength, int maxLength,
        ref int budget)
    {
        if (--budget < 0) return false;
        int at = path[^1];
        // Accepts the first cell that is long enough along, in the lower half and not entered from
        // below, so the walk nears maxLength only when earlier cells failed.
        if (path.Count >= minLength && board.Row(at) >= board.Height / 2 && path.Count > 1
            && SideTowards(board, at, path[^2]) != Side.S)
            return true;
        if (path.Count >= maxLength) return false;
        var sides = Side.All.ToList();
        random.Shuffle(sides);
        foreach (int side in sides)
        {
            if (path.Count == 1 && side == Side.N) continue;
            int next = board.Neighbour(at, side);
            if (next < 0 || used[next]) continue;
            used[next] = true;
            path.Add(next);
            if (Extend(random, board, path, used, minLength, maxLength, ref budget)) return true;
            // Undoes the failed step in both records, so the next side starts from the same state.
            path.RemoveAt(path.Count - 1);
            used[next] = false;
        }
        return false;
    }

    /// <summary>
    /// The cells must be neighbours; otherwise First throws.
    /// </summary>
    private static int SideTowards(BoardLayout board, int from, int to) =>
        Side.All.First(s => board.Neighbour(from, s) == to);

    /// <summary>
    /// Slides a copy, leaving the solved board as it was. Each slide can be reversed, so the track
    /// can be restored from the result.
    /// </summary>
    private static BoardLayout Scramble(PuzzleRandom random, BoardLayout solved, int slides)
    {
        var board = solved.Clone();
        int lastMoved = -1;
        for (int i = 0; i < slides; i++)
        {
            var moves = new List<BoardMove>();
            for (int free = 0; free < board.Count; free++)
            {
                if (board.Roles[free] != CellRole.Empty) continue;
                foreach (int side in Side.All)
                {
                    int from = board.Neighbour(free, side);
                    // Skips the tile moved last, which would otherwise often slide straight back
                    // and waste the step.
                    if (from >= 0 && from != lastMoved && board.IsMovable(from)) moves.Add(new BoardMove(from, free));
                }
            }
            if (moves.Count == 0) break;
            var move = moves[random.Next(moves.Count)];
            board.Apply(move);
            lastMoved = move.To;
        }
        return board;
    }
}
