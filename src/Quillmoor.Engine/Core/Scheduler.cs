/*
 * Keeps the operations that behaviours schedule in one list and runs those whose due time has
 * come, in list order. Cancelling only sets a flag, so an action may cancel or add operations
 * while RunDue walks the list. RunDue then drops the flagged ones and clears them for Add to
 * reuse.
 */
namespace Quillmoor.Engine;

/// <summary>Holds every pending named operation and runs the ones that are due.</summary>
public sealed class Scheduler
{
    private const int MaxSpare = 256;

    private readonly List<ScheduledOperation> _ops = new();
    // Finished operations are kept for reuse, so that a script that schedules every frame allocates nothing.
    private readonly Stack<ScheduledOperation> _spare = new();
    private readonly World _world;

    internal Scheduler(World world) => _world = world;

    public int PendingCount
    {
        get
        {
            int n = 0;
            foreach (var op in _ops) if (!op.Cancelled) n++;
            return n;
        }
    }

    internal void Add(Behaviour owner, string? name, float due, float interval, Action action)
    {
        if (_spare.TryPop(out var op)) op.Set(owner, name, due, interval, action);
        else op = new ScheduledOperation(owner, name, due, interval, action);
        _ops.Add(op);
    }

    internal void Cancel(Behaviour owner, string name)
    {
        foreach (var op in _ops)
            if (ReferenceEquals(op.Owner, owner) && op.Name == name) op.Cancelled = true;
    }

    internal void CancelAll(Behaviour owner)
    {
        foreach (var op in _ops)
            if (ReferenceEquals(op.Owner, owner)) op.Cancelled = true;
    }

    internal bool IsPending(Behaviour owner, string name)
    {
        foreach (var op in _ops)
            if (!op.Cancelled && ReferenceEquals(op.Owner, owner) && op.Name == name) return true;
        return false;
    }

    internal void RunDue(float now)
    {
        // Operations that an action adds lie beyond this count and wait for the next pass, even
        // with no delay.
        int count = _ops.Count;
        for (int i = 0; i < count; i++)
        {
            var op = _ops[i];
            if (op.Cancelled || op.Due > now) continue;
            // Rescheduling or flagging comes before the run, so the action can still cancel its
            // own repeats. One due at 1.0 with interval 0.5 runs once at 2.2 and becomes due at
            // 1.5, so missed runs follow one per pass.
            if (op.Interval > 0) op.Due += op.Interval;
            else op.Cancelled = true;
            Run(op);
        }
        // Pending operations slide forward in their order, those added during the run included.
        int kept = 0;
        for (int i = 0; i < _ops.Count; i++)
        {
            var op = _ops[i];
            if (!op.Cancelled)
            {
                _ops[kept++] = op;
                continue;
            }
            op.Clear();
            if (_spare.Count < MaxSpare) _spare.Push(op);
        }
        _ops.RemoveRange(kept, _ops.Count - kept);
    }

    // Like World.Guard, but the operation's name is only looked up when a failure is logged.
    private void Run(ScheduledOperation op)
    {
        if (_world.RethrowScriptFailures)
        {
            op.Action();
            return;
        }
        try { op.Action(); }
        catch (Exception ex) { _world.LogFailure(op.Owner, op.Name, ex); }
    }
}
