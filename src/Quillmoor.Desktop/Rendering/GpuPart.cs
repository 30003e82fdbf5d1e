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

    public int Triangles { get; }

    public static unsafe GpuPart Upload(GeometryPart part)
    {
        var mesh = new Mesh { VertexCount = part.VertexCount, TriangleCount = part.TriangleCount };
        fixed (float* positions = part.Positions)
        fixed (float* normals = part.Normals)
        fixed (byte* colors = part.Colors)
        fixed (ushort* indices = part.Indices)
        {
            mesh.Vertices = positions;
            mesh.Normals = normals;
            mesh.Colors = colors;
            mesh.Indices = indices;
            Raylib.UploadMesh(ref mesh, false);
        }
        // The card holds the data now; raylib must not free our managed arrays. It draws from the index
        // buffer on the card, but only while the mesh has an index pointer at all: a token one, which
        // raylib frees on unload, stands in for the indices.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.Indices = (ushort*)Raylib.MemAlloc(sizeof(ushort));
        return new GpuPart(mesh, part.Bounds, part.TriangleCount);
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        Raylib.UnloadMesh(_mesh);
        _mesh = default;
    }
}
