namespace Quillmoor.Engine;

/// <summary>Something a routine can yield to wait on.</summary>
public abstract class WaitInstruction
{
    internal virtual void Begin(Clock clock) { }

    public abstract bool KeepWaiting(Clock clock);
}
