using System.Numerics;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Plans how the baker shares out a wide renderer: moves only its positions, finds the cell of each
/// triangle's centre, sorts the triangles by cell and tells each cell's packer how many vertices and
/// indices are coming. Its buffers serve every wide renderer of a bake.
/// </summary>
internal sealed class WidePlanner
{
    private Vector3[] _positions = Array.Empty<Vector3>();
    private int[] _slotOf = Array.Empty<int>();
    private readonly Dictionary<(int, int), int> _slots = new();
    private readonly List<int> _counts = new();
    private readonly VertexRemap _seen = new();

    public WideRuns Plan(StaticItem item, Func<(int, int), CellBuild> cellFor, float cellSize)
    {
        var mesh = item.Mesh;
        int count = mesh.Positions.Count;
        if (_positions.Length < count) _positions = new Vector3[count];
        for (int i = 0; i < count; i++) _positions[i] = Vector3.Transform(mesh.Positions[i], item.World);

        var idx = mesh.Indices;
        int triangles = idx.Count / 3;
        if (_slotOf.Length < triangles) _slotOf = new int[triangles];
        _slots.Clear();
        _counts.Clear();
        var cells = new List<CellBuild>();
        int dropped = 0;
        for (int t = 0; t < triangles; t++)
        {
            int a = idx[t * 3], b = idx[t * 3 + 1], c = idx[t * 3 + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
            {
                _slotOf[t] = -1;
                dropped++;
                continue;
            }
            var key = StaticBaker.CellOf((_positions[a] + _positions[b] + _positions[c]) / 3f, cellSize);
            if (!_slots.TryGetValue(key, out int slot))
            {
                _slots[key] = slot = cells.Count;
                cells.Add(cellFor(key));
                _counts.Add(0);
            }
            _slotOf[t] = slot;
            _counts[slot]++;
        }

        var start = new int[cells.Count + 1];
        for (int s = 0; s < cells.Count; s++) start[s + 1] = start[s] + _counts[s];
        var order = new int[start[cells.Count]];
        var next = (int[])start.Clone();
        for (int t = 0; t < triangles; t++)
            if (_slotOf[t] >= 0) order[next[_slotOf[t]]++] = t;

        // Each cell gets its own copy of every vertex its triangles use.
        _seen.Begin(count);
        for (int s = 0; s < cells.Count; s++)
        {
            _seen.Forget();
            int vertices = 0;
            for (int k = start[s]; k < start[s + 1]; k++)
                for (int corner = 0; corner < 3; corner++)
                {
                    int v = idx[order[k] * 3 + corner];
                    if (_seen.TryGet(v, out _)) continue;
                    _seen.Set(v, 0);
                    vertices++;
                }
            cells[s].Packer.Expect(vertices, (start[s + 1] - start[s]) * 3);
        }
        return new WideRuns(cells, order, start, dropped);
    }
}
