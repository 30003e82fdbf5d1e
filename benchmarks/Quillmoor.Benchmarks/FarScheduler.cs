using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Schedules one operation far in the future, so that it stays pending for the whole run.</summary>
public sealed class FarScheduler : Behaviour
{
    public const float Delay = 1000f;

    protected override void Start() => Invoke(Ring, Delay);

    private void Ring() { }
}
