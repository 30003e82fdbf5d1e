using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;

namespace Quillmoor.Benchmarks;

/// <summary>
/// <c>--mesh-census SCENE</c>: the scene built headless and its meshes counted by the object that
/// holds them (numbers stripped from the name, so a row of trees counts as one), largest first, with
/// the bytes their vertex lists keep in memory: where a scene's memory goes.
/// </summary>
public static class MeshCensus
{
    public static int Run(string scene)
    {
        var world = GameSetup.CreateWorld(new MemoryPreferenceStore(), new GameLog(), new DeviceServices(), null);
        GameSetup.Boot(world, BuildList.SplashName);
        world.Step(0f);
        if (world.Scenes.Lookup(scene) is not { } def)
        {
            Console.Error.WriteLine($"--mesh-census: no scene '{scene}'");
            return 2;
        }
        world.Scenes.LoadNow(def);
        var seen = new HashSet<Mesh>(ReferenceEqualityComparer.Instance);
        var groups = new Dictionary<string, (int Meshes, long Vertices, long Indices, long Bytes, bool Static)>();
        foreach (var o in world.AllObjects())
            foreach (var c in o.Components)
            {
                if (c is not MeshRenderer { Mesh: { } mesh } r || !seen.Add(mesh)) continue;
                string name = new string(o.Name.Where(ch => !char.IsDigit(ch)).ToArray());
                var g = groups.GetValueOrDefault(name);
                groups[name] = (g.Meshes + 1, g.Vertices + mesh.VertexCount, g.Indices + mesh.Indices.Count, g.Bytes + Bytes(mesh), g.Static || r.IsStatic);
            }
        long total = groups.Values.Sum(g => g.Bytes);
        Console.WriteLine($"{scene}: {seen.Count} meshes, {groups.Values.Sum(g => g.Vertices):N0} vertices, {total / 1048576.0:0.0} MB in vertex lists");
        Console.WriteLine("| Object | Meshes | Vertices | Indices | Static | Lists |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var (name, g) in groups.OrderByDescending(kv => kv.Value.Vertices).Take(25))
            Console.WriteLine($"| {name} | {g.Meshes} | {g.Vertices:N0} | {g.Indices:N0} | {(g.Static ? "yes" : "")} | {g.Bytes / 1048576.0:0.0} MB |");
        world.Shutdown();
        return 0;
    }

    /// <summary>What a mesh's lists hold: positions of three floats, normals of four bytes, colours of two bytes and a palette (or whole), indices.</summary>
    private static long Bytes(Mesh mesh)
    {
        long colours = mesh.Colors.PaletteCount > 0 ? mesh.Colors.Count * 2L + mesh.Colors.PaletteCount * 16L : mesh.Colors.Count * 16L;
        return mesh.VertexCount * 12L + mesh.Normals.Count * 4L + colours + mesh.Indices.Count * 4L;
    }
}
