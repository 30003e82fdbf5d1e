/*
 * Finds where a ray enters a sphere or an oriented box, giving the distance and the outward
 * surface normal. PhysicsWorld first calls HitsBounds with the nearest hit so far as the limit,
 * then Cast for the volumes that pass. Directions must have unit length, or the sphere formula and
 * the returned distances would be wrong. A miss leaves distance and normal at zero.
 */
using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>Ray against one volume. A ray that starts inside a volume does not hit it.</summary>
internal static class ShapeRaycast
{
    public static bool Cast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        return s.Kind == ShapeKind.Sphere
            ? Sphere(s, origin, dir, maxDistance, out distance, out normal)
            : Box(s, origin, dir, maxDistance, out distance, out normal);
    }

    /// <summary>Quick reject against the volume's world box.</summary>
    public static bool HitsBounds(Bounds b, Vector3 origin, Vector3 dir, float maxDistance)
    {
        // Starting at zero rejects boxes behind the origin and lets an origin inside the box pass.
        float tMin = 0f, tMax = maxDistance;
        for (int i = 0; i < 3; i++)
        {
            float o = Get(origin, i), d = Get(dir, i), lo = Get(b.Min, i), hi = Get(b.Max, i);
            // A ray parallel to these two faces never crosses them, and dividing could give NaN,
            // so only the origin's position decides.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }

    private static bool Sphere(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var m = origin - s.Center;
        float c = Vector3.Dot(m, m) - s.Radius * s.Radius;
        if (c <= 0) return false;
        float b = Vector3.Dot(m, dir);
        if (b > 0) return false;
        float disc = b * b - c;
        if (disc < 0) return false;
        // The nearer root: a centre 5 ahead with radius 1 gives b = -5, c = 24, disc = 1 and t =
        // 4.
        float t = -b - MathF.Sqrt(disc);
        if (t > maxDistance) return false;
        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(origin + dir * distance - s.Center);
        return true;
    }

    private static bool Box(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var o = s.ToLocal(origin);
        // The direction is only rotated into the box's axes, not shifted, so distances along the
        // ray stay in world units.
        var d = new Vector3(Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ));
        var h = s.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float tEnter = float.NegativeInfinity, tExit = float.PositiveInfinity;
        int enterAxis = -1;
        float enterSign = 0;
        for (int i = 0; i < 3; i++)
        {
            float oi = Get(o, i), di = Get(d, i), hi = Get(h, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (MathF.Abs(oi) > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            // Travelling along a positive axis enters through the negative face, hence -1; the
            // swap below marks the opposite case. With oi = -5, di = 1 and hi = 1, the ray enters
            // at 4 and leaves at 6.
            float sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            // The ray is inside only after entering all three slabs, so the latest entry gives the
            // hit face; on a tie the earlier axis stays.
            if (t1 > tEnter)
            {
                tEnter = t1;
                enterAxis = i;
                enterSign = sign;
            }
            tExit = MathF.Min(tExit, t2);
            if (tEnter > tExit) return false;
        }
        // A negative entry means the box lies behind the origin, as origins inside it have already
        // returned.
        if (enterAxis < 0 || tEnter < 0 || tEnter > maxDistance) return false;
        distance = tEnter;
        normal = s.Axis(enterAxis) * enterSign;
        return true;
    }

    private static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
