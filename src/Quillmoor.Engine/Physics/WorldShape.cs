using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>A collider's volume placed in the world: an oriented box or a sphere.</summary>
internal readonly struct WorldShape
{
    private WorldShape(ShapeKind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 half, float radius)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = half;
        Radius = radius;
        if (kind == ShapeKind.Sphere)
        {
            Bounds = new Bounds(center - new Vector3(radius), center + new Vector3(radius));
        }
        else
        {
            var reach = Abs(axisX) * half.X + Abs(axisY) * half.Y + Abs(axisZ) * half.Z;
            Bounds = new Bounds(center - reach, center + reach);
        }
    }

    public ShapeKind Kind { get; }
    public Vector3 Center { get; }
    public Vector3 AxisX { get; }
    public Vector3 AxisY { get; }
    public Vector3 AxisZ { get; }
    public Vector3 HalfExtents { get; }
    public float Radius { get; }
    public Bounds Bounds { get; }

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, radius);

    /// <summary>An oriented box from a world matrix (scale and rotation taken from its rows), a local centre and size.</summary>
    public static WorldShape Box(Matrix4x4 world, Vector3 localCenter, Vector3 size)
    {
        var rx = new Vector3(world.M11, world.M12, world.M13);
        var ry = new Vector3(world.M21, world.M22, world.M23);
        var rz = new Vector3(world.M31, world.M32, world.M33);
        float sx = rx.Length(), sy = ry.Length(), sz = rz.Length();
        var half = new Vector3(MathF.Abs(size.X) * sx, MathF.Abs(size.Y) * sy, MathF.Abs(size.Z) * sz) * 0.5f;
        return new WorldShape(ShapeKind.Box, Vector3.Transform(localCenter, world),
            Unit(rx, Vector3.UnitX), Unit(ry, Vector3.UnitY), Unit(rz, Vector3.UnitZ), half, 0f);
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float Half(int i) => i == 0 ? HalfExtents.X : i == 1 ? HalfExtents.Y : HalfExtents.Z;

    /// <summary>Half the extent of the volume projected on a unit axis.</summary>
    public float ProjectedRadius(Vector3 axis) =>
        Kind == ShapeKind.Sphere
            ? Radius
            : MathF.Abs(Vector3.Dot(AxisX, axis)) * HalfExtents.X +
              MathF.Abs(Vector3.Dot(AxisY, axis)) * HalfExtents.Y +
              MathF.Abs(Vector3.Dot(AxisZ, axis)) * HalfExtents.Z;

    /// <summary>Box coordinates of a world point (along the box axes, relative to its centre).</summary>
    public Vector3 ToLocal(Vector3 p)
    {
        var d = p - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>The point of the volume nearest to <paramref name="p"/> (p itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 p)
    {
        if (Kind == ShapeKind.Sphere)
        {
            var d = p - Center;
            var len = d.Length();
            return len <= Radius ? p : Center + d / len * Radius;
        }
        var l = ToLocal(p);
        return ToWorld(Vector3.Clamp(l, -HalfExtents, HalfExtents));
    }

    /// <summary>One of the eight box corners; bits 0, 1 and 2 of the index pick the +X, +Y and +Z sides.</summary>
    public Vector3 Corner(int index) =>
        ToWorld(new Vector3(
            (index & 1) == 0 ? -HalfExtents.X : HalfExtents.X,
            (index & 2) == 0 ? -HalfExtents.Y : HalfExtents.Y,
            (index & 4) == 0 ? -HalfExtents.Z : HalfExtents.Z));

    public bool ContainsPoint(Vector3 p, float slack)
    {
        if (Kind == ShapeKind.Sphere) return Vector3.DistanceSquared(p, Center) <= (Radius + slack) * (Radius + slack);
        var l = ToLocal(p);
        return MathF.Abs(l.X) <= HalfExtents.X + slack && MathF.Abs(l.Y) <= HalfExtents.Y + slack &&
               MathF.Abs(l.Z) <= HalfExtents.Z + slack;
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);

    private static Vector3 Unit(Vector3 v, Vector3 fallback)
    {
        var len = v.Length();
        return len > 1e-12f ? v / len : fallback;
    }
}
