using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// One static bake off the frame: <see cref="Run"/> merges the items into cells on whatever thread
/// runs it, counting the items done so the loading picture can show how far it got. A job whose
/// scene has gone is cancelled: it stops at the next item and its cells are never used.
/// Meshes whose every renderer is in the bake can be let go of as soon as it is done: the cells hold
/// their triangles from then on, so their lists are emptied and collected before the upload adds the
/// cells' copies on the card.
/// </summary>
public sealed class BakeJob
{
    private readonly List<StaticItem> _items;
    private readonly IReadOnlyCollection<Mesh> _releaseWhenBaked;
    private readonly ManualResetEventSlim _finished = new(false);
    private int _done;
    private volatile bool _cancelled;
    private volatile List<StaticCell>? _cells;

    /// <param name="releaseWhenBaked">Meshes drawn only through this bake, whose lists go once it is done.</param>
    public BakeJob(List<StaticItem> items, IReadOnlyCollection<Mesh>? releaseWhenBaked = null)
    {
        _items = items;
        _releaseWhenBaked = releaseWhenBaked ?? [];
    }

    public int ItemCount => _items.Count;

    /// <summary>Items merged so far.</summary>
    public int ItemsDone => Volatile.Read(ref _done);

    public bool IsFinished => _finished.IsSet;

    public bool IsCancelled => _cancelled;

    /// <summary>What went wrong, when the bake threw instead of finishing.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>The cells once finished (empty after a failure or a cancel).</summary>
    public List<StaticCell> Cells => _cells ?? new List<StaticCell>();

    /// <summary>Bytes the bake allocated on the thread that ran it.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>How long the bake itself took, wherever it ran.</summary>
    public TimeSpan Elapsed { get; private set; }

    public void Run()
    {
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            var cells = StaticBaker.Bake(_items, job: this);
            if (!_cancelled)
            {
                _cells = cells;
                Elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
                Release();
            }
        }
        catch (Exception ex)
        {
            Failure = ex;
        }
        finally
        {
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            if (Elapsed == TimeSpan.Zero) Elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
            _finished.Set();
        }
    }

    /// <summary>
    /// Empties the lists of the meshes the cells now hold, and hands their memory back before the
    /// upload: a short pause while the loading picture shows, for 5–10 MB less at a large scene's peak.
    /// </summary>
    private void Release()
    {
        if (_releaseWhenBaked.Count == 0) return;
        foreach (var mesh in _releaseWhenBaked) mesh.ReleaseLists();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Waits at most <paramref name="timeout"/> for the bake to finish; true when it has.</summary>
    public bool Wait(TimeSpan timeout) => _finished.Wait(timeout);

    public void Cancel() => _cancelled = true;

    /// <summary>Called by the baker after each item; false once the job is cancelled and the bake should stop.</summary>
    internal bool ItemDone()
    {
        Interlocked.Increment(ref _done);
        return !_cancelled;
    }
}
