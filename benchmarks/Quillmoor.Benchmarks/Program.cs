using System.Globalization;

namespace Quillmoor.Benchmarks;

public static class Program
{
    private const string Usage =
        "usage: Quillmoor.Benchmarks [--frames N] [--scene NAME|INDEX] | --level-run NAME|INDEX | --level-window NAME|INDEX [SECONDS [MENU-AFTER]] [--reckless] [--window WxH] [--shot FILE] | --render-demo [program options]";

    private static float Seconds(string[] args, int i, float fallback) =>
        args.Length > i && float.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var s) ? s : fallback;

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--render-demo") return RenderDemo.Run(args[1..]);
        if (args.Length == 2 && args[0] == "--level-run") return LevelRunBenchmark.Headless(args[1]);
        if (args.Length >= 2 && args[0] == "--level-window")
        {
            var rest = args.ToList();
            bool reckless = rest.Remove("--reckless");
            string window = "";
            int at = rest.IndexOf("--window");
            if (at >= 0 && at + 1 < rest.Count)
            {
                window = rest[at + 1];
                rest.RemoveRange(at, 2);
            }
            string shot = "";
            int shotAt = rest.IndexOf("--shot");
            if (shotAt >= 0 && shotAt + 1 < rest.Count)
            {
                shot = rest[shotAt + 1];
                rest.RemoveRange(shotAt, 2);
            }
            if (rest.Count <= 4)
                return LevelRunBenchmark.Window(rest[1], Seconds([.. rest], 2, 30f), Seconds([.. rest], 3, -1f), !reckless, window, shot);
        }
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
