using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Frame cost of the engine with many behaviours and with many pending operations.</summary>
public static class EngineBenchmarks
{
    public const int Count = 1000;

    public static void Run(int warmup, int frames)
    {
        FrameTimer.Measure($"{Count} idle behaviours", WorldWith<IdleBehaviour>(), warmup, frames);
        FrameTimer.Measure($"{Count} pending scheduled operations", WorldWith<FarScheduler>(), warmup, frames);
    }

    private static World WorldWith<T>() where T : Behaviour, new()
    {
        var world = new World(new MemoryPreferenceStore());
        for (int i = 0; i < Count; i++)
        {
            var obj = new SceneObject($"{typeof(T).Name} {i}");
            obj.AddComponent<T>();
            world.Add(obj);
        }
        return world;
    }
}
