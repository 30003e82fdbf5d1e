using System.Diagnostics;
using System.Globalization;
using Quillmoor.Engine;
using Quillmoor.Game.Content;

namespace Quillmoor.Benchmarks;

/// <summary>
/// A train level played headless by the autopilot at 60 frames a second of game time: the boot, the
/// cost of each frame once warm (the first second left out), the bytes allocated per frame then and how many
/// of those frames allocated anything.
/// </summary>
public sealed record HeadlessRun(double BootMs, double GameSeconds, double WallSeconds, double MedianUs, double P95Us,
    long BytesPerFrame, int FramesAllocating, int Frames, bool Ended)
{
    private const int WarmFrames = 60;

    public double RealTimeFactor => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;

    /// <summary>Real time over the warm frame cost: how many times faster than real time a warm level runs.</summary>
    public double WarmFactor => MedianUs > 0 ? 1e6 / 60.0 / MedianUs : 0;

    public static HeadlessRun Play(World world, string scene, float maxGameSeconds, StepProfile? profile = null)
    {
        var wall = Stopwatch.StartNew();
        GameSetup.Boot(world, scene);
        Autopilot.Attach(world);
        world.Step(FrameTimer.FrameTime);
        double bootMs = wall.Elapsed.TotalMilliseconds;
        var micros = new List<double>();
        float played = 0;
        long bytes = 0;
        int frames = 0;
        long warmTicks = 0;
        int allocating = 0;
        world.Profiler = profile;
        while (played < maxGameSeconds && !Autopilot.LevelEnded)
        {
            if (profile is not null) profile.Recording = frames >= WarmFrames;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameTimer.FrameTime);
            long ticks = Stopwatch.GetTimestamp() - start;
            double us = Stopwatch.GetElapsedTime(start, start + ticks).TotalMicroseconds;
            played += world.Clock.FrameDelta;
            if (++frames <= WarmFrames) continue;
            warmTicks += ticks;
            micros.Add(us);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += allocated;
            if (allocated > 0) allocating++;
        }
        world.Profiler = null;
        profile?.Print(micros.Count, warmTicks);
        var sorted = micros.ToArray();
        Array.Sort(sorted);
        return new HeadlessRun(bootMs, played, wall.Elapsed.TotalSeconds, FrameTimer.Percentile(sorted, 0.5),
            FrameTimer.Percentile(sorted, 0.95), sorted.Length > 0 ? bytes / sorted.Length : 0, allocating, sorted.Length, Autopilot.LevelEnded);
    }

    public string Line(string scene) => string.Format(CultureInfo.InvariantCulture,
        "level {0} headless: boot {1:0} ms, {2:0.0} game s in {3:0.000} wall s = {4:0}x real time with boot; warm frame median {5:0.0} us, p95 {6:0.0} us = {7:0}x real time; {8} B per frame, {9} of {10} frames allocated ({11})",
        scene, BootMs, GameSeconds, WallSeconds, RealTimeFactor, MedianUs, P95Us, WarmFactor, BytesPerFrame, FramesAllocating, Frames,
        Ended ? "level ended" : "time limit");
}
