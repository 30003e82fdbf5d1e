using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Packs meshes, moved and tinted, into parts of at most <see cref="GeometryPart.MaxVertices"/> vertices.
/// A mesh that fits is kept whole in one part; a larger one is split by triangles.
/// Triangles with indices outside the mesh are dropped and counted.
/// </summary>
public sealed class MeshPacker
{
    private readonly int _maxVertices;
    private readonly List<GeometryPart> _parts = new();
    private readonly List<float> _positions = new();
    private readonly List<float> _normals = new();
    private readonly List<byte> _colors = new();
    private readonly List<ushort> _indices = new();
    // Where each source vertex of the mesh being added went in the current part. A map rather than an array
    // the size of the mesh: a wide mesh hands its triangles to many cells' packers, each holding only a few.
    private readonly Dictionary<int, ushort> _remap = new();
    private int _remapItem = -1;
    private readonly List<PackedVertex> _moved = new();
    private Aabb _bounds = Aabb.Empty;

    public MeshPacker(int maxVertices = GeometryPart.MaxVertices)
    {
        if (maxVertices < 3 || maxVertices > GeometryPart.MaxVertices)
            throw new ArgumentOutOfRangeException(nameof(maxVertices));
        _maxVertices = maxVertices;
    }

    /// <summary>Triangles left out because an index pointed outside its mesh.</summary>
    public int DroppedTriangles { get; private set; }

    private int VertexCount => _positions.Count / 3;

    /// <summary>
    /// Adds the mesh moved by <paramref name="transform"/>; with <paramref name="keep"/>, only the
    /// triangles whose centre (in world space) it accepts.
    /// </summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color tint, Func<Vector3, bool>? keep = null)
    {
        int count = mesh.Positions.Count;
        var idx = mesh.Indices;
        if (idx.Count < 3 || count == 0) return;
        Move(mesh, transform, tint, _moved);

        if (keep is null && count <= _maxVertices && FitsWhole(idx, count))
        {
            if (VertexCount + count > _maxVertices) Flush();
            int start = VertexCount;
            foreach (var v in _moved) Append(v);
            for (int t = 0; t + 2 < idx.Count; t += 3)
            {
                _indices.Add((ushort)(start + idx[t]));
                _indices.Add((ushort)(start + idx[t + 1]));
                _indices.Add((ushort)(start + idx[t + 2]));
            }
            return;
        }

        ForgetRemap();
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
            {
                DroppedTriangles++;
                continue;
            }
            if (keep is not null && !keep((_moved[a].Position + _moved[b].Position + _moved[c].Position) / 3f)) continue;
            AppendTriangle(_moved, a, b, c);
        }
        ForgetRemap();
        _remapItem = -1;
    }

    /// <summary>
    /// Adds one triangle of vertices already moved into world space. Consecutive calls with the same
    /// <paramref name="item"/> share the vertices they have in common; indices must be inside <paramref name="moved"/>.
    /// </summary>
    internal void AddTriangle(List<PackedVertex> moved, int a, int b, int c, int item)
    {
        if (item != _remapItem)
        {
            ForgetRemap();
            _remapItem = item;
        }
        AppendTriangle(moved, a, b, c);
    }

    /// <summary>Counts a triangle that the caller left out for an index outside its mesh.</summary>
    internal void CountDropped() => DroppedTriangles++;

    private void AppendTriangle(List<PackedVertex> moved, int a, int b, int c)
    {
        if (VertexCount + 3 > _maxVertices) Flush();
        _indices.Add(Shared(moved, a));
        _indices.Add(Shared(moved, b));
        _indices.Add(Shared(moved, c));
    }

    /// <summary>Closes the last part and returns all parts made so far.</summary>
    public List<GeometryPart> Finish()
    {
        Flush();
        return _parts;
    }

    /// <summary>Moves every vertex of <paramref name="mesh"/> into world space, tinted, into <paramref name="moved"/>.</summary>
    internal static void Move(Mesh mesh, Matrix4x4 transform, Color tint, List<PackedVertex> moved)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        moved.Clear();
        if (moved.Capacity < mesh.Positions.Count) moved.Capacity = mesh.Positions.Count;
        for (int i = 0; i < mesh.Positions.Count; i++)
        {
            var n = i < mesh.Normals.Count ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            var c = i < mesh.Colors.Count ? mesh.Colors[i] : Color.White;
            moved.Add(new PackedVertex(
                Vector3.Transform(mesh.Positions[i], transform),
                n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY,
                new Vector4(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A)));
        }
    }

    private bool FitsWhole(List<int> idx, int count)
    {
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count) return false;
        }
        return true;
    }

    private ushort Shared(List<PackedVertex> moved, int source)
    {
        if (_remap.TryGetValue(source, out var index)) return index;
        index = (ushort)VertexCount;
        Append(moved[source]);
        _remap[source] = index;
        return index;
    }

    private void ForgetRemap() => _remap.Clear();

    private void Append(PackedVertex v)
    {
        _positions.Add(v.Position.X);
        _positions.Add(v.Position.Y);
        _positions.Add(v.Position.Z);
        _bounds = _bounds.Include(v.Position);
        _normals.Add(v.Normal.X);
        _normals.Add(v.Normal.Y);
        _normals.Add(v.Normal.Z);
        _colors.Add(ToByte(v.Color.X));
        _colors.Add(ToByte(v.Color.Y));
        _colors.Add(ToByte(v.Color.Z));
        _colors.Add(ToByte(v.Color.W));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0, 0f, 1f) * 255f);

    private void Flush()
    {
        if (_indices.Count > 0)
            _parts.Add(new GeometryPart(_positions.ToArray(), _normals.ToArray(), _colors.ToArray(), _indices.ToArray(), _bounds));
        _positions.Clear();
        _normals.Clear();
        _colors.Clear();
        _indices.Clear();
        _bounds = Aabb.Empty;
        ForgetRemap();
    }
}
