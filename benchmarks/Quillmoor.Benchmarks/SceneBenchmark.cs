using Quillmoor.Engine;
using Quillmoor.Game.Content;

namespace Quillmoor.Benchmarks;

/// <summary>Frame cost of one of the game's scenes, booted headless with an in-memory store.</summary>
public static class SceneBenchmark
{
    public static int Run(string scene, int warmup, int frames)
    {
        var log = new GameLog();
        var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), log, new DeviceServices(), null);
        if (!BuildListCheck.Exists(world, scene)) return 2;
        GameSetup.Boot(world, scene);
        FrameTimer.Measure($"scene {scene}", world, warmup, frames);
        return 0;
    }
}
