using Quillmoor.Engine;

namespace Quillmoor.Testing;

/// <summary>How to boot the game headless: where to start, which store and which device.</summary>
public sealed record HarnessOptions
{
    /// <summary>A build index ("3") or a scene name; empty starts at the start-up scene.</summary>
    public string? StartScene { get; init; }

    /// <summary>A folder for the preference file and analytics; empty keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    public int SystemMemoryMb { get; init; } = 8192;
    public SystemLanguage Language { get; init; } = SystemLanguage.English;
    public bool NetworkReachable { get; init; } = true;
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public string OperatingSystem { get; init; } = "Linux-6.1 desktop";

    /// <summary>Installed applications the device reports (for the device check).</summary>
    public IReadOnlyList<string> InstalledApps { get; init; } = new[] { "com.android.vending" };

    /// <summary>A failure inside a script fails the test instead of being logged.</summary>
    public bool RethrowScriptFailures { get; init; } = true;

    /// <summary>An existing store to boot on (to see what a second boot keeps).</summary>
    public IPreferenceStore? Store { get; init; }

    public static HarnessOptions At(string scene) => new() { StartScene = scene };

    public static HarnessOptions At(int buildIndex) => new() { StartScene = buildIndex.ToString() };
}
