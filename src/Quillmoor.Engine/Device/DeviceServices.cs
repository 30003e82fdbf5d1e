namespace Quillmoor.Engine;

/// <summary>
/// What the game asks of the device: memory, language, network, vibration, the busy indicator,
/// the screen, opening addresses and quitting. Every value can be set (the desktop sets real
/// ones, tests set the case they need); requests are recorded so that they can be checked.
/// </summary>
public sealed class DeviceServices
{
    private readonly List<string> _openedUrls = new();
    private readonly HashSet<string> _installedApps = new(StringComparer.Ordinal);

    public int SystemMemoryMb { get; set; } = 8192;
    public SystemLanguage Language { get; set; } = SystemLanguage.English;
    public bool NetworkReachable { get; set; } = true;
    public string OperatingSystem { get; set; } = "Linux-6.1 desktop";

    public int VibrationCount { get; private set; }
    public void Vibrate() => VibrationCount++;

    public ActivityIndicatorStyle IndicatorStyle { get; set; } = ActivityIndicatorStyle.DontShow;
    public bool IndicatorRunning { get; private set; }
    public void StartActivityIndicator() => IndicatorRunning = true;
    public void StopActivityIndicator() => IndicatorRunning = false;

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;
    public bool FullScreen { get; set; }
    public int ResolutionRequests { get; private set; }

    /// <summary>Asks for a new output resolution; the window applies it.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FullScreen = fullScreen;
        ResolutionRequests++;
    }

    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;
    public bool IsPortrait => Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>Graphics quality preset asked for by the game (0 lowest); the window decides what each level means.</summary>
    public int QualityLevel { get; set; } = 3;

    /// <summary>True when the screen is asked never to sleep.</summary>
    public bool KeepAwake { get; set; }

    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public event Action<string>? UrlOpened;
    public void OpenUrl(string url)
    {
        _openedUrls.Add(url);
        UrlOpened?.Invoke(url);
    }

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public void SetInstalled(string package, bool installed)
    {
        if (installed) _installedApps.Add(package);
        else _installedApps.Remove(package);
    }

    public bool IsApplicationInstalled(string package) => _installedApps.Contains(package);
}
