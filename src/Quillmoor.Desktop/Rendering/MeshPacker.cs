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
    private readonly GrowBuffer<float> _positions = new();
    private readonly GrowBuffer<sbyte> _normals = new();
    private readonly GrowBuffer<byte> _colors = new();
    private readonly GrowBuffer<ushort> _indices = new();
    // Where each source vertex of the mesh being added went in the current part: the baker's for a wide
    // mesh it shares out, this packer's own for a mesh it splits itself.
    private VertexRemap? _remap;
    private VertexRemap? _ownRemap;
    // One list of moved vertices per thread: the baker holds a packer per cell, and most never need one.
    [ThreadStatic] private static List<PackedVertex>? t_moved;
    // The members' stretches of the part being filled, the member adding now and where its stretch began.
    private readonly List<MemberRange> _ranges = new();
    private int _member = -1;
    private int _rangeStart;
    private Aabb _bounds = Aabb.Empty;
    private int _expectedVertices, _expectedIndices;
    private bool _roomMade;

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
    /// Makes room for what is still to come, as far as the caller knows it: with the right figures the
    /// parts are filled without a copy.
    /// </summary>
    public void Expect(int vertices, int indices)
    {
        _expectedVertices += vertices;
        _expectedIndices += indices;
    }

    /// <summary>Makes the room expected, once, before the first vertex.</summary>
    private void MakeRoom()
    {
        if (_roomMade) return;
        _roomMade = true;
        ReserveExpected();
    }

    private void ReserveExpected()
    {
        int vertices = Math.Min(_expectedVertices, _maxVertices - VertexCount);
        if (vertices <= 0) return;
        _positions.Reserve(vertices * 3);
        _normals.Reserve(vertices * 4);
        _colors.Reserve(vertices * 4);
        _indices.Reserve(Math.Max(0, _expectedIndices));
    }

    /// <summary>
    /// Says that what is added from now on belongs to member <paramref name="member"/> of a cell: each
    /// part then tells where every member's triangles lie (<see cref="GeometryPart.Ranges"/>).
    /// </summary>
    public void BeginMember(int member)
    {
        CloseRange();
        _member = member;
    }

    private void CloseRange()
    {
        if (_member >= 0 && _indices.Count > _rangeStart)
            _ranges.Add(new MemberRange(_member, _rangeStart, _indices.Count - _rangeStart));
        _rangeStart = _indices.Count;
    }

    /// <summary>Adds the mesh moved by <paramref name="transform"/>.</summary>
    public void Add(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        int count = mesh.Positions.Count;
        var idx = mesh.Indices;
        if (idx.Count < 3 || count == 0) return;
        MakeRoom();

        if (count <= _maxVertices && FitsWhole(idx, count))
        {
            if (VertexCount + count > _maxVertices) Flush();
            int start = VertexCount;
            var normalMatrix = NormalMatrix(transform);
            for (int i = 0; i < count; i++) Append(Vertex(mesh, i, transform, normalMatrix, tint));
            for (int t = 0; t + 2 < idx.Count; t += 3)
            {
                _indices.Add((ushort)(start + idx[t]));
                _indices.Add((ushort)(start + idx[t + 1]));
                _indices.Add((ushort)(start + idx[t + 2]));
            }
            return;
        }

        var moved = t_moved ??= new List<PackedVertex>();
        Move(mesh, transform, tint, moved);
        _remap = _ownRemap ??= new VertexRemap();
        _remap.Begin(count);
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = idx[t], b = idx[t + 1], c = idx[t + 2];
            if ((uint)a >= (uint)count || (uint)b >= (uint)count || (uint)c >= (uint)count)
            {
                DroppedTriangles++;
                continue;
            }
            AppendTriangle(moved, a, b, c);
        }
        moved.Clear();
        _remap = null;
    }

    /// <summary>
    /// Adds one triangle of vertices already moved into world space, sharing the vertices
    /// <paramref name="remap"/> says are in the current part already; indices must be inside <paramref name="moved"/>.
    /// The caller tells the remap to forget between meshes; the packer does when it starts a new part.
    /// </summary>
    internal void AddTriangle(List<PackedVertex> moved, int a, int b, int c, VertexRemap remap)
    {
        MakeRoom();
        _remap = remap;
        AppendTriangle(moved, a, b, c);
        _remap = null;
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
        var normalMatrix = NormalMatrix(transform);
        moved.Clear();
        if (moved.Capacity < mesh.Positions.Count) moved.Capacity = mesh.Positions.Count;
        for (int i = 0; i < mesh.Positions.Count; i++) moved.Add(Vertex(mesh, i, transform, normalMatrix, tint));
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;

    private static PackedVertex Vertex(Mesh mesh, int i, Matrix4x4 transform, Matrix4x4 normalMatrix, Color tint)
    {
        var n = i < mesh.Normals.Count ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
        var c = i < mesh.Colors.Count ? mesh.Colors[i] : Color.White;
        return new PackedVertex(
            Vector3.Transform(mesh.Positions[i], transform),
            n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY,
            new Vector4(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A));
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
        if (_remap!.TryGet(source, out var index)) return index;
        index = (ushort)VertexCount;
        Append(moved[source]);
        _remap.Set(source, index);
        return index;
    }

    private void Append(PackedVertex v)
    {
        _positions.Add(v.Position.X);
        _positions.Add(v.Position.Y);
        _positions.Add(v.Position.Z);
        _bounds = _bounds.Include(v.Position);
        _normals.Add(NormalByte(v.Normal.X));
        _normals.Add(NormalByte(v.Normal.Y));
        _normals.Add(NormalByte(v.Normal.Z));
        _normals.Add(0);
        _colors.Add(ToByte(v.Color.X));
        _colors.Add(ToByte(v.Color.Y));
        _colors.Add(ToByte(v.Color.Z));
        _colors.Add(ToByte(v.Color.W));
    }

    /// <summary>A unit normal's coordinate as the card reads a signed byte: -1..1 as -127..127.</summary>
    private static sbyte NormalByte(float f) => (sbyte)MathF.Round(Math.Clamp(f, -1f, 1f) * 127f);

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsFinite(v) ? v : 0, 0f, 1f) * 255f);

    private void Flush()
    {
        if (_indices.Count > 0)
        {
            CloseRange();
            _expectedVertices -= VertexCount;
            _expectedIndices -= _indices.Count;
            _parts.Add(new GeometryPart(_positions.Take(), _normals.Take(), _colors.Take(), _indices.Take(), _bounds, _ranges.ToArray()));
            _ranges.Clear();
            _rangeStart = 0;
            ReserveExpected();
        }
        _bounds = Aabb.Empty;
        _remap?.Forget();
    }
}
