using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Frame cost of the engine alone, with many behaviours and with many pending operations.</summary>
public static class EngineBenchmarks
{
    public const int Count = 1000;

    public static void Run(int warmup, int frames)
    {
        FrameTimer.Measure("empty world", new World(new MemoryPreferenceStore()), warmup, frames);
        FrameTimer.Measure($"{Count} idle behaviours", IdleWorld(), warmup, frames);
        FrameTimer.Measure($"{Count} pending scheduled operations", SchedulingWorld(), warmup, frames);
    }

    private static World IdleWorld()
    {
        var world = new World(new MemoryPreferenceStore());
        for (int i = 0; i < Count; i++)
        {
            var obj = new SceneObject($"Idle {i}");
            obj.AddComponent<IdleBehaviour>();
            world.Add(obj);
        }
        return world;
    }

    /// <summary>One behaviour holding all the operations, so that the line shows the scheduler's own cost.</summary>
    private static World SchedulingWorld()
    {
        var world = new World(new MemoryPreferenceStore());
        var obj = new SceneObject("Scheduler");
        obj.AddComponent(new FarScheduler { Operations = Count });
        world.Add(obj);
        world.Step(FrameTimer.FrameTime);
        if (world.Scheduler.PendingCount != Count)
            throw new InvalidOperationException($"expected {Count} pending operations, found {world.Scheduler.PendingCount}");
        return world;
    }
}
