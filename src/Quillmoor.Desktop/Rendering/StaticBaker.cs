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
        // First the plan: the bounds of every renderer, the cell of each one that fits in a cell, and for a
        // wide one its triangles sorted by cell (in their own order within each). So every packer knows
        // how much it gets and makes room once instead of growing.
        var list = items as IReadOnlyList<StaticItem> ?? items.ToList();
        var localBounds = new Dictionary<Mesh, Aabb>(ReferenceEqualityComparer.Instance);
        var cells = new Dictionary<((int, int) Key, float Reach), CellBuild>();
        var bounds = new Aabb[list.Count];
        var wide = new Dictionary<int, WideRuns>();
        var planner = new WidePlanner();
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (!localBounds.TryGetValue(item.Mesh, out var local))
            {
                var (min, max) = item.Mesh.Bounds();
                localBounds[item.Mesh] = local = new Aabb(min, max);
            }
            var world = bounds[i] = local.Transform(item.World);
            if (!Wide(world, cellSize))
                Cell(cells, CellOf(world.Center, cellSize), item.DrawDistance, maxVertices).Packer
                    .Expect(item.Mesh.Positions.Count, item.Mesh.Indices.Count);
            else
                wide[i] = planner.Plan(item, key => Cell(cells, key, item.DrawDistance, maxVertices), cellSize);
        }

        // Then one pass in the renderers' order: each is moved into world space once; a wide one hands
        // each run of its triangles straight to the packer of its cell.
        var moved = new List<PackedVertex>();
        var remap = new VertexRemap();
        int itemNumber = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var item = list[i];
            // A cancelled bake's cells are never used: stop at once.
            if (itemNumber > 0 && job is not null && !job.ItemDone()) return new List<StaticCell>();
            itemNumber++;
            var world = bounds[i];
            if (!wide.TryGetValue(i, out var runs))
            {
                Member(cells, CellOf(world.Center, cellSize), item, itemNumber, maxVertices).Add(item.Mesh, item.World, item.Tint);
                continue;
            }
            wide.Remove(i);
            MeshPacker.Move(item.Mesh, item.World, item.Tint, moved);
            remap.Begin(moved.Count);
            var idx = item.Mesh.Indices;
            if (runs.Dropped > 0)
            {
                var cell = runs.Cells.Count > 0 ? runs.Cells[^1] : Cell(cells, CellOf(world.Center, cellSize), item.DrawDistance, maxVertices);
                for (int d = 0; d < runs.Dropped; d++) cell.Packer.CountDropped();
                if (runs.Cells.Count == 0) Member(cells, cell.Key, item, itemNumber, maxVertices);
            }
            for (int r = 0; r < runs.Cells.Count; r++)
            {
                var packer = Member(cells, runs.Cells[r].Key, item, itemNumber, maxVertices);
                remap.Forget();
                for (int k = runs.Start[r]; k < runs.Start[r + 1]; k++)
                {
                    int t = runs.Order[k] * 3;
                    packer.AddTriangle(moved, idx[t], idx[t + 1], idx[t + 2], remap);
                }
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

    /// <summary>The cell being built for <paramref name="key"/> and a draw distance.</summary>
    private static CellBuild Cell(Dictionary<((int, int), float), CellBuild> cells, (int, int) key, float reach, int maxVertices)
    {
        if (!cells.TryGetValue((key, reach), out var cell))
            cells[(key, reach)] = cell = new CellBuild(key, new MeshPacker(maxVertices));
        return cell;
    }

    /// <summary>
    /// The packer of the cell being built for <paramref name="key"/> and the item's draw distance, with the
    /// item listed as a member and what is added next counted as its triangles.
    /// </summary>
    private static MeshPacker Member(Dictionary<((int, int), float), CellBuild> cells, (int, int) key, StaticItem item, int itemNumber,
        int maxVertices)
    {
        var cell = Cell(cells, key, item.DrawDistance, maxVertices);
        if (cell.LastItem != itemNumber)
        {
            cell.LastItem = itemNumber;
            cell.Members.Add(item);
        }
        // Items come one after another, so the item is the cell's last member.
        cell.Packer.BeginMember(cell.Members.Count - 1);
        return cell.Packer;
    }

    internal static bool Wide(Aabb world, float cellSize) =>
        world.Max.X - world.Min.X > cellSize || world.Max.Z - world.Min.Z > cellSize;

    public static (int X, int Z) CellOf(Vector3 point, float cellSize) =>
        ((int)MathF.Floor(point.X / cellSize), (int)MathF.Floor(point.Z / cellSize));
}
