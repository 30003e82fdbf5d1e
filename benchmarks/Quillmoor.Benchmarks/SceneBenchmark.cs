/*
 * Boots one named scene headless, prints its start-up time and leaves the frame timing to
 * FrameTimer; a scene that fails the build list check returns 2.
 */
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
        var clock = System.Diagnostics.Stopwatch.StartNew();
        GameSetup.Boot(world, scene);
        // A zero-length step inside the timed span, so first-step work counts as start-up.
        world.Step(0f);
        Console.WriteLine($"scene {scene} built and started in {clock.Elapsed.TotalMilliseconds:0} ms");
        FrameTimer.Measure($"scene {scene}", world, warmup, frames);
        return 0;
    }
}
