/*
 * Turns the command line into one benchmark, report or picture run and hands back its exit code.
 * Main tries the modes from the top and returns at the first that fits; Report and Memory then
 * walk the options of their own modes, while Seconds and Size read single values. A mode name
 * whose arguments fit no test drops through to Main's last loop, which knows just --frames and
 * --scene and so refuses it with the usage text and code 2.
 */
using System.Globalization;

namespace Quillmoor.Benchmarks;

public static class Program
{
    /// <summary>
    /// Printed after each unknown-option message. Parsing doesn't consult this text, so a changed
    /// option has to be edited here and in the checks below.
    /// </summary>
    private const string Usage =
        "usage: Quillmoor.Benchmarks [--frames N] [--scene NAME|INDEX] | --level-run NAME|INDEX [REPEATS] | --level-profile NAME|INDEX [REPEATS] | --level-window NAME|INDEX [SECONDS [MENU-AFTER]] | --scaling | --frame-report [SECONDS] [--render-scale N] [--only SCENE] [--window WxH] | --bare-replay [SECONDS] [--render-scale N] [--only SCENE] [--window WxH] | --load-report [--render-scale N] | --memory-report [WxH ...] [--only SCENE] [--seconds S] [--chinese] | --bake-report [SCENE] | --mesh-census SCENE | --shot SCENE WxH SCALE FILE SECONDS [BUTTON-PATH...] | --moment SCENE WxH FILE doors|barriers|deer|struck|oncoming|at:METRES [AFTER [game|cam:N|look:AHEAD,RIGHT,UP[,AIM-UP[,AIM-RIGHT]] [careless]]] | --station-report [SCENE] | --machine-window NAME|INDEX [SECONDS] | --board-window LEVEL SECONDS solve|idle PNG [WxH [SCALE]] | --render-demo [program options] | --puzzle-boards [--write DIR] | --puzzle-window PACK LEVEL SECONDS MOVES FILE";

    /// <summary>
    /// A missing or unreadable argument gives the fallback without an error, so optional trailing
    /// values need no length check at the call. The invariant culture makes "1.5" mean the same on
    /// every machine. Zero and negative numbers pass through.
    /// </summary>
    private static float Seconds(string[] args, int i, float fallback) =>
        args.Length > i && float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : fallback;

    /// <summary>--frame-report / --bare-replay [SECONDS] [--render-scale 0|100|75|50] [--only SCENE] [--window WxH], --load-report [--render-scale N].</summary>
    private static int Report(string[] args)
    {
        float seconds = 10f;
        int scale = 0;
        string? only = null;
        (int, int)? window = null;
        // Starts at 1 because args[0] is the mode name, which picks the report at the end.
        for (int i = 1; i < args.Length; i++)
        {
            // A failed TryParse leaves scale at 0, but that value is never used: the argument then
            // matches no later branch and the method returns 2. The bare number is tested after
            // the named options and must be above 0, so "--bare-replay 20 --only X" plays 20
            // seconds and "--bare-replay 0" is refused.
            if (args[i] == "--render-scale" && i + 1 < args.Length && int.TryParse(args[i + 1], out scale)) i++;
            else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else if (args[i] == "--window" && i + 1 < args.Length && Size(args[i + 1]) is { } size)
            {
                window = size;
                i++;
            }
            else if (float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0) seconds = s;
            else
            {
                Console.Error.WriteLine($"Quillmoor.Benchmarks: unknown option '{args[i]}'; {Usage}");
                return 2;
            }
        }
        // The default arm means --load-report, as Main sends three names here. A further report
        // name added in Main needs its own arm, or it would run the load report.
        return args[0] switch
        {
            "--frame-report" => WindowReport.Frames(seconds, scale, only, window),
            "--bare-replay" => WindowReport.Bare(seconds, scale, only, window),
            _ => WindowReport.Loads(scale),
        };
    }

    /// <summary>A window size written WxH, or null.</summary>
    private static (int, int)? Size(string text)
    {
        // The split is on a small x: "1280x720" gives (1280, 720), while "1280X720" stays one part
        // and gives null, as do "0x720" and "1280x". The length is tested first, so parts[1]
        // exists when it is read.
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w > 0 && h > 0 ? (w, h) : null;
    }

    /// <summary>--memory-report [WxH ...] [--only SCENE] [--seconds S] [--chinese]: 1280x720 and 1920x1080 for 8 s unless given.</summary>
    private static int Memory(string[] args)
    {
        var sizes = new List<(int, int)>();
        string? only = null;
        float seconds = 8f;
        bool chinese = false;
        for (int i = 1; i < args.Length; i++)
        {
            // Sizes are tried last and add up, so "800x600 1280x720" measures both. An unreadable
            // number after --seconds is consumed and leaves the earlier value in force; --seconds
            // or --only as the final argument has no value, fails Size too and is refused.
            if (args[i] == "--chinese") chinese = true;
            else if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else if (args[i] == "--seconds" && i + 1 < args.Length) seconds = Seconds(args, ++i, seconds);
            else if (Size(args[i]) is { } size) sizes.Add(size);
            else
            {
                Console.Error.WriteLine($"Quillmoor.Benchmarks: unknown option '{args[i]}'; {Usage}");
                return 2;
            }
        }
        // The defaults fill in when no size was given; they are not added to sizes from the
        // command line.
        if (sizes.Count == 0) sizes.AddRange([(1280, 720), (1920, 1080)]);
        return MemoryReport.Run(sizes, only, seconds, chinese);
    }

    /// <summary>
    /// Returns the chosen runner's code, or 2 when the arguments can't be read. The tests are
    /// ordered and each one returns, so a new mode must stand above the --frames loop.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--render-demo") return RenderDemo.Run(args[1..]);
        // The list pattern wants exactly six arguments. Pack, level and moves go through
        // int.Parse, which throws on anything but an integer, whereas unreadable seconds become
        // 10.
        if (args is ["--puzzle-window", var p, var l, var s, var m, var file])
            return PuzzleWindowBenchmark.Run(int.Parse(p, CultureInfo.InvariantCulture), int.Parse(l, CultureInfo.InvariantCulture),
                Seconds(args, 3, 10f), int.Parse(m, CultureInfo.InvariantCulture), Path.GetFullPath(file));
        if (args is ["--puzzle-boards"]) return PuzzleBoardsBenchmark.Run(null);
        if (args is ["--puzzle-boards", "--write", var dir]) return PuzzleBoardsBenchmark.Run(dir);
        // FILE is resolved against the current directory before the runner starts. Whatever
        // follows SECONDS is passed on as the button path, which may be empty.
        if (args.Length >= 6 && args[0] == "--shot" && int.TryParse(args[3], out int shotScale))
            return LevelRunBenchmark.Shot(args[1], args[2], shotScale, Path.GetFullPath(args[4]), Seconds(args, 5, 8f), args[6..]);
        // Optional arguments go by position, so "careless" counts only as the eighth, after AFTER
        // and VIEW. The size may also be "headless": MomentShot.Run then opens no window and
        // leaves FILE unused, though it must still be given to keep the count.
        if (args.Length is >= 5 and <= 8 && args[0] == "--moment")
            return MomentShot.Run(args[1], args[2], Path.GetFullPath(args[3]), args[4], Seconds(args, 5, 1f),
                args.Length > 6 ? args[6] : "game", args.Length > 7 && args[7] == "careless");
        if (args.Length is 1 or 2 && args[0] == "--station-report")
            return StationReport.Run(args.Length == 2 ? args[1] : StationReport.DefaultScene);
        if (args.Length == 1 && args[0] == "--scaling") return ScalingBenchmark.Run();
        if (args.Length > 0 && args[0] == "--memory-report") return Memory(args);
        if (args is ["--mesh-census", var census]) return MeshCensus.Run(census);
        if (args is ["--bake-report", ..] && args.Length <= 2) return BakeBenchmark.Run(args.Length == 2 ? args[1] : null);
        // SaveBenchmark stores 1000 strings of 1000 characters per megabyte, so "--save 50" writes
        // 50,000 keys.
        if (args is ["--save", var mb] && int.TryParse(mb, out int megabytes) && megabytes > 0) return SaveBenchmark.Run(megabytes);
        if (args.Length > 0 && args[0] is "--frame-report" or "--bare-replay" or "--load-report") return Report(args);
        // REPEATS falls back to 1 when left out or unreadable. Both modes share one runner, and
        // the last argument turns profiling on.
        if (args.Length is 2 or 3 && args[0] is "--level-run" or "--level-profile")
            return LevelRunBenchmark.Headless(args[1], args.Length == 3 && int.TryParse(args[2], out int n) ? n : 1, args[0] == "--level-profile");
        // Any word other than "solve" means idle.
        if (args.Length is >= 5 and <= 7 && args[0] == "--board-window" && int.TryParse(args[1], out var boardLevel))
            return BoardWindowBenchmark.Run(boardLevel, Seconds(args, 2, 20f), args[3] == "solve", args[4], args.Length >= 6 ? args[5] : "1280x720",
                args.Length == 7 && int.TryParse(args[6], out var scale) ? scale : 0);
        if (args.Length is >= 2 and <= 4 && args[0] == "--level-window")
            return LevelRunBenchmark.Window(args[1], Seconds(args, 2, 30f), Seconds(args, 3, -1f));
        // Uses the same window runner as --level-window, but passes a callback that attaches a
        // pilot for the named level to the world.
        if (args.Length is >= 2 and <= 3 && args[0] == "--machine-window")
            return LevelRunBenchmark.Window(args[1], Seconds(args, 2, 60f), attach: w => MachinePilots.Attach(w, args[1]));
        int frames = 2000;
        string? scene = null;
        // Starts at 0, since this form has no mode name in front.
        for (int i = 0; i < args.Length; i++)
        {
            // NumberStyles.None takes digits alone, without sign or spaces. "--frames 0" parses
            // but fails the > 0 test and ends in the error branch, so a zero in frames never
            // reaches a benchmark.
            if (args[i] == "--frames" && i + 1 < args.Length
                && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out frames) && frames > 0)
                i++;
            else if (args[i] == "--scene" && i + 1 < args.Length) scene = args[++i];
            else
            {
                Console.Error.WriteLine($"Quillmoor.Benchmarks: unknown or incomplete option '{args[i]}'; {Usage}");
                return 2;
            }
        }
        // A fifth of the measured frames, but at least 200: 2000 frames warm up for 400, and 500
        // frames for 200 instead of 100.
        int warmup = Math.Max(200, frames / 5);
        if (scene is not null) return SceneBenchmark.Run(scene, warmup, frames);
        EngineBenchmarks.Run(warmup, frames);
        return 0;
    }
}
