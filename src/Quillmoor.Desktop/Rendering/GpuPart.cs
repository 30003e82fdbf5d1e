using System.Buffers;
using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>One uploaded mesh on the graphics card.</summary>
public sealed class GpuPart : IDisposable
{
    private Mesh _mesh;
    private bool _loaded;

    private GpuPart(Mesh mesh, Aabb bounds, int triangles)
    {
        _mesh = mesh;
        _loaded = true;
        Bounds = bounds;
        Triangles = triangles;
    }

    public Mesh Mesh => _mesh;

    /// <summary>Bounds of the vertices as uploaded (world space for baked parts, local for shared meshes).</summary>
    public Aabb Bounds { get; }

    /// <summary>The triangles drawn: those uploaded less those blanked.</summary>
    public int Triangles { get; private set; }

    // Slots raylib keeps for a mesh's buffers; more than it has, all zero but the ones set here.
    private const int BufferSlots = 16;
    private const int IndexSlot = 6;
    private const uint PositionAttribute = 0, NormalAttribute = 2, ColorAttribute = 3;
    private const int GlByte = 0x1400, GlUnsignedByte = 0x1401, GlFloat = 0x1406;

    /// <summary>
    /// Puts the part on the card: positions as floats, normals as four signed bytes (a third of the
    /// floats raylib would use, and a low-poly face needs no finer direction), colours as bytes.
    /// raylib draws it through the vertex array set up here.
    /// </summary>
    public static unsafe GpuPart Upload(GeometryPart part)
    {
        int vertices = part.VertexCount;
        var mesh = new Mesh { VertexCount = vertices, TriangleCount = part.TriangleCount };
        mesh.VboId = (uint*)Raylib.MemAlloc(BufferSlots * sizeof(uint));
        mesh.VaoId = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(mesh.VaoId);

        fixed (float* positions = part.Positions)
            mesh.VboId[PositionAttribute] = Rlgl.LoadVertexBuffer(positions, vertices * 3 * sizeof(float), false);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);

        fixed (sbyte* normals = part.Normals)
            mesh.VboId[NormalAttribute] = Rlgl.LoadVertexBuffer(normals, vertices * 4, false);
        Rlgl.SetVertexAttribute(NormalAttribute, 4, GlByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(NormalAttribute);

        fixed (byte* colors = part.Colors)
            mesh.VboId[ColorAttribute] = Rlgl.LoadVertexBuffer(colors, vertices * 4, false);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorAttribute);

        fixed (ushort* indices = part.Indices)
            mesh.VboId[IndexSlot] = Rlgl.LoadVertexBufferElement(indices, part.Indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();

        // raylib draws from the index buffer on the card, but only while the mesh has an index
        // pointer at all: a token one, which raylib frees on unload, stands in for the indices.
        mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));
        return new GpuPart(mesh, part.Bounds, part.TriangleCount);
    }

    /// <summary>
    /// Turns the triangles of <paramref name="range"/> into nothing drawn: their indices all point at the
    /// first vertex, and the rasteriser skips a triangle with no area before it shades a pixel.
    /// </summary>
    public unsafe void Blank(MemberRange range)
    {
        if (!_loaded || range.Count <= 0) return;
        var zeros = ArrayPool<ushort>.Shared.Rent(range.Count);
        Array.Clear(zeros, 0, range.Count);
        // The part's own vertex array is bound while its index buffer is written, so no other one takes it.
        Rlgl.EnableVertexArray(_mesh.VaoId);
        fixed (ushort* z = zeros)
            Rlgl.UpdateVertexBufferElements(_mesh.VboId[IndexSlot], z, range.Count * sizeof(ushort), range.Start * sizeof(ushort));
        Rlgl.DisableVertexArray();
        ArrayPool<ushort>.Shared.Return(zeros);
        Triangles -= range.Count / 3;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
