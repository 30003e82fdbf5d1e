namespace Quillmoor.Engine;

/// <summary>Holds every pending named operation and runs the ones that are due.</summary>
public sealed class Scheduler
{
    private readonly List<ScheduledOperation> _ops = new();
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

    internal void Add(ScheduledOperation op) => _ops.Add(op);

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
        int count = _ops.Count;
        for (int i = 0; i < count; i++)
        {
            var op = _ops[i];
            if (op.Cancelled || op.Due > now) continue;
            if (op.Interval > 0) op.Due += op.Interval;
            else op.Cancelled = true;
            _world.Guard(op.Owner, op.Name, op.Action);
        }
        _ops.RemoveAll(o => o.Cancelled);
    }
}
