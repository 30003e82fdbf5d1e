using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Merges static renderers into cells of <see cref="CellSize"/> by <see cref="CellSize"/> units on the
/// ground (by the centre of each renderer's bounds), each cell into parts that fit 16-bit indices.
/// </summary>
public static class StaticBaker
{
    public const float CellSize = 64f;

    public static List<StaticCell> Bake(IEnumerable<StaticItem> items, float cellSize = CellSize,
        int maxVertices = GeometryPart.MaxVertices)
    {
        var localBounds = new Dictionary<Mesh, Aabb>(ReferenceEqualityComparer.Instance);
        var cells = new Dictionary<(int, int), List<StaticItem>>();
        foreach (var item in items)
        {
            if (!localBounds.TryGetValue(item.Mesh, out var local))
            {
                var (min, max) = item.Mesh.Bounds();
                localBounds[item.Mesh] = local = new Aabb(min, max);
            }
            var key = CellOf(local.Transform(item.World).Center, cellSize);
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<StaticItem>();
            list.Add(item);
        }
        return cells.Select(kv => BakeCell(kv.Key, kv.Value, maxVertices)).ToList();
    }

    public static StaticCell BakeCell((int X, int Z) key, List<StaticItem> members, int maxVertices = GeometryPart.MaxVertices)
    {
        var packer = new MeshPacker(maxVertices);
        foreach (var m in members) packer.Add(m.Mesh, m.World, m.Tint);
        return new StaticCell(key, members, packer.Finish());
    }

    public static (int X, int Z) CellOf(Vector3 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));
}
