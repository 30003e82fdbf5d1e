using System.Diagnostics;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Keeps the window alive through a scene change. A scene build that is due goes to a worker before
/// the step, and the frame waits a little for it; a build (or, after it, the static bake) that takes
/// longer leaves the world unstepped while the window draws the loading picture, whose bar this
/// fills: the build for the first <see cref="BuildShare"/>, the bake for the rest.
/// </summary>
public sealed class SceneLoading
{
    /// <summary>The share of the bar given to the scene build; its true progress is not known, so the bar creeps toward it.</summary>
    public const float BuildShare = 0.3f;

    private const float CreepSeconds = 0.4f;

    private long _buildStarted;

    /// <summary>How long the frame that hands a build off waits for it before it shows the loading picture.</summary>
    public TimeSpan BuildWait { get; set; } = TimeSpan.FromMilliseconds(30);

    /// <summary>Called on this thread just before a due build is handed off: the drawing side lets go of the old scene.</summary>
    public Action? Releasing { get; set; }

    /// <summary>Runs a build off the frame; the thread pool unless set.</summary>
    public Action<Action> Start { get; set; } = work => ThreadPool.UnsafeQueueUserWorkItem(static w => w(), work, preferLocal: false);

    /// <summary>
    /// Call before the step. Hands a due scene build to <see cref="Start"/> (a failure of the last one
    /// is rethrown here), waits up to <see cref="BuildWait"/> for it, and says whether the world may be
    /// stepped and drawn this frame: false while a build runs.
    /// </summary>
    public bool BeforeStep(SceneManager scenes)
    {
        if (!scenes.IsBuilding)
        {
            scenes.TakeBuildFailure();
            if (!scenes.BuildDue) return true;
            _buildStarted = Stopwatch.GetTimestamp();
            Releasing?.Invoke();
            scenes.BuildDueWith(Start);
            WaitForBuild(scenes, BuildWait);
        }
        if (scenes.IsBuilding) return false;
        scenes.TakeBuildFailure();
        return true;
    }

    /// <summary>Waits up to <paramref name="timeout"/> for a build on the worker to end; true once none runs.</summary>
    public static bool WaitForBuild(SceneManager scenes, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        while (scenes.IsBuilding && waited.Elapsed < timeout) Thread.Sleep(1);
        return !scenes.IsBuilding;
    }

    /// <summary>How full the loading picture's bar should be, 0 to 1.</summary>
    public float Progress(SceneManager scenes, float bakeProgress)
    {
        if (!scenes.IsBuilding) return BuildShare + (1 - BuildShare) * Math.Clamp(bakeProgress, 0f, 1f);
        float seconds = (float)Stopwatch.GetElapsedTime(_buildStarted).TotalSeconds;
        return BuildShare * (1 - MathF.Exp(-seconds / CreepSeconds));
    }
}
