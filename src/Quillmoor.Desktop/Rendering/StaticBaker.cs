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

    /// <param name="job">When given, told of every item done; the bake stops early once the job is cancelled.</param>
    public static List<StaticCell> Bake(IEnumerable<StaticItem> items, float cellSize = CellSize,
        int maxVertices = GeometryPart.MaxVertices, BakeJob? job = null)
    {
        // One pass: each renderer is moved into world space once; a wide one then hands each triangle
        // straight to the packer of its cell, so no mesh is transformed again per cell.
        var localBounds = new Dictionary<Mesh, Aabb>(ReferenceEqualityComparer.Instance);
        var cells = new Dictionary<((int, int) Key, float Reach), CellBuild>();
        var moved = new List<PackedVertex>();
        int itemNumber = 0;
        foreach (var item in items)
        {
            // A cancelled bake's cells are never used: stop at once.
            if (itemNumber > 0 && job is not null && !job.ItemDone()) return new List<StaticCell>();
            itemNumber++;
            if (!localBounds.TryGetValue(item.Mesh, out var local))
            {
                var (min, max) = item.Mesh.Bounds();
                localBounds[item.Mesh] = local = new Aabb(min, max);
            }
            var world = local.Transform(item.World);
            if (!Wide(world, cellSize))
            {
                Cell(cells, CellOf(world.Center, cellSize), item, itemNumber, maxVertices).Packer.Add(item.Mesh, item.World, item.Tint);
                continue;
            }
            MeshPacker.Move(item.Mesh, item.World, item.Tint, moved);
            var idx = item.Mesh.Indices;
            int count = moved.Count;
            CellBuild? last = null;
            for (int t = 0; t + 2 < idx.Count; t += 3)
            {
                int ia = idx[t], ib = idx[t + 1], ic = idx[t + 2];
                if ((uint)ia >= (uint)count || (uint)ib >= (uint)count || (uint)ic >= (uint)count)
                {
                    (last ?? Cell(cells, CellOf(world.Center, cellSize), item, itemNumber, maxVertices)).Packer.CountDropped();
                    continue;
                }
                var key = CellOf((moved[ia].Position + moved[ib].Position + moved[ic].Position) / 3f, cellSize);
                if (last is null || last.Key != key) last = Cell(cells, key, item, itemNumber, maxVertices);
                last.Packer.AddTriangle(moved, ia, ib, ic, itemNumber);
            }
        }
        if (itemNumber > 0) job?.ItemDone();
        var result = new List<StaticCell>(cells.Count);
        foreach (var cell in cells.Values)
        {
            var parts = cell.Packer.Finish();
            if (parts.Count > 0 || cell.Members.Count > 0) result.Add(new StaticCell(cell.Key, cell.Members, parts));
        }
        return result;
    }

    /// <summary>The cell being built for <paramref name="key"/> and the item's draw distance, with the item listed as a member.</summary>
    private static CellBuild Cell(Dictionary<((int, int), float), CellBuild> cells, (int, int) key, StaticItem item, int itemNumber,
        int maxVertices)
    {
        if (!cells.TryGetValue((key, item.DrawDistance), out var cell))
            cells[(key, item.DrawDistance)] = cell = new CellBuild(key, new MeshPacker(maxVertices));
        if (cell.LastItem != itemNumber)
        {
            cell.LastItem = itemNumber;
            cell.Members.Add(item);
        }
        return cell;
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

    public static (int X, int Z) CellOf(Vector3 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));
}
