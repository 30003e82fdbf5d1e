using System.Diagnostics;
using Quillmoor.Desktop.Audio;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Desktop.Platform;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Desktop.Ui;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop;

/// <summary>
/// The window around a world: opens it, feeds it input, steps it, draws its scene and its UI,
/// plays its sound, saves its preferences, and closes everything again.
/// </summary>
public sealed class DesktopApp
{
    public const string Title = "Quillmoor";

    private const string NoWindow = "Window: no display to open a window on (on a machine without one, start the game under xvfb-run -a)";

    private readonly DesktopOptions _options;
    private readonly GameLog _log = new();
    private readonly FrameStats _stats = new();
    private readonly KeyPresses _presses = new();
    private bool _overlay;
    private bool? _focused;
    private int _seenResolutionRequests;

    private readonly FrameRecorder? _recorder;

    private DesktopApp(DesktopOptions options, FrameRecorder? recorder)
    {
        _options = options;
        _recorder = recorder;
    }

    /// <summary>Runs until the window closes, the game quits or the <c>--after</c> time is up; returns the exit code.</summary>
    public static int Run(DesktopOptions options, WorldFactory createWorld, Action<World> boot, FrameRecorder? recorder = null) =>
        new DesktopApp(options, recorder).Run(createWorld, boot);

    private int Run(WorldFactory createWorld, Action<World> boot)
    {
        using var files = DataFiles.Open(_options.DataDir, _log);
        if (!DisplayCheck.DisplayReachable())
        {
            _log.Write(NoWindow);
            return 1;
        }
        Raylib.SetTraceLogLevel(_options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (startWidth, startHeight) = _options.Window ?? (WindowSize.DefaultWidth, WindowSize.DefaultHeight);
        Raylib.InitWindow(startWidth, startHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            _log.Write(NoWindow);
            return 1;
        }
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);

        var device = SystemInfo.CreateDevice(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _log);
        device.UrlOpened += url => _log.Write($"Opening {url}");
        var renderer = new SceneRenderer(_log);
        var ui = new UiRenderer();
        var audio = AudioOutput.Open(_log, _options.Verbose);
        World? world = null;
        try
        {
            world = createWorld(files.Prefs, _log, device, _options.DataDir);
            boot(world);
            return Loop(world, device, files, renderer, ui, audio);
        }
        catch (Exception ex)
        {
            _log.Write($"Fatal: {ex}");
            return 1;
        }
        finally
        {
            if (world is not null)
            {
                world.Prefs.Save();
                world.Shutdown();
            }
            audio.Dispose();
            ui.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
    }

    private int Loop(World world, DeviceServices device, DataFiles files, SceneRenderer renderer, UiRenderer ui, AudioOutput audio)
    {
        var autosave = new PrefsAutosave(() => files.PrefsChanged, world.Prefs.Save);
        float played = 0;
        long last = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !device.QuitRequested)
        {
            long start = Stopwatch.GetTimestamp();
            float dt = (float)Stopwatch.GetElapsedTime(last, start).TotalSeconds;
            last = start;

            _presses.Read();
            HandleWindowKeys(device);
            FollowFocus(world);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            device.ScreenWidth = width;
            device.ScreenHeight = height;
            device.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

            InputPump.Feed(world.Input, _presses);
            world.Step(dt);
            ApplyResolutionRequest(device);
            audio.Update(world, dt);

            played += dt;
            bool lastFrame = _options.QuitAfter is { } after && played >= after;
            bool saved = Draw(world, renderer, ui, width, height, lastFrame ? _options.ScreenshotPath : null);

            float work = (float)Stopwatch.GetElapsedTime(start).TotalSeconds;
            _stats.Add(dt, work);
            _recorder?.Add(work, renderer.LastFrame.DrawCalls + ui.LastDrawCalls, renderer.LastFrame.Triangles);
            autosave.Tick(dt);
            if (lastFrame) return saved ? 0 : 1;
            int rate = world.Clock.TargetFrameRate;
            FramePacer.WaitForNextFrame(start, rate > 0 ? rate : FramePacer.DefaultFrameRate);
        }
        return 0;
    }

    /// <summary>Draws one frame; returns false only when a screenshot was asked for and could not be saved.</summary>
    private bool Draw(World world, SceneRenderer renderer, UiRenderer ui, int width, int height, string? screenshot)
    {
        bool saved = true;
        Raylib.BeginDrawing();
        renderer.Draw(world, width, height);
        ui.Draw(world, width, height);
        if (_overlay)
            StatsOverlay.Draw(_stats, renderer.LastFrame.DrawCalls + ui.LastDrawCalls, renderer.LastFrame.Triangles);
        if (screenshot is not null) saved = ScreenCapture.Save(screenshot, _log);
        Raylib.EndDrawing();
        return saved;
    }

    private void HandleWindowKeys(DeviceServices device)
    {
        if (_presses.WasPressed(KeyboardKey.F11))
        {
            Raylib.ToggleBorderlessWindowed();
            device.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        }
        if (_presses.WasPressed(KeyboardKey.F3)) _overlay = !_overlay;
    }

    /// <summary>Tells the game when the window gains or loses focus (the first state seen is taken as given).</summary>
    private void FollowFocus(World world)
    {
        bool focused = Raylib.IsWindowFocused();
        if (_focused is null) _focused = focused;
        else if (_focused != focused)
        {
            _focused = focused;
            world.SetApplicationFocus(focused);
        }
    }

    /// <summary>A resolution the game asks for becomes a window size; the window never gets smaller than usable.</summary>
    private void ApplyResolutionRequest(DeviceServices device)
    {
        if (device.ResolutionRequests == _seenResolutionRequests) return;
        _seenResolutionRequests = device.ResolutionRequests;
        var (w, h) = WindowSize.ForRequest(device.ScreenWidth, device.ScreenHeight);
        _log.Write($"Resolution {device.ScreenWidth}x{device.ScreenHeight} requested; window set to {w}x{h}");
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.SetWindowSize(w, h);
    }
}
