namespace Quillmoor.Engine;

/// <summary>A named operation of a behaviour, due at a scaled time, once or repeating.</summary>
public sealed class ScheduledOperation
{
    internal ScheduledOperation(Behaviour owner, string name, float due, float interval, Action action)
    {
        Owner = owner;
        Name = name;
        Due = due;
        Interval = interval;
        Action = action;
    }

    public Behaviour Owner { get; }
    public string Name { get; }
    public float Due { get; internal set; }
    public float Interval { get; }
    internal Action Action { get; }
    public bool Cancelled { get; internal set; }
}
