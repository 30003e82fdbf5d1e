using System.Globalization;
using Quillmoor.Desktop;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Driving.Passengers;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Benchmarks;

/// <summary>
/// <c>--station-report [SCENE]</c>: the busiest station stop in the window at 1280×720. The autopilot drives the
/// level (the grand final by default) to its station on the way; every frame from the moment the walkers are let
/// out at the open doors until the train pulls away again is kept, with the passengers walking and the road cars
/// running, and printed as one row of the frame report.
/// </summary>
public static class StationReport
{
    public const string DefaultScene = "ChallengeLevel14";
    public const float GiveUpSeconds = 150f;

    public static int Run(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"quillmoor-station-{Environment.ProcessId}");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var options = DesktopOptions.Parse(new[] { "--data-dir", dir, "--window", "1280x720", "--after",
            GiveUpSeconds.ToString(CultureInfo.InvariantCulture) }, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        var figures = new StageFigures(new ReportStage($"{scene}, station stop", scene, 1280, 720, 0));
        bool standing = false, done = false;
        int mostWalkers = 0, mostCars = 0;
        var recorder = new FrameRecorder
        {
            AfterFrame = (world, _, frame) =>
            {
                if (done) return;
                var walkers = world.FindObjectsOfType<BoardingWalker>().Count + world.FindObjectsOfType<AlightingWalker>().Count;
                if (!standing && walkers == 0) return;
                standing = true;
                figures.Frames.Add(frame);
                mostWalkers = Math.Max(mostWalkers, walkers);
                mostCars = Math.Max(mostCars, world.FindObjectsOfType<RoadCarDriver>().Count(c => c.Enabled));
                if (walkers > 0 || GameMaster.gamemaster?.trainmovescript?.splineController.FirstOrDefault() is not { EffectiveSpeed: > 0f }) return;
                done = true;
                using var self = System.Diagnostics.Process.GetCurrentProcess();
                figures.PeakRssBytes = self.PeakWorkingSet64;
                world.Device.Quit();
            },
        };
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            GameSetup.Boot(world, scene);
            Autopilot.Attach(world);
        }, recorder);
        Directory.Delete(dir, true);
        if (!done)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: no station stop came and went in {GiveUpSeconds:0} s");
            return code != 0 ? code : 1;
        }
        Console.WriteLine();
        Console.WriteLine($"station stop from the doors opening to departure: {figures.Frames.Count} frames, " +
            $"up to {mostWalkers} walkers and {mostCars} road cars at once");
        Console.WriteLine(StageFigures.FrameHeader);
        Console.WriteLine(figures.FrameRow());
        Console.WriteLine("Figures are wall-clock on this machine at the time of the run.");
        return code;
    }
}
