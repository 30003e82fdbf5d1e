using System.Globalization;
using Quillmoor.Desktop;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Desktop.Platform;
using Quillmoor.Desktop.Ui;
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Raylib_cs;

namespace Quillmoor.Benchmarks;

/// <summary>
/// <c>--moment SCENE WxH FILE WHEN [AFTER [VIEW [careless]]]</c>: plays a train level in the window with the
/// autopilot until the <see cref="MomentWatcher"/> moment, waits AFTER seconds and saves the picture.
/// "careless" drives through crossing and single-line notices (to strike a car or meet the other train).
/// </summary>
public static class MomentShot
{
    public const float GiveUpSeconds = 240f;

    /// <summary>Finds the moment without a window (to check a moment quickly): prints the game time it came at.</summary>
    private static int Headless(string scene, string when, float after, string view, bool careless)
    {
        var log = new GameLog();
        log.AddSink(Console.Out);
        var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), log, new DeviceServices(), null);
        GameSetup.Boot(world, scene);
        Autopilot.Attach(world).Careful = !careless;
        var watcher = world.Add(new SceneObject("MomentWatcher")).AddComponent(new MomentWatcher { When = when, After = after, View = view });
        for (float t = 0; t < GiveUpSeconds; t += FrameTimer.FrameTime)
        {
            world.Step(FrameTimer.FrameTime);
            if (!watcher.Ready) continue;
            Console.WriteLine($"moment '{when}' ready at {t:0.0} game s");
            return 0;
        }
        Console.Error.WriteLine($"moment '{when}' did not come in {GiveUpSeconds:0} game s");
        return 1;
    }

    public static int Run(string scene, string size, string file, string when, float after, string view, bool careless)
    {
        if (size == "headless") return Headless(scene, when, after, view, careless);
        var dir = Path.Combine(Path.GetTempPath(), $"quillmoor-moment-{Environment.ProcessId}");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        var args = new[] { "--data-dir", dir, "--window", size, "--after", GiveUpSeconds.ToString(CultureInfo.InvariantCulture) };
        var options = DesktopOptions.Parse(args, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        MomentWatcher? watcher = null;
        bool saved = false;
        UiRenderer? ui = null;
        var recorder = new FrameRecorder
        {
            AfterFrame = (world, renderer, _) =>
            {
                if (saved || watcher is not { Ready: true }) return;
                // The frame just presented showed the moment; draw it once more and keep it.
                ui ??= new UiRenderer();
                int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
                Raylib.BeginDrawing();
                renderer.Draw(world, w, h);
                ui.Draw(world, w, h);
                saved = ScreenCapture.Save(file, world.Log);
                Raylib.EndDrawing();
                world.Device.Quit();
            },
        };
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            GameSetup.Boot(world, scene);
            Autopilot.Attach(world).Careful = !careless;
            var holder = world.Add(new SceneObject("MomentWatcher"));
            holder.MarkKeepAcrossLoads();
            watcher = holder.AddComponent(new MomentWatcher { When = when, After = after, View = view });
        }, recorder);
        ui?.Dispose();
        Directory.Delete(dir, true);
        if (!saved) Console.Error.WriteLine($"Quillmoor.Benchmarks: the moment '{when}' did not come in {GiveUpSeconds:0} s");
        return code != 0 ? code : saved ? 0 : 1;
    }
}
