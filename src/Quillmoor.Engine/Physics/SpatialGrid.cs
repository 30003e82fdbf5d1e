namespace Quillmoor.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid over the ground plane (X and Z). Each collider is listed in every cell its
/// bounds cover; very large volumes (ground plates) go to a short list that every query scans.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 10f;
    private const int MaxCellsPerCollider = 256;
    private const double MaxCellIndex = 1e8;

    private readonly Dictionary<long, List<Collider>> _cells = new(new CellKeys());
    private readonly List<Collider> _oversized = new();
    private readonly Stack<List<Collider>> _spareCells = new();
    private int _queryMark;

    public void Place(Collider c, Bounds b)
    {
        ref var slot = ref c.Slot;
        if (!TryRange(b, out int x0, out int x1, out int z0, out int z1))
        {
            if (slot.InGrid && slot.Oversized) return;
            Remove(c);
            slot.InGrid = slot.Oversized = true;
            _oversized.Add(c);
            return;
        }
        if (slot.InGrid && !slot.Oversized && slot.X0 == x0 && slot.X1 == x1 && slot.Z0 == z0 && slot.Z1 == z1) return;
        Remove(c);
        slot.InGrid = true;
        slot.Oversized = false;
        (slot.X0, slot.X1, slot.Z0, slot.Z1) = (x0, x1, z0, z1);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list))
                    _cells[key] = list = _spareCells.TryPop(out var spare) ? spare : new List<Collider>(4);
                list.Add(c);
            }
    }

    public void Remove(Collider c)
    {
        ref var slot = ref c.Slot;
        if (!slot.InGrid) return;
        slot.InGrid = false;
        if (slot.Oversized)
        {
            _oversized.Remove(c);
            return;
        }
        for (int x = slot.X0; x <= slot.X1; x++)
            for (int z = slot.Z0; z <= slot.Z1; z++)
            {
                var key = Key(x, z);
                if (!_cells.TryGetValue(key, out var list)) continue;
                SwapRemove(list, c);
                // An emptied cell hands its list to the next cell entered, so that a volume travelling across
                // new ground allocates nothing.
                if (list.Count == 0 && _cells.Remove(key)) _spareCells.Push(list);
            }
    }

    /// <summary>Adds every collider whose cells meet <paramref name="b"/> to <paramref name="results"/>, each once.</summary>
    public void Query(Bounds b, List<Collider> results)
    {
        int mark = ++_queryMark;
        foreach (var c in _oversized) Take(c, mark, results);
        if (!TryRange(b, out int x0, out int x1, out int z0, out int z1))
        {
            foreach (var list in _cells.Values)
                foreach (var c in list) Take(c, mark, results);
            return;
        }
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
                if (_cells.TryGetValue(Key(x, z), out var list))
                    foreach (var c in list) Take(c, mark, results);
    }

    public void Clear()
    {
        foreach (var list in _cells.Values)
            foreach (var c in list) c.Slot.InGrid = false;
        foreach (var c in _oversized) c.Slot.InGrid = false;
        _cells.Clear();
        _oversized.Clear();
    }

    /// <summary>
    /// Takes <paramref name="c"/> out by moving the last entry into its place: a busy cell (a town block) would
    /// otherwise shift its whole list each time a car leaves it. Every reader of the grid is indifferent to the
    /// order within a cell (pairs are sorted by id, ray hits tie-break by id).
    /// </summary>
    private static void SwapRemove(List<Collider> list, Collider c)
    {
        int i = list.IndexOf(c);
        if (i < 0) return;
        int last = list.Count - 1;
        list[i] = list[last];
        list.RemoveAt(last);
    }

    private static void Take(Collider c, int mark, List<Collider> results)
    {
        if (c.Slot.QueryMark == mark) return;
        c.Slot.QueryMark = mark;
        results.Add(c);
    }

    private static bool TryRange(Bounds b, out int x0, out int x1, out int z0, out int z1)
    {
        x0 = x1 = z0 = z1 = 0;
        if (!float.IsFinite(b.Min.X) || !float.IsFinite(b.Max.X) || !float.IsFinite(b.Min.Z) || !float.IsFinite(b.Max.Z))
            return false;
        double cx0 = Math.Floor(b.Min.X / CellSize), cx1 = Math.Floor(b.Max.X / CellSize);
        double cz0 = Math.Floor(b.Min.Z / CellSize), cz1 = Math.Floor(b.Max.Z / CellSize);
        if ((cx1 - cx0 + 1) * (cz1 - cz0 + 1) > MaxCellsPerCollider) return false;
        if (Math.Abs(cx0) > MaxCellIndex || Math.Abs(cx1) > MaxCellIndex || Math.Abs(cz0) > MaxCellIndex || Math.Abs(cz1) > MaxCellIndex)
            return false;
        (x0, x1, z0, z1) = ((int)cx0, (int)cx1, (int)cz0, (int)cz1);
        return true;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>
    /// Spreads cell keys over the table: a long's own hash folds X onto Z, so that every cell with the same X xor Z
    /// (a whole diagonal band of a wide grid) would share one bucket.
    /// </summary>
    private sealed class CellKeys : IEqualityComparer<long>
    {
        public bool Equals(long a, long b) => a == b;

        public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
    }
}
