/*
 * Turns the command line into one immutable record of settings. Parse starts from the defaults,
 * walks the arguments once from left to right and replaces the record with a changed copy for each
 * option, so the last of a repeated option wins. The first mistake ends the walk with null and a
 * message. ShowHelp is only noted; acting on it is up to the caller.
 */
using System.Globalization;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record DesktopOptions
{
    public const string Usage =
        "usage: Quillmoor [--data-dir DIR] [--scene NAME|INDEX] [--screenshot FILE [--after SECONDS]] [--window WxH] [--ads-offline] " +
        "[--ads-fail-loads N] [--ads-slow] [--verbose] [--help]";

    /// <summary>Seconds of play before the screenshot when only <c>--screenshot</c> is given.</summary>
    public const float DefaultScreenshotDelay = 3f;

    /// <summary>
    /// The caller's default is kept as given; only a --data-dir value is made absolute.
    /// </summary>
    public string DataDir { get; init; } = "";

    /// <summary>
    /// Kept as typed: whether it is a name or an index is not decided here.
    /// </summary>
    public string? Scene { get; init; }

    /// <summary>Full path of the PNG to save before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Seconds of play after which the program saves the screenshot (if any) and quits.</summary>
    public float? QuitAfter { get; init; }

    public bool Verbose { get; init; }

    /// <summary>Size the window opens at (1280×720 when not given).</summary>
    public (int Width, int Height)? Window { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>How the house advertising network behaves (offline, failing loads, slow).</summary>
    public AdNetworkSettings Ads { get; init; } = new();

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
                case "--ads-offline":
                    // The nested copy keeps the other advertising settings, so these options
                    // combine in any order.
                    options = options with { Ads = options.Ads with { Offline = true } };
                    continue;
                case "--ads-slow":
                    options = options with { Ads = options.Ads with { LoadSeconds = AdNetworkSettings.SlowLoadSeconds } };
                    continue;
            }
            // Tested before the value is looked for, so an unknown option at the end is reported
            // as unknown, not as lacking a value.
            if (arg is not ("--data-dir" or "--scene" or "--screenshot" or "--after" or "--window" or "--ads-fail-loads"))
            {
                error = $"unknown option '{arg}'";
                return null;
            }
            if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]))
            {
                error = $"option '{arg}' needs a value";
                return null;
            }
            // Moves the index onto the value so that the loop steps past it: with --scene at 0, i
            // becomes 1 and the next turn reads 2.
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
                case "--ads-fail-loads":
                    // NumberStyles.None takes digits only, so signs and spaces are refused and the
                    // count cannot be negative; a number too large for an int fails too.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var failures))
                    {
                        error = $"'--ads-fail-loads' needs a whole number of loads, not '{value}'";
                        return null;
                    }
                    options = options with { Ads = options.Ads with { FailLoads = failures } };
                    break;
                case "--window":
                    if (ParseSize(value) is not { } size)
                    {
                        error = $"'--window' needs a size such as 1280x720 (at least {Platform.WindowSize.MinWidth}x{Platform.WindowSize.MinHeight}, at most 7680x4320), not '{value}'";
                        return null;
                    }
                    options = options with { Window = size };
                    break;
                // Only --after gets here, as the check above lets six names through and five have
                // their own case; a new option with a value needs both.
                default:
                    // Accepts 1.5 or 1e1 with a point in any locale. NaN needs the finite test,
                    // since it would pass the comparison with zero.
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
        // Done after the loop so that the order of options does not matter. Only a missing time is
        // replaced: an explicit --after 0 stays 0.
        if (options.ScreenshotPath is not null && options.QuitAfter is null)
            options = options with { QuitAfter = DefaultScreenshotDelay };
        return options;
    }

    /// <summary>
    /// Null stands for both a malformed and an out-of-range size. 1280X720 is lower-cased and read;
    /// 1280x720x2 has three parts and is refused.
    /// </summary>
    private static (int, int)? ParseSize(string value)
    {
        var parts = value.ToLowerInvariant().Split('x');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            return null;
        // The limits themselves are allowed. The upper two are also spelled out in Parse's error
        // message, so change them together.
        if (w < Platform.WindowSize.MinWidth || h < Platform.WindowSize.MinHeight || w > 7680 || h > 4320) return null;
        return (w, h);
    }
}
