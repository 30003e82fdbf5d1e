namespace Quillmoor.Engine;

/// <summary>Waits a number of real seconds, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : WaitInstruction
{
    private float _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => _until = clock.UnscaledTime + Seconds;

    public override bool KeepWaiting(Clock clock) => clock.UnscaledTime < _until;
}
