using System.Globalization;

namespace Quillmoor.Benchmarks;

public static class Program
{
    private const string Usage =
        "usage: Quillmoor.Benchmarks [--frames N] [--scene NAME|INDEX] | --level-run NAME|INDEX | --level-window NAME|INDEX [SECONDS [MENU-AFTER]] | --machine-window NAME|INDEX [SECONDS] | --render-demo [program options]";

    private static float Seconds(string[] args, int i, float fallback) =>
        args.Length > i && float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : fallback;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--render-demo") return RenderDemo.Run(args[1..]);
        if (args.Length == 2 && args[0] == "--level-run") return LevelRunBenchmark.Headless(args[1]);
        if (args.Length is >= 2 and <= 4 && args[0] == "--level-window")
            return LevelRunBenchmark.Window(args[1], Seconds(args, 2, 30f), Seconds(args, 3, -1f));
        if (args.Length is >= 2 and <= 3 && args[0] == "--machine-window")
            return LevelRunBenchmark.Window(args[1], Seconds(args, 2, 60f), attach: w => MachinePilots.Attach(w, args[1]));
        int frames = 2000;
        string? scene = null;
        for (int i = 0; i < args.Length; i++)
        {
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
        int warmup = Math.Max(200, frames / 5);
        if (scene is not null) return SceneBenchmark.Run(scene, warmup, frames);
        EngineBenchmarks.Run(warmup, frames);
        return 0;
    }
}
