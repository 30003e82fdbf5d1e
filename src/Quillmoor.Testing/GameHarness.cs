using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Services;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Testing;

/// <summary>
/// Boots the whole game without a window and steps it with a fixed frame time of 1/60 s.
/// Buttons are found by path and pressed as a player would press them.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly LocalAnalyticsSdk _analytics;

    private GameHarness(HarnessOptions options)
    {
        Log = new GameLog();
        Device = new DeviceServices
        {
            SystemMemoryMb = options.SystemMemoryMb,
            Language = options.Language,
            NetworkReachable = options.NetworkReachable,
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            OperatingSystem = options.OperatingSystem,
        };
        foreach (var app in options.InstalledApps) Device.SetInstalled(app, true);
        _givenStore = options.Store;
        Prefs = options.Store ?? (options.DataFolder is { } folder
            ? new FilePreferenceStore(folder, Log)
            : new MemoryPreferenceStore());
        _analytics = new LocalAnalyticsSdk(options.DataFolder);
        World = GameSetup.CreateWorld(Prefs, Log, Device, options.DataFolder, _analytics);
        World.RethrowScriptFailures = options.RethrowScriptFailures;
        GameSetup.Boot(World, options.StartScene);
    }

    public static GameHarness Boot(HarnessOptions? options = null) => new(options ?? new HarnessOptions());

    public static GameHarness Boot(string startScene) => new(HarnessOptions.At(startScene));

    public static GameHarness Boot(int buildIndex) => new(HarnessOptions.At(buildIndex));

    public World World { get; }

    public IPreferenceStore Prefs { get; }

    private readonly IPreferenceStore? _givenStore;

    public DeviceServices Device { get; }

    public GameLog Log { get; }

    public IReadOnlyList<string> LogLines => Log.Lines;

    /// <summary>Names of the analytics events recorded so far, in order.</summary>
    public IReadOnlyList<string> AnalyticsEvents => _analytics.Events.Select(e => e.Name).ToList();

    public LocalAnalyticsSdk Analytics => _analytics;

    public string ActiveSceneName => World.Scenes.ActiveSceneName;

    public int ActiveSceneIndex => World.Scenes.ActiveSceneIndex;

    public float TimeScale
    {
        get => World.Clock.TimeScale;
        set => World.Clock.TimeScale = value;
    }

    // ---- stepping ----

    /// <summary>Runs frames of 1/60 s for this many real seconds.</summary>
    public void Step(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Round(seconds / FrameTime));
        Frames(frames);
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) World.Step(FrameTime);
    }

    /// <summary>Steps until the condition holds or <paramref name="maxSeconds"/> pass; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)(maxSeconds / FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.Step(FrameTime);
        }
        return condition();
    }

    /// <summary>Requests a scene load as a scene script would and runs the frame that performs it.</summary>
    public void LoadScene(int buildIndex)
    {
        World.Scenes.LoadScene(buildIndex);
        Frames(1);
    }

    public void LoadScene(string name)
    {
        World.Scenes.LoadScene(name);
        Frames(1);
    }

    // ---- finding ----

    /// <summary>Finds an object by name or path, active or not.</summary>
    public SceneObject? Find(string path) => World.Find(path) ?? World.FindIncludingInactive(path);

    public bool IsActive(string path) => World.Find(path) is { ActiveInHierarchy: true };

    public T? Find<T>() where T : class => World.FindObjectOfType<T>(includeInactive: true);

    public List<T> FindAll<T>() where T : class => World.FindObjectsOfType<T>(includeInactive: true);

    // ---- pressing ----

    private Button ButtonAt(string path)
    {
        var obj = World.Find(path) ?? throw new InvalidOperationException($"no active object \"{path}\" in {ActiveSceneName}");
        return obj.GetComponent<Button>() ?? throw new InvalidOperationException($"\"{path}\" has no button");
    }

    /// <summary>Presses and releases the button at <paramref name="path"/>, as a tap on it would.</summary>
    public void Click(string path)
    {
        var b = ButtonAt(path);
        b.Press();
        b.Release(true);
    }

    public void Press(string path) => ButtonAt(path).Press();

    public void Release(string path) => ButtonAt(path).Release(false);

    /// <summary>Taps a key: down for one frame, then up.</summary>
    public void Key(Key key)
    {
        World.Input.KeyDown(key);
        Frames(1);
        World.Input.KeyUp(key);
    }

    public void KeyDown(Key key) => World.Input.KeyDown(key);

    public void KeyUp(Key key) => World.Input.KeyUp(key);

    /// <summary>
    /// Deals with the advertising overlay as a player does: answers the advertising question
    /// (not personalised) and closes an advertisement card once its close button shows.
    /// </summary>
    public void DismissAdvertising()
    {
        if (World.FindObjectOfType<AdCardOverlay>() is not { } overlay) return;
        if (overlay.AskingConsent) Click(SplashScene.AdsManagerName + "/" + AdCardOverlay.CanvasName + "/ConsentDialog/Card/No");
        if (overlay.CloseAvailable) Click(SplashScene.AdsManagerName + "/" + AdCardOverlay.CanvasName + "/AdCard/Card/Close");
    }

    /// <summary>Steps until the condition holds, dismissing advertising on the way like a player would.</summary>
    public bool StepUntilPastAdvertising(Func<bool> condition, float maxSeconds) =>
        StepUntil(() =>
        {
            DismissAdvertising();
            return condition();
        }, maxSeconds);

    public void Dispose()
    {
        World.Shutdown();
        if (Prefs is FilePreferenceStore file && !ReferenceEquals(Prefs, _givenStore)) file.Dispose();
        Game.Context.GameStatics.Reset();
    }
}
