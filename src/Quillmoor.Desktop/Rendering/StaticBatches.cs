using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// The baked static renderers of the loaded scene, uploaded as <typeparamref name="TPart"/>. Each frame
/// the scene walk claims the members it still finds as baked; the triangles of a member that was not
/// claimed (hidden, deactivated, destroyed, recoloured, given another mesh) are blanked out of its
/// cell's parts on the card, and that renderer is drawn like any moving one from then on. Nothing is
/// baked again, so the members' meshes are not needed once the cells are up.
/// A bake can also run off the frame (<see cref="BeginBake"/>): the cells come in through
/// <see cref="Continue"/>, a few per frame, once the worker is done.
/// </summary>
public sealed class StaticBatches<TPart> : IDisposable where TPart : class, IDisposable
{
    // A member's triangles stay in its cell until it leaves; the sign it has left is this in place of a frame.
    private const int Gone = int.MinValue;

    private readonly Func<GeometryPart, TPart> _upload;
    private readonly Action<TPart, MemberRange> _blank;
    private readonly List<BakedCell<TPart>> _cells = new();
    // A renderer wider than a cell is a member of every cell that holds some of its triangles.
    private readonly Dictionary<MeshRenderer, List<(BakedCell<TPart> Cell, int Index)>> _members = new(ReferenceEqualityComparer.Instance);
    private readonly List<TPart> _parts = new();
    private readonly List<float> _drawDistances = new();
    private int _frame;
    private BakeJob? _job;
    private int _uploaded;

    /// <param name="upload">Puts a part on the card.</param>
    /// <param name="blank">Turns a stretch of a part's triangles into nothing drawn (the indices of a member that left).</param>
    public StaticBatches(Func<GeometryPart, TPart> upload, Action<TPart, MemberRange> blank)
    {
        _upload = upload;
        _blank = blank;
        Claim = ClaimMember;
    }

    public int CellCount => _cells.Count;

    public int MemberCount => _members.Count;

    /// <summary>Every uploaded part of every cell.</summary>
    public IReadOnlyList<TPart> Parts => _parts;

    /// <summary>The draw distance of each part in <see cref="Parts"/>, in the same order.</summary>
    public IReadOnlyList<float> DrawDistances => _drawDistances;

    /// <summary>For the scene walk: true when the renderer is baked here and still looks as baked.</summary>
    public Func<MeshRenderer, bool> Claim { get; }

    public bool Contains(MeshRenderer renderer) => _members.ContainsKey(renderer);

    public void Bake(IEnumerable<StaticItem> items)
    {
        Clear();
        foreach (var cell in StaticBaker.Bake(items)) Add(cell);
        CollectParts();
    }

    /// <summary>True from <see cref="BeginBake"/> until <see cref="Continue"/> has put every cell in place.</summary>
    public bool Pending => _job is not null;

    /// <summary>The bake under way, if any.</summary>
    public BakeJob? Job => _job;

    /// <summary>
    /// How far the pending bake is, 0 to 1: the merge counts for nine tenths (by items), the upload for
    /// the rest (by cells). 1 when nothing is pending.
    /// </summary>
    public float Progress
    {
        get
        {
            if (_job is not { } job) return 1f;
            float merged = job.ItemCount == 0 ? 1f : Math.Min(1f, job.ItemsDone / (float)job.ItemCount);
            float uploaded = job.IsFinished && job.Cells.Count > 0 ? _uploaded / (float)job.Cells.Count : 0f;
            return 0.9f * merged + 0.1f * uploaded;
        }
    }

    /// <summary>
    /// Drops what is baked (and any bake still pending, whose result will never be used) and starts
    /// baking <paramref name="items"/> through <paramref name="start"/>, which runs the given work on
    /// another thread (the thread pool when not given). The items' meshes must not change until the
    /// bake is done; the lists of <paramref name="releaseWhenBaked"/> are let go of once it is.
    /// </summary>
    public BakeJob BeginBake(List<StaticItem> items, Action<Action>? start = null, IReadOnlyCollection<Mesh>? releaseWhenBaked = null)
    {
        Clear();
        var job = new BakeJob(items, releaseWhenBaked);
        _job = job;
        _uploaded = 0;
        if (start is null) ThreadPool.UnsafeQueueUserWorkItem(static j => j.Run(), job, preferLocal: false);
        else start(job.Run);
        return job;
    }

    /// <summary>
    /// Once the pending bake's worker is done, uploads its cells on this thread for about
    /// <paramref name="budget"/> (at least one cell per call). True when nothing is pending any more.
    /// </summary>
    public bool Continue(TimeSpan budget)
    {
        if (_job is not { } job) return true;
        if (!job.IsFinished) return false;
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        var cells = job.Cells;
        do
        {
            if (_uploaded >= cells.Count) break;
            Add(cells[_uploaded++]);
        }
        while (System.Diagnostics.Stopwatch.GetElapsedTime(started) < budget);
        if (_uploaded < cells.Count) return false;
        _job = null;
        CollectParts();
        return true;
    }

    /// <summary>Starts a frame: from now on members count as present only once claimed again.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>After the walk: takes every member the walk did not claim out of its cell.</summary>
    public void Refresh()
    {
        if (_job is not null) return;
        bool changed = false;
        foreach (var cell in _cells)
        {
            if (AllSeen(cell.Seen)) continue;
            changed = true;
            TakeOut(cell);
        }
        if (!changed) return;
        _cells.RemoveAll(c => c.Parts.Count == 0 && Array.TrueForAll(c.Seen, s => s == Gone));
        CollectParts();
    }

    /// <summary>Blanks the triangles of the cell's unclaimed members and lets go of a part with no member left.</summary>
    private void TakeOut(BakedCell<TPart> cell)
    {
        for (int n = 0; n < cell.Seen.Length; n++)
        {
            if (cell.Seen[n] == _frame || cell.Seen[n] == Gone) continue;
            cell.Seen[n] = Gone;
            Leave(cell.Cell.Members[n].Renderer, cell);
            for (int p = 0; p < cell.Parts.Count; p++)
                foreach (var range in cell.Ranges[p])
                    if (range.Member == n) _blank(cell.Parts[p], range);
        }
        for (int p = cell.Parts.Count - 1; p >= 0; p--)
        {
            if (!Emptied(cell.Ranges[p], cell.Seen)) continue;
            cell.Parts[p].Dispose();
            cell.Parts.RemoveAt(p);
            cell.Ranges.RemoveAt(p);
        }
    }

    /// <summary>True when every member with triangles in the part has left it.</summary>
    private static bool Emptied(MemberRange[] ranges, int[] seen)
    {
        foreach (var range in ranges)
            if (seen[range.Member] != Gone) return false;
        return true;
    }

    public void Clear()
    {
        _job?.Cancel();
        _job = null;
        _uploaded = 0;
        foreach (var cell in _cells)
            foreach (var p in cell.Parts) p.Dispose();
        _cells.Clear();
        _members.Clear();
        _parts.Clear();
        _drawDistances.Clear();
    }

    public void Dispose() => Clear();

    private bool AllSeen(int[] seen)
    {
        foreach (var s in seen)
            if (s != _frame && s != Gone) return false;
        return true;
    }

    private bool ClaimMember(MeshRenderer renderer)
    {
        if (!_members.TryGetValue(renderer, out var places) || !places[0].Cell.Cell.Members[places[0].Index].LooksAsBaked) return false;
        foreach (var (cell, index) in places) cell.Seen[index] = _frame;
        return true;
    }

    private void Leave(MeshRenderer renderer, BakedCell<TPart> cell)
    {
        if (!_members.TryGetValue(renderer, out var places)) return;
        places.RemoveAll(p => ReferenceEquals(p.Cell, cell));
        if (places.Count == 0) _members.Remove(renderer);
    }

    private void Add(StaticCell cell)
    {
        var baked = new BakedCell<TPart>(cell, cell.Parts.Select(_upload).ToList(), cell.Parts.Select(p => p.Ranges).ToList(),
            Enumerable.Repeat(_frame, cell.Members.Count).ToArray());
        // The card holds the vertices now, and a member that leaves is only blanked there.
        cell.Parts.Clear();
        for (int n = 0; n < cell.Members.Count; n++)
        {
            var renderer = cell.Members[n].Renderer;
            if (!_members.TryGetValue(renderer, out var places)) _members[renderer] = places = new List<(BakedCell<TPart>, int)>();
            places.Add((baked, n));
        }
        _cells.Add(baked);
    }

    private void CollectParts()
    {
        _parts.Clear();
        _drawDistances.Clear();
        foreach (var cell in _cells)
        {
            _parts.AddRange(cell.Parts);
            _drawDistances.AddRange(Enumerable.Repeat(cell.Cell.DrawDistance, cell.Parts.Count));
        }
    }
}
