namespace Quillmoor.Engine;

/// <summary>Waits a number of scaled seconds; stands still while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : WaitInstruction
{
    private float _until;

    public float Seconds { get; } = seconds;

    internal override void Begin(Clock clock) => _until = clock.Time + Seconds;

    public override bool KeepWaiting(Clock clock) => clock.Time < _until;
}
