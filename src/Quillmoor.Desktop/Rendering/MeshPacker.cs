using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Packs meshes, moved and tinted, into parts of at most <see cref="GeometryPart.MaxVertices"/> vertices.
/// A mesh that fits is kept whole in one part; a larger one is split by triangles. Triangles with
/// indices outside the mesh are dropped and counted.
/// </summary>
public sealed class MeshPacker
{
    private readonly int _maxVertices;
    private readonly List<GeometryPart> _parts = new();
    private readonly List<float> _positions = new();
    private readonly List<float> _normals = new();
    private readonly List<byte> _colors = new();
    private readonly List<ushort> _indices = new();
    private readonly Dictionary<int, ushort> _remap = new();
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

    public void Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        int count = mesh.Positions.Count;
        if (mesh.Indices.Count < 3) return;
        if (count > _maxVertices || !IndicesValid(mesh))
        {
            AddByTriangles(mesh, transform, normalMatrix, tint);
            return;
        }
        if (VertexCount + count > _maxVertices) Flush();
        int start = VertexCount;
        for (int i = 0; i < count; i++) AddVertex(mesh, i, transform, normalMatrix, tint);
        for (int i = 0; i + 2 < mesh.Indices.Count; i += 3)
        {
            _indices.Add((ushort)(start + mesh.Indices[i]));
            _indices.Add((ushort)(start + mesh.Indices[i + 1]));
            _indices.Add((ushort)(start + mesh.Indices[i + 2]));
        }
    }

    /// <summary>Closes the last part and returns all parts made so far.</summary>
    public List<GeometryPart> Finish()
    {
        Flush();
        return _parts;
    }

    private static bool IndicesValid(Mesh mesh)
    {
        int count = mesh.Positions.Count;
        foreach (var i in mesh.Indices)
            if ((uint)i >= (uint)count) return false;
        return true;
    }

    private void AddByTriangles(Mesh mesh, Matrix4x4 transform, Matrix4x4 normalMatrix, Color tint)
    {
        _remap.Clear();
        int count = mesh.Positions.Count;
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
            {
                DroppedTriangles++;
                continue;
            }
            int fresh = (_remap.ContainsKey(a) ? 0 : 1) + (_remap.ContainsKey(b) ? 0 : 1) + (_remap.ContainsKey(c) ? 0 : 1);
            if (VertexCount + fresh > _maxVertices)
            {
                Flush();
                _remap.Clear();
            }
            _indices.Add(Vertex(mesh, a, transform, normalMatrix, tint));
            _indices.Add(Vertex(mesh, b, transform, normalMatrix, tint));
            _indices.Add(Vertex(mesh, c, transform, normalMatrix, tint));
        }
        _remap.Clear();
    }

    private ushort Vertex(Mesh mesh, int source, Matrix4x4 transform, Matrix4x4 normalMatrix, Color tint)
    {
        if (_remap.TryGetValue(source, out var index)) return index;
        index = (ushort)VertexCount;
        AddVertex(mesh, source, transform, normalMatrix, tint);
        _remap[source] = index;
        return index;
    }

    private void AddVertex(Mesh mesh, int i, Matrix4x4 transform, Matrix4x4 normalMatrix, Color tint)
    {
        var p = Vector3.Transform(mesh.Positions[i], transform);
        _positions.Add(p.X);
        _positions.Add(p.Y);
        _positions.Add(p.Z);
        _bounds = _bounds.Include(p);

        var n = i < mesh.Normals.Count ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        _normals.Add(n.X);
        _normals.Add(n.Y);
        _normals.Add(n.Z);

        var c = i < mesh.Colors.Count ? mesh.Colors[i] : Color.White;
        _colors.Add(ToByte(c.R * tint.R));
        _colors.Add(ToByte(c.G * tint.G));
        _colors.Add(ToByte(c.B * tint.B));
        _colors.Add(ToByte(c.A * tint.A));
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
    }
}
