/*
 * Builds a world with two scenes whose content comes from callbacks, loads the first at once, and
 * steps the world by whole frames for a stretch of simulated time.
 */
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Core;

internal static class TestWorld
{
    public const float Frame = 1f / 60f;

    /// <summary>A world with two scenes: "A" (index 0) and "B" (index 1), each built by the given code.</summary>
    public static World Create(Action<Scene>? buildA = null, Action<Scene>? buildB = null)
    {
        var world = new World(new MemoryPreferenceStore()) { RethrowScriptFailures = true };
        world.Scenes.SetBuildList(new[]
        {
            new SceneDefinition(0, "A", s => buildA?.Invoke(s)),
            new SceneDefinition(1, "B", s => buildB?.Invoke(s)),
        });
        world.Scenes.LoadNow(world.Scenes.Lookup(0)!);
        return world;
    }

    public static void Run(this World world, float seconds, float frame = Frame)
    {
        // Rounding keeps float error from dropping a frame: 1.5 s at 1/60 gives 90 steps.
        int frames = (int)MathF.Round(seconds / frame);
        for (int i = 0; i < frames; i++) world.Step(frame);
    }
}
