using Quillmoor.Engine;

namespace Quillmoor.Game.Tests.Presentation;

/// <summary>A bare world with one scene built by the test, stepped at 60 frames a second.</summary>
internal sealed class SceneRig
{
    public const float Frame = 1f / 60f;

    private SceneRig(World world) => World = world;

    public World World { get; }

    public Scene Scene => World.Scenes.ActiveScene!;

    public static SceneRig Build(Action<Scene> build, DeviceServices? device = null, bool rethrow = true, string name = "Test")
    {
        var world = new World(new MemoryPreferenceStore(), device: device) { RethrowScriptFailures = rethrow };
        world.Scenes.SetBuildList(new[] { new SceneDefinition(0, name, build) });
        world.Scenes.LoadNow(world.Scenes.Lookup(0)!);
        return new SceneRig(world);
    }

    public void Step(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / Frame));
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Runs frames until the condition holds; returns the seconds it took, or -1.</summary>
    public float SecondsUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i <= (int)(maxSeconds / Frame); i++)
        {
            if (condition()) return i * Frame;
            World.Step(Frame);
        }
        return -1f;
    }
}
