using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Platform;

/// <summary>Real facts about this machine for the game's device services.</summary>
public static class SystemInfo
{
    private const string MemInfoPath = "/proc/meminfo";

    /// <summary>Device services filled with this machine's memory, language, network and operating system.</summary>
    public static DeviceServices CreateDevice(int screenWidth, int screenHeight, GameLog log)
    {
        var device = new DeviceServices
        {
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            Language = LanguageFromLocale(LocaleFromEnvironment(Environment.GetEnvironmentVariable)),
            OperatingSystem = RuntimeInformation.OSDescription,
            NetworkReachable = NetworkInterface.GetIsNetworkAvailable(),
        };
        int? memory = null;
        try
        {
            if (File.Exists(MemInfoPath)) memory = ParseMemTotalMb(File.ReadAllText(MemInfoPath));
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        if (memory is { } mb) device.SystemMemoryMb = mb;
        else log.Write($"System memory could not be read from {MemInfoPath}; assuming {device.SystemMemoryMb} MB");
        return device;
    }

    /// <summary>The "MemTotal" line of /proc/meminfo in megabytes, or null when it is missing or malformed.</summary>
    public static int? ParseMemTotalMb(string memInfo)
    {
        foreach (var line in memInfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb))
                return null;
            return (int)Math.Min(int.MaxValue, kb / 1024);
        }
        return null;
    }

    /// <summary>The locale that decides the message language: LC_ALL, then LC_MESSAGES, then LANG.</summary>
    public static string? LocaleFromEnvironment(Func<string, string?> variable)
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (variable(name) is { Length: > 0 } value) return value;
        return null;
    }

    /// <summary>Maps a POSIX locale such as "zh_CN.UTF-8" to the game's language.</summary>
    public static SystemLanguage LanguageFromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
            return SystemLanguage.English;
        var code = locale.Split('_', '.', '@', '-')[0].ToLowerInvariant();
        return code switch
        {
            "zh" => SystemLanguage.Chinese,
            "en" => SystemLanguage.English,
            "de" => SystemLanguage.German,
            "fr" => SystemLanguage.French,
            "es" => SystemLanguage.Spanish,
            "ja" => SystemLanguage.Japanese,
            _ => SystemLanguage.Other,
        };
    }
}
