using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Schedules many operations far in the future, so that they stay pending for the whole run.</summary>
public sealed class FarScheduler : Behaviour
{
    public const float Delay = 1000f;

    public int Operations { get; set; }

    protected override void Start()
    {
        for (int i = 0; i < Operations; i++) Schedule($"Ring {i}", Delay, -1f, Ring);
    }

    private void Ring() { }
}
