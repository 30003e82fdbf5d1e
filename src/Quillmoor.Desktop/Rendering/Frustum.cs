using System.Numerics;

namespace Quillmoor.Desktop.Rendering;

/// <summary>The six planes of a view, taken from a view-projection matrix, for culling boxes.</summary>
public sealed class Frustum
{
    private readonly Vector4[] _planes = new Vector4[6];

    /// <param name="viewProjection">World to clip space, row-vector convention, OpenGL depth (-w..w).</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c4 + c3;
        _planes[5] = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one of the planes.</summary>
    public bool Intersects(Aabb box)
    {
        if (box.IsEmpty) return false;
        foreach (var p in _planes)
        {
            var corner = new Vector3(p.X >= 0 ? box.Max.X : box.Min.X, p.Y >= 0 ? box.Max.Y : box.Min.Y,
                p.Z >= 0 ? box.Max.Z : box.Min.Z);
            if (p.X * corner.X + p.Y * corner.Y + p.Z * corner.Z + p.W < 0) return false;
        }
        return true;
    }
}
