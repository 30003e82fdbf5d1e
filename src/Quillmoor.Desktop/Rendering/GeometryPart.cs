namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Vertex data ready for one GPU mesh: at most <see cref="MaxVertices"/> vertices, since raylib
/// draws with 16-bit indices. Positions are xyz triples; normals four signed bytes each, xyz as the
/// card reads them (-127..127 for -1..1) and a zero, a third of the room of floats, and a low-poly face
/// needs no finer direction; colours RGBA bytes.
/// </summary>
public sealed class GeometryPart
{
    public const int MaxVertices = ushort.MaxValue;

    public GeometryPart(float[] positions, sbyte[] normals, byte[] colors, ushort[] indices, Aabb bounds,
        MemberRange[]? ranges = null)
    {
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Bounds = bounds;
        Ranges = ranges ?? [];
    }

    public float[] Positions { get; }

    public sbyte[] Normals { get; }

    public byte[] Colors { get; }

    public ushort[] Indices { get; }

    public Aabb Bounds { get; }

    /// <summary>Where each member's triangles lie in <see cref="Indices"/>, for a part of a baked cell.</summary>
    public MemberRange[] Ranges { get; }

    public int VertexCount => Positions.Length / 3;

    public int TriangleCount => Indices.Length / 3;
}
