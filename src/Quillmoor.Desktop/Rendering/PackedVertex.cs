using System.Numerics;

namespace Quillmoor.Desktop.Rendering;

/// <summary>A vertex as the packer holds it: world position, normal and tinted colour.</summary>
internal readonly record struct PackedVertex(Vector3 Position, Vector3 Normal, Vector4 Color)
{
    /// <summary>The point halfway along an edge, with the normal and colour halfway between.</summary>
    public static PackedVertex Middle(PackedVertex a, PackedVertex b)
    {
        var n = a.Normal + b.Normal;
        return new PackedVertex((a.Position + b.Position) * 0.5f,
            n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : a.Normal, (a.Color + b.Color) * 0.5f);
    }
}
