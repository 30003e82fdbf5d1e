namespace Quillmoor.Engine;

/// <summary>A named operation of a behaviour, due at a scaled time, once or repeating.</summary>
public sealed class ScheduledOperation
{
    private string? _name;

    internal ScheduledOperation(Behaviour owner, string? name, float due, float interval, Action action) =>
        Set(owner, name, due, interval, action);

    public Behaviour Owner { get; private set; } = null!;

    /// <summary>The name it is cancelled by; for an operation scheduled by method, the method's name (looked up on first use).</summary>
    public string Name => _name ??= Action.Method.Name;

    public float Due { get; internal set; }
    public float Interval { get; private set; }
    internal Action Action { get; private set; } = null!;
    public bool Cancelled { get; internal set; }

    /// <summary>Fills a new or reused operation; a null name is the action's method name.</summary>
    internal void Set(Behaviour owner, string? name, float due, float interval, Action action)
    {
        Owner = owner;
        _name = name;
        Due = due;
        Interval = interval;
        Action = action;
        Cancelled = false;
    }

    /// <summary>Lets go of the owner and the action so that a spare operation keeps nothing alive.</summary>
    internal void Clear()
    {
        Owner = null!;
        Action = null!;
        _name = null;
    }
}
