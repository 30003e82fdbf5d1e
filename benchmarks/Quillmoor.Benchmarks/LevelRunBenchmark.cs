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

    public static int Headless(string scene)
    {
        var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
        if (!BuildListCheck.Exists(world, scene)) return 2;
        var clock = Stopwatch.StartNew();
        GameSetup.Boot(world, scene);
        Autopilot.Attach(world);
        float played = 0;
        while (played < MaxGameSeconds && !Autopilot.LevelEnded)
        {
            world.Step(1f / 60f);
            played += world.Clock.FrameDelta;
        }
        double wall = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"level {scene} headless: {played:0.0} game s in {wall:0.000} wall s = {played / wall:0} game s per wall s ({(Autopilot.LevelEnded ? "level ended" : "time limit")})");
        return 0;
    }

    /// <param name="menuAfter">Seconds on the completion panel before pressing its menu button; negative stays on it.</param>
    /// <param name="shot">Where to save the picture (its save folder goes beside it); empty: the shared bench folder.</param>
    public static int Window(string scene, float seconds, float menuAfter = -1f, bool careful = true, string window = "", string shot = "")
    {
        var dir = shot.Length > 0 ? Path.GetFullPath(shot) + ".data" : Path.Combine(Path.GetTempPath(), "quillmoor-level-bench");
        if (Directory.Exists(dir)) Directory.Delete(dir, true); // every run starts from a fresh save
        var args = new List<string> { "--data-dir", dir, "--screenshot", shot.Length > 0 ? Path.GetFullPath(shot) : Path.Combine(dir, "level.png"), "--after", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        if (window.Length > 0) args.AddRange(["--window", window]);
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
            var pilot = Autopilot.Attach(world);
            pilot.MenuAfter = menuAfter;
            pilot.Careful = careful;
        }, recorder);
        Console.WriteLine($"level {scene} in the window, {seconds:0} s: {recorder.Summary()}");
        return code;
    }
}
