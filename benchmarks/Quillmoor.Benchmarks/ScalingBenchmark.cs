/*
 * Builds worlds of growing size, steps them and prints their costs to the console. Run first
 * repeats small unprinted rounds, then times adding objects, then passes freshly built worlds to
 * Frames, which steps, times and finally shuts down the world it is given. A world therefore
 * serves one Frames call only. Within a group of lines only N changes, so the figures can be
 * compared with one another.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Benchmarks;

/// <summary>
/// How the engine's costs grow with the number of objects: adding N objects, a frame with N
/// behaviours, N resting colliders with one moving body, and N moving triggers spread over the
/// ground. Each line gives the total or per-frame cost and the bytes allocated per frame.
/// </summary>
public static class ScalingBenchmark
{
    private static readonly int[] Sizes = { 1_000, 10_000, 100_000 };

    public static int Run()
    {
        Console.WriteLine("scaling (per-object figures should stay flat as N grows):");
        // Unmeasured rounds first, so that no line pays for compiling the code it runs or measures it before the
        // runtime has optimised it (see LevelRunBenchmark.WarmUpSeconds).
        var warmUp = Stopwatch.StartNew();
        // The clock is checked only after a full round, so at least one round runs and the last
        // may overrun the limit.
        do
        {
            Frames("", Behaviours(1_000), 100, print: false);
            Frames("", RestingColliders(1_000), 100, print: false);
            Frames("", MovingTriggers(1_000, spread: true), 100, print: false);
            Frames("", MovingTriggers(100, spread: false), 20, print: false);
        } while (warmUp.Elapsed.TotalSeconds < LevelRunBenchmark.WarmUpSeconds);
        foreach (int n in Sizes) Add(n);
        foreach (int n in Sizes) Frames($"{n,7} behaviours, frame", Behaviours(n), 200);
        foreach (int n in Sizes) Frames($"{n,7} resting colliders + 1 moving body, frame", RestingColliders(n), 200);
        foreach (int n in Sizes) Frames($"{n,7} moving kinematic triggers, frame", MovingTriggers(n, spread: true), 50);
        // At 0.001 units apart, 300 carts span only 0.299 units, so the possible pairs grow with
        // the square of N: 4,950 for 100 carts and 44,850 for 300.
        foreach (int n in new[] { 100, 300 }) Frames($"{n,7} overlapping kinematic triggers, frame", MovingTriggers(n, spread: false), 100);
        return 0;
    }

    private static void Add(int n)
    {
        var world = new World(new MemoryPreferenceStore());
        var objects = new SceneObject[n];
        for (int i = 0; i < n; i++)
        {
            objects[i] = new SceneObject("Item");
            objects[i].AddComponent<IdleBehaviour>();
        }
        // Objects and their components are built before the clock starts, so only adding them to
        // the world is timed.
        long start = Stopwatch.GetTimestamp();
        // The scope closes before the clock is read, so whatever its disposal does counts towards
        // the total.
        using (world.DeferActivation())
            foreach (var o in objects) world.Add(o);
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,7} objects added: {1,9:0.0} ms  ({2:0.00} us per object)",
            n, ms, ms * 1000 / n));
    }

    private static World Behaviours(int n)
    {
        var world = new World(new MemoryPreferenceStore());
        for (int i = 0; i < n; i++) world.Add(new SceneObject("Idle")).AddComponent<IdleBehaviour>();
        return world;
    }

    private static World RestingColliders(int n)
    {
        var world = new World(new MemoryPreferenceStore());
        // The posts form a square grid 4 units apart. For n = 1,000 the side is 32, and post 33
        // lands in column 1, row 1, because i / side is an integer division.
        int side = (int)MathF.Ceiling(MathF.Sqrt(n));
        for (int i = 0; i < n; i++)
        {
            var o = world.Add(new SceneObject("Post"));
            o.Transform.Position = new Vector3(i % side * 4f, 0f, i / side * 4f);
            o.AddComponent<BoxCollider>();
        }
        var mover = world.Add(new SceneObject("Cart"));
        // Starts midway between the first four posts, which stand at 0 and 4 on both axes.
        mover.Transform.Position = new Vector3(2f, 0f, 2f);
        mover.AddComponent<BoxCollider>().IsTrigger = true;
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        mover.AddComponent<Drifter>();
        return world;
    }

    private static World MovingTriggers(int n, bool spread)
    {
        var world = new World(new MemoryPreferenceStore());
        int side = (int)MathF.Ceiling(MathF.Sqrt(n));
        for (int i = 0; i < n; i++)
        {
            var o = world.Add(new SceneObject("Cart"));
            o.Transform.Position = spread ? new Vector3(i % side * 6f, 0f, i / side * 6f) : new Vector3(i * 0.001f, 0f, 0f);
            o.AddComponent<BoxCollider>().IsTrigger = true;
            o.AddComponent<Rigidbody>().IsKinematic = true;
            o.AddComponent<Drifter>();
        }
        return world;
    }

    private static void Frames(string name, World world, int frames, bool print = true)
    {
        // These steps are not timed, which keeps one-off work of the first frames out of the
        // figures.
        for (int i = 0; i < 100; i++) world.Step(FrameTimer.FrameTime);
        var micros = new double[frames];
        // Read after the array is allocated, so the array is not counted. The counter covers this
        // thread alone.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.Step(FrameTimer.FrameTime);
            micros[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        // Integer division drops fractions: 150 bytes over 200 frames shows as 0.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes) / frames;
        Array.Sort(micros);
        // Comes before the early return, so that unprinted warm-up worlds are shut down too.
        world.Shutdown();
        if (!print) return;
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-50} median {1,10:0.0} us   p95 {2,10:0.0} us   {3,8} B/frame",
            name, FrameTimer.Percentile(micros, 0.5), FrameTimer.Percentile(micros, 0.95), perFrame));
    }
}
