using System.Globalization;

namespace Quillmoor.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "usage: Quillmoor [--data-dir DIR] [--scene NAME|INDEX] [--window WIDTHxHEIGHT] [--screenshot FILE [--after SECONDS]] [--verbose] [--help]";

    /// <summary>Seconds of play before the screenshot when only <c>--screenshot</c> is given.</summary>
    public const float DefaultScreenshotDelay = 3f;

    public string DataDir { get; init; } = "";

    public string? Scene { get; init; }

    /// <summary>Full path of the PNG to save before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of play after which the program saves the screenshot (if any) and quits.</summary>
    public float? QuitAfter { get; init; }

    public bool Verbose { get; init; }

    /// <summary>The window's size at start (the default 1280×720 when not given).</summary>
    public (int Width, int Height)? Window { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; on a mistake returns null and a message for the user.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, string defaultDataDir, out string? error)
    {
        error = null;
        var options = new DesktopOptions { DataDir = defaultDataDir };
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--verbose":
                    options = options with { Verbose = true };
                    continue;
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    continue;
            }
            if (arg is not ("--data-dir" or "--scene" or "--screenshot" or "--after" or "--window"))
            {
                error = $"unknown option '{arg}'";
                return null;
            }
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"option '{arg}' needs a value";
                return null;
            }
            string value = args[++i];
            switch (arg)
            {
                case "--data-dir":
                    options = options with { DataDir = Path.GetFullPath(value) };
                    break;
                case "--scene":
                    options = options with { Scene = value };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = Path.GetFullPath(value) };
                    break;
                case "--window":
                    var parts = value.Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w < 320 || h < 240 || w > 8192 || h > 8192)
                    {
                        error = $"'--window' needs a size such as 800x600, not '{value}'";
                        return null;
                    }
                    options = options with { Window = (w, h) };
                    break;
                default:
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                        || !float.IsFinite(seconds) || seconds < 0)
                    {
                        error = $"'--after' needs a number of seconds, not '{value}'";
                        return null;
                    }
                    options = options with { QuitAfter = seconds };
                    break;
            }
        }
        if (options.ScreenshotPath is not null && options.QuitAfter is null)
            options = options with { QuitAfter = DefaultScreenshotDelay };
        return options;
    }
}
