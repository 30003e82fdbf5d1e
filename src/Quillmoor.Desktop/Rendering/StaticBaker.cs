using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Merges static renderers into cells of <see cref="CellSize"/> by <see cref="CellSize"/> units on the
/// ground (by the centre of each renderer's bounds), each cell into parts that fit 16-bit indices.
/// A renderer wider than a cell is shared out by triangles instead, each to the cell of its centre,
/// so that the view can leave out the parts of long meshes (track, fences, ground) it does not see.
/// Renderers with different draw distances go to different cells of the same square.
/// </summary>
public static class StaticBaker
{
    public const float CellSize = 128f;

    public static List<StaticCell> Bake(IEnumerable<StaticItem> items, float cellSize = CellSize,
        int maxVertices = GeometryPart.MaxVertices)
    {
        var localBounds = new Dictionary<Mesh, Aabb>(ReferenceEqualityComparer.Instance);
        var cells = new Dictionary<((int, int) Key, float Reach), List<StaticItem>>();
        foreach (var item in items)
        {
            if (!localBounds.TryGetValue(item.Mesh, out var local))
            {
                var (min, max) = item.Mesh.Bounds();
                localBounds[item.Mesh] = local = new Aabb(min, max);
            }
            var world = local.Transform(item.World);
            if (Wide(world, cellSize))
                foreach (var key in CellsOfTriangles(item, cellSize)) Join(cells, key, item);
            else
                Join(cells, CellOf(world.Center, cellSize), item);
        }
        return cells.Select(kv => BakeCell(kv.Key.Key, kv.Value, maxVertices, cellSize)).ToList();
    }

    public static StaticCell BakeCell((int X, int Z) key, List<StaticItem> members, int maxVertices = GeometryPart.MaxVertices,
        float cellSize = CellSize)
    {
        var packer = new MeshPacker(maxVertices);
        bool InCell(Vector3 centre) => CellOf(centre, cellSize) == key;
        foreach (var m in members)
        {
            var (min, max) = m.Mesh.Bounds();
            bool wide = Wide(new Aabb(min, max).Transform(m.World), cellSize);
            packer.Add(m.Mesh, m.World, m.Tint, wide ? InCell : null);
        }
        return new StaticCell(key, members, packer.Finish());
    }

    private static bool Wide(Aabb world, float cellSize) =>
        world.Max.X - world.Min.X > cellSize || world.Max.Z - world.Min.Z > cellSize;

    private static void Join(Dictionary<((int, int), float), List<StaticItem>> cells, (int, int) key, StaticItem item)
    {
        if (!cells.TryGetValue((key, item.DrawDistance), out var list)) cells[(key, item.DrawDistance)] = list = new List<StaticItem>();
        list.Add(item);
    }

    private static HashSet<(int X, int Z)> CellsOfTriangles(StaticItem item, float cellSize)
    {
        var keys = new HashSet<(int X, int Z)>();
        var p = item.Mesh.Positions;
        var idx = item.Mesh.Indices;
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if ((uint)a >= (uint)p.Count || (uint)b >= (uint)p.Count || (uint)c >= (uint)p.Count) continue;
            var centre = Vector3.Transform((p[a] + p[b] + p[c]) / 3f, item.World);
            keys.Add(CellOf(centre, cellSize));
        }
        return keys;
    }

    public static (int X, int Z) CellOf(Vector3 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));
}
