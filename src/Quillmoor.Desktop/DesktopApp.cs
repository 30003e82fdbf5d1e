using System.Diagnostics;
using Quillmoor.Desktop.Audio;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Desktop.Platform;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Desktop.Ui;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Raylib_cs;

namespace Quillmoor.Desktop;

/// <summary>
/// The window around a world: opens it, feeds it input, steps it, draws its scene and its UI,
/// plays its sound, saves its preferences, and closes everything again.
/// </summary>
public sealed class DesktopApp
{
    public const string Title = "Quillmoor";

    private readonly DesktopOptions _options;
    private readonly GameLog _log = new();
    private readonly FrameStats _stats = new();
    private readonly KeyPresses _presses = new();
    /// <summary>
    /// Null until Run has opened the window; Loop starts only after that, hence its null-forgiving
    /// use.
    /// </summary>
    private MouseButtonQueue? _buttons;
    /// <summary>
    /// The signal callback only sets this flag and Loop tests it between frames, so a signal ends
    /// in the ordinary shutdown. It is volatile because the callback may run on another thread.
    /// </summary>
    private volatile bool _stopSignal;
    public const float NoticeSeconds = 12f;
    private bool _overlay;
    private bool? _focused;
    private int _seenResolutionRequests;
    /// <summary>
    /// Timestamps inside the current frame: Loop writes Stepped, then Draw writes Submitted and
    /// UiDrawn, so they form a full set only after Draw returns.
    /// </summary>
    private (long Stepped, long Submitted, long UiDrawn) _split;

    private readonly FrameRecorder? _recorder;
    private readonly Pillarbox _pillarbox = new();
    private PortraitWindow? _orientation;
    private readonly SceneLoading _loading = new();
    private string _loadingCaption = "Loading…";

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
        Raylib.SetTraceLogLevel(_options.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        var (width, height) = _options.Window ?? (WindowSize.DefaultWidth, WindowSize.DefaultHeight);
        if (!WindowOpener.Open(width, height, Title, _log)) return 1;
        _buttons = MouseButtonQueue.Attach(WindowLibrary.Load(), _log);
        using var signals = StopSignals.Register(() => _stopSignal = true, _log);
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(0);

        var device = SystemInfo.CreateDevice(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), _log);
        device.UrlOpened += url => _log.Write($"Opening {url}");
        _orientation = new PortraitWindow(_log);
        var renderer = new SceneRenderer(_log);
        var ui = new UiRenderer();
        var audio = AudioOutput.Open(_log, _options.Verbose);
        World? world = null;
        try
        {
            world = createWorld(files.Prefs, _log, device, _options.DataDir);
            // At a scene change the old scene is let go of, drawn side first, and collected before the
            // new one is built: the two are never held at once.
            _loading.Releasing = renderer.ReleaseScene;
            world.Scenes.BetweenScenes = () => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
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
                // A scene still being built on the worker owns the world until it is done.
                if (!SceneLoading.WaitForBuild(world.Scenes, TimeSpan.FromSeconds(30)))
                    _log.Write("Closing while a scene is still being built; progress is saved as it was");
                world.Prefs.Save();
                world.Shutdown();
            }
            audio.Dispose();
            _pillarbox.Dispose();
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
        while (!Raylib.WindowShouldClose() && !device.QuitRequested && !_stopSignal)
        {
            long start = Stopwatch.GetTimestamp();
            // Runs from frame start to frame start, so it includes the pacing wait, which the work
            // time further down leaves out.
            float dt = (float)Stopwatch.GetElapsedTime(last, start).TotalSeconds;
            last = start;

            // Read during a scene build too, so F11 and F3 keep working; InputPump later feeds the
            // world from the same presses.
            _presses.Read();
            HandleWindowKeys(device);
            // A scene being built on the worker owns the world until it is done: this frame then only
            // draws the loading picture. While the new scene's scenery is still baking the game waits at
            // its first moment as well; it starts once the scene can be drawn.
            bool building = !_loading.BeforeStep(world.Scenes);
            if (!building) FollowFocus(world);
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            device.FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
            _pillarbox.Arrange(device.IsPortrait && device.FullScreen, width, height);
            // The world is told the inner width as its screen width, so its layout fits the strip
            // between the bars.
            if (_pillarbox.Active) width = _pillarbox.Inner.Width;
            device.ScreenWidth = width;
            device.ScreenHeight = height;

            // Counts this thread's allocations only, so those of a scene build on the worker stay
            // out of the sample.
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            if (!building && !renderer.Loading)
            {
                InputPump.Feed(world.Input, _presses, _buttons!);
                world.Step(dt);
                // The step itself may have started a scene build, so ownership is asked again
                // before sound, drawing and autosave touch the world.
                building = !_loading.BeforeStep(world.Scenes);
            }
            // Has to follow the step: the device's screen size was set to the window's above, and
            // the same two properties are read back as the requested size.
            ApplyResolutionRequest(device);
            _orientation!.Follow(device);
            if (!building) audio.Update(world, dt);
            _split.Stepped = Stopwatch.GetTimestamp();

            // Loading frames count as well, so the --after limit and the notice's time run on
            // through a scene build.
            played += dt;
            // Decided before drawing because the screenshot is taken inside Draw; with a limit of
            // 0 the very first frame is the last.
            bool lastFrame = _options.QuitAfter is { } after && played >= after;
            string? notice = played < NoticeSeconds && files.Notices.Count > 0 ? files.Notices[0] : null;
            bool saved = Draw(world, renderer, ui, width, height, lastFrame ? _options.ScreenshotPath : null, notice, dt, building);

            long end = Stopwatch.GetTimestamp();
            float work = (float)Stopwatch.GetElapsedTime(start, end).TotalSeconds;
            _stats.Add(dt, work);
            renderer.ReportFrame(work);
            if (_recorder is not null)
            {
                // The four spans meet end to end and add up to the work time: with marks at 0, 4,
                // 7, 9 and 10 ms they are 4, 3, 2 and 1.
                var sample = new FrameSample(work, Seconds(start, _split.Stepped), Seconds(_split.Stepped, _split.Submitted),
                    Seconds(_split.Submitted, _split.UiDrawn), Seconds(_split.UiDrawn, end),
                    renderer.LastFrame.DrawCalls + ui.LastDrawCalls, renderer.LastFrame.Triangles,
                    GC.GetAllocatedBytesForCurrentThread() - allocated, world.Scenes.LoadCount, renderer.Scaler.Scale);
                _recorder.Add(work, sample.DrawCalls, sample.Triangles);
                _recorder.AfterFrame?.Invoke(world, renderer, sample);
            }
            if (!building) autosave.Tick(dt);
            if (lastFrame) return saved ? 0 : 1;
            // A rate of zero or below means the game asks for none, and the default is used.
            int rate = world.Clock.TargetFrameRate;
            FramePacer.WaitForNextFrame(start, rate > 0 ? rate : FramePacer.DefaultFrameRate);
        }
        if (_stopSignal) _log.Write("Stopped by a signal; saving progress");
        return 0;
    }

    /// <summary>Draws one frame; returns false only when a screenshot was asked for and could not be saved.</summary>
    private bool Draw(World world, SceneRenderer renderer, UiRenderer ui, int width, int height, string? screenshot, string? notice,
        float dt, bool building)
    {
        bool saved = true;
        Raylib.BeginDrawing();
        if (building)
        {
            Raylib.ClearBackground(Color.Black);
            renderer.ReportIdle();
        }
        else
        {
            if (_pillarbox.Active) _pillarbox.Begin();
            renderer.Draw(world, width, height, _pillarbox.Active);
        }
        _split.Submitted = Stopwatch.GetTimestamp();
        if (building || renderer.Loading)
        {
            // Presented before the loading picture, which spans the whole window, while the
            // ordinary UI is drawn first and so lands inside the box. A building frame never
            // called Begin, so it must not present.
            if (_pillarbox.Active && !building) _pillarbox.Present();
            ui.DrawLoading(_loadingCaption, _loading.Progress(world.Scenes, renderer.LoadProgress), dt,
                Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        }
        else
        {
            // The caption is looked up while the world is free: a build on the worker may be writing the preferences.
            _loadingCaption = GameLanguage.Pick(world.Prefs, "Loading…", "加载中…");
            ui.ResetLoading();
            ui.Draw(world, width, height);
            if (_pillarbox.Active) _pillarbox.Present();
        }
        if (notice is not null) ui.DrawBanner(notice, width, height);
        if (_overlay)
            StatsOverlay.Draw(_stats, renderer.LastFrame.DrawCalls + ui.LastDrawCalls, renderer.LastFrame.Triangles);
        // Taken once everything is drawn, so the notice and overlay show in it, and before
        // EndDrawing swaps the frame away. The time it takes falls into the UI span.
        if (screenshot is not null) saved = ScreenCapture.Save(screenshot, _log);
        _split.UiDrawn = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return saved;
    }

    private static float Seconds(long from, long to) => (float)Stopwatch.GetElapsedTime(from, to).TotalSeconds;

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
        // Compares a count of requests, not sizes, so a new request for the same size is still
        // acted on.
        if (device.ResolutionRequests == _seenResolutionRequests) return;
        _seenResolutionRequests = device.ResolutionRequests;
        var (w, h) = WindowSize.ForRequest(device.ScreenWidth, device.ScreenHeight);
        _log.Write($"Resolution {device.ScreenWidth}x{device.ScreenHeight} requested; window set to {w}x{h}");
        // A borderless window covers the monitor and is left as it is; the request still counts as
        // handled.
        if (!Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.SetWindowSize(w, h);
    }
}
