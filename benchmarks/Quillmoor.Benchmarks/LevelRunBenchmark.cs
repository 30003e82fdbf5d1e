using System.Diagnostics;
using Quillmoor.Desktop;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Engine;
using Quillmoor.Game.Content;

namespace Quillmoor.Benchmarks;

/// <summary>A train level driven by the autopilot: headless (game seconds per wall second) or in the window (frame costs).</summary>
public static class LevelRunBenchmark
{
    public const float MaxGameSeconds = 300f;

    /// <summary>
    /// Unmeasured plays before the measured one last at least this long: the runtime compiles a method quickly
    /// first and optimises it only once it has run for a while, so shorter warm-ups measure unoptimised code.
    /// </summary>
    public const double WarmUpSeconds = 3.0;

    private const int MaxWarmUpPlays = 100;

    /// <summary>Plays the level headless: REPEATS - 1 plays (each printed) and as many more as the warm-up needs, then the measured one.</summary>
    /// <param name="profile">Times every step of the measured play by type and prints the costliest.</param>
    public static int Headless(string scene, int repeats = 1, bool profile = false)
    {
        var warmUp = Stopwatch.StartNew();
        int plays = 0;
        while (plays < MaxWarmUpPlays && (plays < repeats - 1 || warmUp.Elapsed.TotalSeconds < WarmUpSeconds))
        {
            var w = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
            if (!BuildListCheck.Exists(w, scene)) return 2;
            var warm = HeadlessRun.Play(w, scene, MaxGameSeconds);
            if (++plays < repeats) Console.WriteLine(warm.Line(scene));
        }
        var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
        var run = HeadlessRun.Play(world, scene, MaxGameSeconds, profile ? new StepProfile() : null);
        Console.WriteLine(run.Line(scene) + string.Format(System.Globalization.CultureInfo.InvariantCulture,
            " after {0} warm-up plays in {1:0.0} s", plays, warmUp.Elapsed.TotalSeconds - run.WallSeconds));
        return 0;
    }

    /// <param name="menuAfter">Seconds on the completion panel before pressing its menu button; negative stays on it.</param>
    /// <param name="attach">Puts a player stand-in into the world; the train autopilot when not given.</param>
    public static int Window(string scene, float seconds, float menuAfter = -1f, Action<World>? attach = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoor-level-bench");
        if (Directory.Exists(dir)) Directory.Delete(dir, true); // every run starts from a fresh save
        var args = new[] { "--data-dir", dir, "--screenshot", Path.Combine(dir, "level.png"), "--after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var options = DesktopOptions.Parse(args, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        var recorder = new FrameRecorder();
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            GameSetup.Boot(world, scene);
            if (attach is not null) attach(world);
            else Autopilot.Attach(world).MenuAfter = menuAfter;
        }, recorder);
        Console.WriteLine($"level {scene} in the window, {seconds:0} s: {recorder.Summary()}");
        return code;
    }

    /// <summary>Opens SCENE in a WxH window with 3D resolution SCALE (0 is Auto), presses the buttons, saves a screenshot after SECONDS.</summary>
    public static int Shot(string scene, string size, int scale, string file, float seconds, IEnumerable<string> clicks)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"quillmoor-shot-{Environment.ProcessId}");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var args = new[] { "--data-dir", dir, "--window", size, "--screenshot", file, "--after",
            seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var options = DesktopOptions.Parse(args, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            world.Prefs.SetInt(Quillmoor.Game.Context.PrefKeys.RenderScale, scale);
            GameSetup.Boot(world, scene);
            Autopilot.Attach(world);
            var clicker = world.Add(new SceneObject("Clicker")).AddComponent<Clicker>();
            clicker.Owner.MarkKeepAcrossLoads();
            foreach (var c in clicks) clicker.Paths.Enqueue(c);
        });
        Directory.Delete(dir, true);
        return code;
    }
}
