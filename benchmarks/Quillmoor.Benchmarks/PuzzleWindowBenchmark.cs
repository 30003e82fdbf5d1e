/*
 * Runs one puzzle pack and level in a real window for a set time, then prints the recorder's frame
 * summary. The set-up callback chooses the board, boots its scene and adds a PuzzleAutoplayer,
 * which makes the moves while DesktopApp runs the loop.
 */
using System.Globalization;
using Quillmoor.Desktop;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Benchmarks;

/// <summary>A puzzle board in the portrait window, played by the autoplayer; prints its frame costs and saves a screenshot.</summary>
public static class PuzzleWindowBenchmark
{
    public static int Run(int pack, int level, float seconds, int moves, string screenshot)
    {
        var dir = Path.Combine(Path.GetTempPath(), "quillmoor-puzzle-bench");
        // Removes the data an earlier run left, so saved progress or settings cannot change this
        // one.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var options = DesktopOptions.Parse(new[] { "--data-dir", dir, "--screenshot", screenshot, "--after", seconds.ToString(CultureInfo.InvariantCulture) }, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        var recorder = new FrameRecorder();
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            // The selection lives in static fields, which the autoplayer also reads to look up the
            // stored solution.
            GameManager.currentPack = pack;
            GameManager.currentLevel = level;
            world.Device.Orientation = ScreenOrientation.Portrait;
            // Level 0: open the pack grid and go home to the menu after two seconds.
            GameSetup.Boot(world, level == 0 ? GameManager.PackScene : GameManager.BoardScene);
            // A HomeAfter of zero or more makes the autoplayer press home instead of playing, so
            // -1 selects normal play.
            var player = world.Add(new SceneObject("Autoplayer")).AddComponent(new PuzzleAutoplayer { MaxMoves = moves, HomeAfter = level == 0 ? 2f : -1f });
            // Lets the autoplayer outlive a change of scene.
            player.Owner.MarkKeepAcrossLoads();
        }, recorder);
        Console.WriteLine($"puzzle pack {pack} level {level} in the window, {seconds:0} s: {recorder.Summary()}");
        return code;
    }
}
