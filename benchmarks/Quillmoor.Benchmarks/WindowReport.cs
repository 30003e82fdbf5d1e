using Quillmoor.Desktop;
using Quillmoor.Desktop.Diagnostics;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;

namespace Quillmoor.Benchmarks;

/// <summary>
/// The window reports, each one run of the real program under the current display:
/// <c>--frame-report</c> (menu, intro and every built level, autopilot driving, at 1280×720 and 1920×1080),
/// <c>--bare-replay</c> (the same levels, each with one frame's 3D draws replayed bare right after it) and
/// <c>--load-report</c> (every scene from load request to first drawn frame).
/// </summary>
public static class WindowReport
{
    public static readonly (int Width, int Height)[] Sizes = { (1280, 720), (1920, 1080) };

    /// <param name="window">When given, every stage at that size alone, in a window that opens at it.</param>
    public static int Frames(float seconds, int renderScale, string? only = null, (int, int)? window = null) =>
        Run(FrameStages(seconds, bare: false, only, window), renderScale, r => Print("frame report", StageFigures.FrameHeader, r.Select(f => f.FrameRow())));

    public static int Bare(float seconds, int renderScale, string? only = null, (int, int)? window = null) =>
        Run(FrameStages(seconds, bare: true, only, window).Where(s => s.BareReplay).ToList(), renderScale, r =>
        {
            Print("frame report", StageFigures.FrameHeader, r.Select(f => f.FrameRow()));
            Print("game against bare replay (same run)", StageFigures.BareHeader, r.Select(f => f.BareRow()));
        });

    public static int Loads(int renderScale) =>
        Run(LoadStages(), renderScale, r => Print("load report, 1280x720", StageFigures.LoadHeader, r.Select(f => f.LoadRow())));

    /// <summary>Every built level of every mode loaded by build index, as (label, scene name); the others are still placeholders.</summary>
    public static IEnumerable<(string Label, string Scene)> BuiltLevels() =>
        from mode in ModeCatalogue.All
        where mode.LoadsByIndex
        from level in Enumerable.Range(1, mode.Levels)
        where SceneContent.Level(mode, level) is not null
        select ($"{mode.Name} {level}", mode.SceneStem + level);

    /// <param name="only">When given, only the stages of that scene name.</param>
    private static List<ReportStage> FrameStages(float seconds, bool bare, string? only, (int, int)? window)
    {
        var stages = new List<ReportStage>();
        foreach (var (w, h) in window is { } size ? [size] : Sizes)
        {
            stages.Add(new ReportStage("Main menu", SceneMap.MainMenu, w, h, seconds));
            stages.Add(new ReportStage("Intro", SceneMap.IntroCutscene, w, h, seconds));
            foreach (var (label, scene) in BuiltLevels())
                stages.Add(new ReportStage(label, scene, w, h, seconds, bare));
        }
        return only is null ? stages : stages.Where(s => s.Scene == only).ToList();
    }

    private static List<ReportStage> LoadStages()
    {
        var stages = new List<ReportStage>
        {
            new("Splash", BuildList.SplashName, 1280, 720, 0),
            new("Main menu", SceneMap.MainMenu, 1280, 720, 0),
            new("Intro", SceneMap.IntroCutscene, 1280, 720, 0),
        };
        stages.AddRange(BuiltLevels().Select(l => new ReportStage(l.Label, l.Scene, 1280, 720, 0)));
        return stages;
    }

    private static int Run(List<ReportStage> stages, int renderScale, Action<List<StageFigures>> print)
    {
        if (stages.Count == 0)
        {
            Console.Error.WriteLine("Quillmoor.Benchmarks: no stage to run; --only takes a scene name such as RacingLevel7");
            return 2;
        }
        var dir = Path.Combine(Path.GetTempPath(), $"quillmoor-report-{Environment.ProcessId}");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        // The window opens at the first stage's size, as a player's would.
        var options = DesktopOptions.Parse(new[] { "--data-dir", dir, "--window", $"{stages[0].Width}x{stages[0].Height}" }, dir, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}");
            return 2;
        }
        var director = new ReportDirector(stages);
        var recorder = new FrameRecorder { AfterFrame = director.OnFrame };
        int code = DesktopApp.Run(options, (prefs, log, device, data) => GameSetup.CreateWorld(prefs, log, device, data), world =>
        {
            world.Prefs.SetInt(PrefKeys.RenderScale, renderScale);
            GameSetup.Boot(world, SceneMap.MainMenu);
            Autopilot.Attach(world);
        }, recorder);
        Directory.Delete(dir, true);
        print(director.Results);
        Console.WriteLine("Figures are wall-clock on this machine at the time of the run; compare ratios within one run.");
        if (ProfileGuided())
            Console.WriteLine("Profile-guided re-compilation was on in this run and is off in the game program: the memory columns "
                + "read 5-10 MB above the game's. Put DOTNET_TieredPGO=0 in front to run as the game does.");
        return code;
    }

    /// <summary>True unless profile-guided re-compilation is off here, as the game program has it (the headless figures keep it on).</summary>
    private static bool ProfileGuided() =>
        Environment.GetEnvironmentVariable("DOTNET_TieredPGO") != "0"
        && !(AppContext.TryGetSwitch("System.Runtime.TieredPGO", out bool on) && !on);

    private static void Print(string title, string header, IEnumerable<string> rows)
    {
        Console.WriteLine();
        Console.WriteLine($"{title}:");
        Console.WriteLine(header);
        foreach (var row in rows) Console.WriteLine(row);
    }
}
