/*
 * Turns two world shapes into a contact: a normal pointing from the first shape to the second, and
 * a depth that is negative when they are apart. Test picks the routine by shape kind, and each
 * routine keeps that sign convention. ContactPoints expects the info for the same two shapes in
 * the same order, because box pairs take their tolerance from its depth and their fallback point
 * from its normal. No state is kept between calls.
 */
using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>Exact overlap tests between boxes and spheres, with approximate contact points.</summary>
internal static class Narrowphase
{
    /// <summary>
    /// An edge axis must win by more than this: against a face overlap of 0.050, an edge overlap of
    /// 0.0495 loses and 0.048 wins, so near ties keep the face normal.
    /// </summary>
    private const float EdgeAxisBias = 1e-3f;

    public static ContactInfo Test(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Sphere && b.Kind == ShapeKind.Sphere) return SphereSphere(a, b);
        if (a.Kind == ShapeKind.Sphere) return SphereBox(a, b);
        if (b.Kind == ShapeKind.Sphere)
        {
            // SphereBox needs the sphere first, so the normal is negated to point from a to b
            // again.
            var c = SphereBox(b, a);
            return new ContactInfo(-c.Normal, c.Depth);
        }
        return BoxBox(a, b);
    }

    /// <summary>Where the volumes touch: corners of each box inside the other, or the nearest points.</summary>
    public static void ContactPoints(in WorldShape a, in WorldShape b, ContactInfo info, float slack, List<Vector3> points)
    {
        if (a.Kind == ShapeKind.Sphere) points.Add(SpherePoint(a, b));
        else if (b.Kind == ShapeKind.Sphere) points.Add(SpherePoint(b, a));
        else
        {
            // A gap gives a negative depth, which is clamped so that it cannot eat into the slack.
            float tolerance = slack + MathF.Max(info.Depth, 0f);
            for (int i = 0; i < 8; i++)
            {
                var p = a.Corner(i);
                if (b.ContainsPoint(p, tolerance)) points.Add(p);
            }
            for (int i = 0; i < 8; i++)
            {
                var p = b.Corner(i);
                if (a.ContainsPoint(p, tolerance)) points.Add(p);
            }
            // Boxes that cross edge to edge may have no corner within reach; the midpoint of their
            // facing extreme corners ensures at least one point.
            if (points.Count == 0) points.Add((Support(a, info.Normal) + Support(b, -info.Normal)) * 0.5f);
        }
    }

    /// <summary>The point of the other volume nearest the sphere's centre (the centre itself when inside).</summary>
    private static Vector3 SpherePoint(in WorldShape sphere, in WorldShape other) => other.ClosestPoint(sphere.Center);

    private static Vector3 Support(in WorldShape box, Vector3 dir)
    {
        var best = box.Corner(0);
        float bestDot = Vector3.Dot(best, dir);
        for (int i = 1; i < 8; i++)
        {
            var c = box.Corner(i);
            float d = Vector3.Dot(c, dir);
            if (d > bestDot) (best, bestDot) = (c, d);
        }
        return best;
    }

    private static ContactInfo SphereSphere(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        float dist = d.Length();
        // Coinciding centres give no direction, so up is used rather than a division by zero.
        var n = dist > 1e-6f ? d / dist : Vector3.UnitY;
        return new ContactInfo(n, a.Radius + b.Radius - dist);
    }

    /// <summary>Sphere first: the normal points from the sphere toward the box.</summary>
    private static ContactInfo SphereBox(in WorldShape s, in WorldShape box)
    {
        var local = box.ToLocal(s.Center);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        // A centre exactly on a face counts as inside, which keeps a zero distance out of the
        // division below.
        if (clamped != local)
        {
            var diff = box.ToWorld(clamped) - s.Center;
            float dist = diff.Length();
            return new ContactInfo(diff / dist, s.Radius - dist);
        }
        // The centre is inside the box: leave through the nearest face.
        int axis = 0;
        // With half extents of 1, local centre (0.8, 0, 0) and radius 0.5, the gap is 0.2 on X,
        // the depth 0.7 and the normal the box's negative X axis.
        float gap = h.X - MathF.Abs(local.X);
        float gy = h.Y - MathF.Abs(local.Y), gz = h.Z - MathF.Abs(local.Z);
        if (gy < gap) (axis, gap) = (1, gy);
        if (gz < gap) (axis, gap) = (2, gz);
        float side = Component(local, axis) >= 0 ? 1f : -1f;
        return new ContactInfo(-box.Axis(axis) * side, s.Radius + gap);
    }

    private static ContactInfo BoxBox(in WorldShape a, in WorldShape b)
    {
        var d = b.Center - a.Center;
        float best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        for (int i = 0; i < 3; i++) Consider(a, b, d, a.Axis(i), 0f, ref best, ref bestAxis);
        for (int i = 0; i < 3; i++) Consider(a, b, d, b.Axis(i), 0f, ref best, ref bestAxis);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                float len = axis.Length();
                // Parallel edges have no usable cross product, and normalizing it would blow up
                // rounding noise.
                if (len < 1e-4f) continue;
                Consider(a, b, d, axis / len, EdgeAxisBias, ref best, ref bestAxis);
            }
        return new ContactInfo(bestAxis, best);
    }

    private static void Consider(in WorldShape a, in WorldShape b, Vector3 d, Vector3 axis, float bias,
        ref float best, ref Vector3 bestAxis)
    {
        float dist = Vector3.Dot(d, axis);
        float overlap = a.ProjectedRadius(axis) + b.ProjectedRadius(axis) - MathF.Abs(dist);
        // The smallest overlap wins; for separated boxes that is the most negative one, the widest
        // gap found. The stored value leaves out the bias.
        if (overlap + bias >= best) return;
        best = overlap;
        bestAxis = dist < 0 ? -axis : axis;
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
