/*
 * Plays one dispatcher level in a real window through BoardAutopilot and prints a summary of its
 * frames. Run turns its arguments into the desktop app's own options, and the start-up callback
 * sets the preferences, boots the board scene and adds the pilot.
 */
using Quillmoor.Desktop;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;

namespace Quillmoor.Benchmarks;

/// <summary>A dispatcher level in the window, played by its recorded clicks (or none), with frame costs and a screenshot at the end.</summary>
public static class BoardWindowBenchmark
{
    public static int Run(int level, float seconds, bool solve, string screenshot, string size, int renderScale = PrefKeys.RenderScaleAuto)
    {
        // The process id keeps runs side by side apart, and a leftover folder is deleted so that
        // no old preferences are picked up.
        var dir = Path.Combine(Path.GetTempPath(), $"quillmoor-board-{Environment.ProcessId}");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var args = new[] { "--data-dir", dir, "--window", size, "--screenshot", Path.GetFullPath(screenshot), "--after",
            seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        var options = DesktopOptions.Parse(args, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        var recorder = new FrameRecorder();
        // Throws when no level has this number.
        var record = TopDownLevels.All.First(l => l.Number == level);
        var loadWatch = System.Diagnostics.Stopwatch.StartNew();
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            // Both preferences are set before the boot, so they are in place while the scene is
            // built.
            world.Prefs.SetInt(PrefKeys.Currentlevel, level);
            world.Prefs.SetInt(PrefKeys.RenderScale, renderScale);
            GameSetup.Boot(world, SceneMap.TopDownScene);
            // The watch started before the app did, so this time includes opening the window.
            Console.WriteLine($"board scene built in {loadWatch.Elapsed.TotalMilliseconds:0} ms");
            var pilot = new SceneObject("BoardAutopilot");
            pilot.MarkKeepAcrossLoads();
            world.Add(pilot).AddComponent(new BoardAutopilot { Moves = solve ? record.Solution : record.Blunder });
        }, recorder);
        Console.WriteLine($"dispatcher level {level} in the window {size}, {seconds:0} s: {recorder.Summary()}");
        Directory.Delete(dir, true);
        return code;
    }
}
