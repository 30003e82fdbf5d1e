using System.Diagnostics;
using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Starts the game program once per scene and window size, as a player starts it (its own process,
/// a fresh save with the consent question answered), lets it play the given seconds and reads the
/// process's peak resident memory from the system while it runs. The scenes stand as they start:
/// nothing is driven, but every scene is built, baked, drawn and its panels laid out.
/// </summary>
public static class MemoryReport
{
    public static int Run(IReadOnlyList<(int Width, int Height)> sizes, string? only, float seconds, bool chinese)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine("--memory-report reads the peak from /proc and runs on Linux only");
            return 2;
        }
        string game = Path.Combine(AppContext.BaseDirectory, "Quillmoor");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"--memory-report: the game program is not next to the benchmarks ({game})");
            return 2;
        }
        var rows = new List<string>();
        foreach (var scene in BuildList.All())
        {
            if (only is not null && scene.Name != only && scene.BuildIndex.ToString(CultureInfo.InvariantCulture) != only) continue;
            foreach (var (w, h) in sizes)
            {
                var (peak, exit) = Measure(game, scene.BuildIndex, w, h, seconds, chinese);
                string row = string.Format(CultureInfo.InvariantCulture, "| {0} | {1} | {2}x{3} | {4:0} MB | {5} |",
                    scene.Name, scene.BuildIndex, w, h, peak / 1048576.0, exit == 0 ? "ok" : $"exit {exit}");
                Console.WriteLine(row);
                rows.Add(row);
            }
        }
        Console.WriteLine();
        Console.WriteLine($"Peak resident memory of the game program{(chinese ? " in Chinese" : "")}, each scene in its own process for {seconds:0} s:");
        Console.WriteLine("| Scene | Index | Window | Peak RSS | Run |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var row in rows) Console.WriteLine(row);
        return 0;
    }

    private static (long Peak, int Exit) Measure(string game, int scene, int width, int height, float seconds, bool chinese)
    {
        var folder = Directory.CreateTempSubdirectory("quillmoor-memory-");
        try
        {
            using (var prefs = new FilePreferenceStore(folder.FullName, new GameLog()))
            {
                prefs.SetInt(PrefKeys.FirstTimePlay, 1);
                prefs.SetInt(PrefKeys.AdConsentChoice, 2);
                if (chinese) prefs.SetInt(PrefKeys.LanguageSet, 1);
                prefs.Save();
            }
            var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var arg in new[] { "--data-dir", folder.FullName, "--scene", scene.ToString(CultureInfo.InvariantCulture),
                         "--window", $"{width}x{height}", "--after", seconds.ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            long peak = 0;
            string status = $"/proc/{process.Id}/status";
            while (!process.HasExited)
            {
                peak = Math.Max(peak, ReadHighWater(status));
                Thread.Sleep(40);
            }
            process.WaitForExit();
            return (peak, process.ExitCode);
        }
        finally
        {
            try { folder.Delete(recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The process's peak resident set so far ("VmHWM"), in bytes; 0 once it has gone.</summary>
    private static long ReadHighWater(string status)
    {
        try
        {
            foreach (var line in File.ReadLines(status))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        return 0;
    }
}
