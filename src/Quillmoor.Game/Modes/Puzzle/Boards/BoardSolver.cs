/*
 * Finds the fewest slides that finish a board by packing it into one integer and searching
 * outwards level by level. Solve encodes the layout, takes each state's children from Search and
 * tests the new ones with the path walk that also supplies the final cells. The first solved state
 * lies at the least depth, and Rebuild follows the parent links back from it to list the slides.
 */
namespace Quillmoor.Game.Modes.Puzzle.Boards;

/// <summary>
/// Breadth-first search over board states for the fewest slides that complete the track. Tiles
/// of the same shape are interchangeable for the track, so a state is the shape in every cell
/// (3 bits each); fixed cells never change.
/// </summary>
public static class BoardSolver
{
    /// <summary>
    /// At 3 bits a cell the 128-bit state holds up to 42 cells; a 6 by 6 board uses 108 bits.
    /// </summary>
    private const int Bits = 3;
    private const int EmptyCode = 0, SolidCode = 7;
    /// <summary>
    /// The index is the shape code, so code 3 is N|E; codes 0 and 7 have no exits.
    /// </summary>
    private static readonly int[] CodeExits = { 0, Side.N | Side.S, Side.E | Side.W, Side.N | Side.E, Side.E | Side.S, Side.S | Side.W, Side.N | Side.W, 0 };

    /// <summary>The shortest solution within <paramref name="maxMoves"/> slides, or null when there is none.</summary>
    public static BoardSolution? Solve(BoardLayout board, int maxMoves, int maxStates = 4_000_000)
    {
        var search = new Search(board);
        var start = Encode(board);
        if (search.IsSolved(start)) return new BoardSolution(Array.Empty<BoardMove>(), search.Path(start));
        // The dictionary doubles as the set of visited states. The start is its own parent, and
        // Rebuild stops there.
        var parents = new Dictionary<UInt128, (UInt128 Parent, BoardMove Move)> { [start] = (start, default) };
        var frontier = new List<UInt128> { start };
        for (int depth = 1; depth <= maxMoves && frontier.Count > 0; depth++)
        {
            var next = new List<UInt128>();
            foreach (var state in frontier)
                foreach (var (child, move) in search.Children(state))
                {
                    // A state seen before was reached in as few slides or fewer, so its first
                    // parent is kept.
                    if (!parents.TryAdd(child, (state, move))) continue;
                    if (search.IsSolved(child)) return Rebuild(parents, start, child, search);
                    next.Add(child);
                }
            // The limit is tested after a whole level, so the count can pass it first; null here
            // means the search gave up.
            if (parents.Count > maxStates) return null;
            frontier = next;
        }
        return null;
    }

    private static BoardSolution Rebuild(Dictionary<UInt128, (UInt128 Parent, BoardMove Move)> parents, UInt128 start, UInt128 end,
        Search search)
    {
        var moves = new List<BoardMove>();
        for (var at = end; at != start; at = parents[at].Parent) moves.Add(parents[at].Move);
        moves.Reverse();
        return new BoardSolution(moves, search.Path(end));
    }

    private static UInt128 Encode(BoardLayout board)
    {
        UInt128 state = 0;
        for (int cell = 0; cell < board.Count; cell++)
        {
            // Start, goal and solid cells share code 7. The lookup covers indexes 1 to 6 and gives
            // -1 for a mask that is not a track shape, which is refused below.
            int code = board.Roles[cell] switch
            {
                CellRole.Track => Array.IndexOf(CodeExits, board.Exits[cell], 1, 6),
                CellRole.Empty => EmptyCode,
                _ => SolidCode,
            };
            if (code < 0) throw new InvalidOperationException($"cell {cell} has no track shape");
            state |= (UInt128)(uint)code << (Bits * cell);
        }
        return state;
    }

    private static int Code(UInt128 state, int cell) => (int)(uint)((state >> (Bits * cell)) & 7);

    private sealed class Search
    {
        private readonly BoardLayout _board;
        private readonly int[][] _neighbours;
        private readonly bool[] _movable;
        private readonly int _start, _goal;

        public Search(BoardLayout board)
        {
            _board = board;
            _start = board.StartCell;
            _goal = board.GoalCell;
            _movable = Enumerable.Range(0, board.Count).Select(c => !board.Fixed[c]).ToArray();
            _neighbours = Enumerable.Range(0, board.Count)
                .Select(c => Side.All.Select(s => board.Neighbour(c, s)).Where(n => n >= 0).ToArray()).ToArray();
        }

        public IEnumerable<(UInt128 State, BoardMove Move)> Children(UInt128 state)
        {
            for (int free = 0; free < _board.Count; free++)
            {
                if (!_movable[free] || Code(state, free) != EmptyCode) continue;
                foreach (int from in _neighbours[free])
                {
                    if (!_movable[from]) continue;
                    int code = Code(state, from);
                    if (code == EmptyCode) continue;
                    // Code 3 in cell 1 makes the state 24; clearing bits 3 to 5 leaves 0, and
                    // writing it to cell 0 gives 3. The free cell holds 0, so OR is enough.
                    var cleared = state & ~((UInt128)7 << (Bits * from));
                    yield return (cleared | (UInt128)(uint)code << (Bits * free), new BoardMove(from, free));
                }
            }
        }

        public bool IsSolved(UInt128 state) => Walk(state).Complete;

        public List<int> Path(UInt128 state) => Walk(state).Cells;

        /// <summary>
        /// The exits of start and goal are read from the board, since their code in the state
        /// carries none.
        /// </summary>
        private (List<int> Cells, bool Complete) Walk(UInt128 state) =>
            BoardPath.Walk(_board.Width, _board.Height, _start, _goal, _board.Exits[_start], _board.Exits[_goal],
                cell => CodeExits[Code(state, cell)]);
    }
}
