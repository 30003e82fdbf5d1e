/*
 * Measures, without a window, what loading a scene costs and what baking its static scenery costs,
 * and prints one table row per scene. Run gives each scene a fresh world, boots it through the
 * splash scene, times the load, then walks the world for renderers to bake and times the bake.
 * Hash condenses the baked geometry into one number, so two runs can be compared for identical
 * output as well as cost.
 */
using System.Diagnostics;
using Quillmoor.Desktop.Rendering;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;

namespace Quillmoor.Benchmarks;

/// <summary>
/// <c>--bake-report</c>: each scene of the load report built headless, then its static renderers baked
/// as the window bakes them, with the time and the bytes of each half and what the baked cells keep.
/// </summary>
public static class BakeBenchmark
{
    public static int Run(string? only)
    {
        var scenes = new List<(string Label, string Scene)>
        {
            ("Splash", BuildList.SplashName), ("Main menu", SceneMap.MainMenu), ("Intro", SceneMap.IntroCutscene),
        };
        scenes.AddRange(WindowReport.BuiltLevels());
        Console.WriteLine("| Scene | Build | Build allocated | Bake | Bake allocated | Baked vertices | Baked arrays | Bake hash |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|");
        var walker = new SceneWalker();
        foreach (var (label, scene) in scenes)
        {
            // The match is exact and on the scene name, not the label; a name that matches nothing
            // leaves just the table header.
            if (only is not null && scene != only) continue;
            var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
            GameSetup.Boot(world, BuildList.SplashName);
            world.Step(0f);
            var def = world.Scenes.Lookup(scene)!;
            // Read after the boot and lookup, so only LoadNow is counted. The counter covers this
            // thread alone: allocations on other threads don't show.
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long started = Stopwatch.GetTimestamp();
            world.Scenes.LoadNow(def);
            double buildMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            long buildBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

            walker.Walk(world);
            // Ends in ToList so that filtering and item creation run here, before the counters
            // restart, and not inside the timed bake.
            var items = walker.Renderers.Where(r => r.Renderer.IsStatic && r.Renderer.Tint.A >= 0.999f)
                .Select(r => StaticItem.Of(r.Renderer, r.Pose)).ToList();
            bytes = GC.GetAllocatedBytesForCurrentThread();
            started = Stopwatch.GetTimestamp();
            var cells = StaticBaker.Bake(items);
            double bakeMs = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            long bakeBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var parts = cells.SelectMany(c => c.Parts).ToList();
            // Bytes by element size: 300 position, 300 normal, 400 colour and 600 index elements
            // give 1200 + 300 + 400 + 1200 = 3100.
            long kept = parts.Sum(p => (long)p.Positions.Length * 4 + p.Normals.Length + p.Colors.Length + p.Indices.Length * 2);
            Console.WriteLine($"| {label} | {buildMs:0} ms | {buildBytes / 1048576.0:0.0} MB | {bakeMs:0} ms | {bakeBytes / 1048576.0:0.0} MB | "
                + $"{parts.Sum(p => p.VertexCount):N0} | {kept / 1048576.0:0.0} MB | {Hash(cells):x16} |");
            world.Shutdown();
        }
        return 0;
    }

    /// <summary>A hash of what was baked, cell by cell in key order: the same scenery gives the same hash whatever the baker's inner order.</summary>
    private static ulong Hash(List<StaticCell> cells)
    {
        // FNV-1a in 64 bits, which relies on the multiplication wrapping round. Byte order
        // matters, hence the sort below.
        ulong hash = 14695981039346656037UL;
        void Mix(ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        }
        foreach (var cell in cells.OrderBy(c => c.Key).ThenBy(c => c.DrawDistance))
            foreach (var part in cell.Parts)
            {
                Mix(System.Runtime.InteropServices.MemoryMarshal.AsBytes(part.Positions.AsSpan()));
                Mix(System.Runtime.InteropServices.MemoryMarshal.AsBytes(part.Normals.AsSpan()));
                Mix(part.Colors);
                Mix(System.Runtime.InteropServices.MemoryMarshal.AsBytes(part.Indices.AsSpan()));
            }
        return hash;
    }
}
