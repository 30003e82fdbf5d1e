using System.Diagnostics;
using System.Globalization;
using Quillmoor.Engine;

namespace Quillmoor.Benchmarks;

/// <summary>Steps a world at 60 frames a second of game time and reports the cost per frame.</summary>
public static class FrameTimer
{
    public const float FrameTime = 1f / 60f;

    public static void Measure(string name, World world, int warmupFrames, int frames)
    {
        for (int i = 0; i < warmupFrames; i++) world.Step(FrameTime);
        var micros = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameTime);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(micros);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0,-34} median {1,9:0.0} us   p95 {2,9:0.0} us   ({3} frames)",
            name, Percentile(micros, 0.5), Percentile(micros, 0.95), frames));
    }

    /// <summary>The value below which the given share of the sorted values lies (nearest rank).</summary>
    public static double Percentile(double[] sorted, double share)
    {
        if (sorted.Length == 0) return 0;
        int rank = (int)Math.Ceiling(share * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
