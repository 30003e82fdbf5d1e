using System.Numerics;

namespace Quillmoor.Game.Presentation;

/// <summary>
/// A flat grid over the ground plane for <see cref="SceneryObstacles"/>: each cell lists the spheres whose
/// footprint touches it, so that a camera's line of sight looks at a handful of spheres instead of every one.
/// Built on first use after the spheres changed.
/// </summary>
internal sealed class ObstacleGrid
{
    private const float CellSize = 12f;
    private const int MaxCells = 1 << 20;
    /// <summary>Added round a query, so that rounding at a footprint's edge never drops a sphere.</summary>
    private const float Slack = 1f;

    private bool _built;
    private float _cell = CellSize;
    private float _minX, _minZ;
    private int _columns, _rows;
    private int[] _cellStart = Array.Empty<int>();
    private int[] _items = Array.Empty<int>();
    // Spheres too big for the grid or without a finite centre: every query hands them over.
    private readonly List<int> _everywhere = new();
    private int[] _stamp = Array.Empty<int>();
    private int _query;

    public void Invalidate() => _built = false;

    /// <summary>Fills <paramref name="near"/> with the indices, in ascending order, of the spheres that may meet the line from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Near(List<(Vector3 Centre, float Radius)> spheres, Vector3 a, Vector3 b, List<int> near)
    {
        near.Clear();
        if (!_built) Build(spheres);
        if (!(float.IsFinite(a.X) && float.IsFinite(a.Z) && float.IsFinite(b.X) && float.IsFinite(b.Z)))
        {
            for (int i = 0; i < spheres.Count; i++) near.Add(i);
            return;
        }
        if (++_query == int.MaxValue)
        {
            Array.Clear(_stamp);
            _query = 1;
        }
        if (_columns > 0)
        {
            int x0 = Column(MathF.Min(a.X, b.X) - Slack), x1 = Column(MathF.Max(a.X, b.X) + Slack);
            int z0 = Row(MathF.Min(a.Z, b.Z) - Slack), z1 = Row(MathF.Max(a.Z, b.Z) + Slack);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * _columns + x;
                    for (int k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                    {
                        int i = _items[k];
                        if (_stamp[i] == _query) continue;
                        _stamp[i] = _query;
                        near.Add(i);
                    }
                }
        }
        near.AddRange(_everywhere);
        if (near.Count > 1) near.Sort();
    }

    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _minX) / _cell), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _minZ) / _cell), 0, _rows - 1);

    private void Build(List<(Vector3 Centre, float Radius)> spheres)
    {
        _built = true;
        _everywhere.Clear();
        _stamp = new int[spheres.Count];
        _query = 0;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (int i = 0; i < spheres.Count; i++)
        {
            var (c, r) = spheres[i];
            if (!Gridded(c, r))
            {
                _everywhere.Add(i);
                continue;
            }
            minX = MathF.Min(minX, c.X - r);
            minZ = MathF.Min(minZ, c.Z - r);
            maxX = MathF.Max(maxX, c.X + r);
            maxZ = MathF.Max(maxZ, c.Z + r);
        }
        _columns = _rows = 0;
        if (minX > maxX) return;
        _minX = minX;
        _minZ = minZ;
        _cell = CellSize;
        while (Cells(maxX - minX) * (long)Cells(maxZ - minZ) > MaxCells) _cell *= 2f;
        _columns = Cells(maxX - minX);
        _rows = Cells(maxZ - minZ);

        // Two passes: count each cell's spheres, then place them, so that the lists sit in one array.
        var counts = new int[_columns * _rows + 1];
        ForEachCell(spheres, (cell, _) => counts[cell + 1]++);
        for (int i = 1; i < counts.Length; i++) counts[i] += counts[i - 1];
        _cellStart = counts;
        _items = new int[counts[^1]];
        var fill = (int[])counts.Clone();
        ForEachCell(spheres, (cell, i) => _items[fill[cell]++] = i);
    }

    private void ForEachCell(List<(Vector3 Centre, float Radius)> spheres, Action<int, int> visit)
    {
        for (int i = 0; i < spheres.Count; i++)
        {
            var (c, r) = spheres[i];
            if (!Gridded(c, r)) continue;
            int x0 = Column(c.X - r), x1 = Column(c.X + r), z0 = Row(c.Z - r), z1 = Row(c.Z + r);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++) visit(z * _columns + x, i);
        }
    }

    private int Cells(float extent) => Math.Max(1, (int)MathF.Ceiling(extent / _cell) + 1);

    private const float MaxGridded = 1e5f;

    private static bool Gridded(Vector3 c, float r) =>
        float.IsFinite(c.X) && float.IsFinite(c.Z) && MathF.Abs(c.X) < MaxGridded && MathF.Abs(c.Z) < MaxGridded && r < MaxGridded;
}
