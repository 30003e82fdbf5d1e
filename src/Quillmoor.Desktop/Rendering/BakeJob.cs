namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// One static bake off the frame: <see cref="Run"/> merges the items into cells on whatever thread
/// runs it, counting the items done so the loading picture can show how far it got. A job whose
/// scene has gone is cancelled: it stops at the next item and its cells are never used.
/// </summary>
public sealed class BakeJob
{
    private readonly List<StaticItem> _items;
    private readonly ManualResetEventSlim _finished = new(false);
    private int _done;
    private volatile bool _cancelled;
    private volatile List<StaticCell>? _cells;

    public BakeJob(List<StaticItem> items) => _items = items;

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
            if (!_cancelled) _cells = cells;
        }
        catch (Exception ex)
        {
            Failure = ex;
        }
        finally
        {
            AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            Elapsed = System.Diagnostics.Stopwatch.GetElapsedTime(started);
            _finished.Set();
        }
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
