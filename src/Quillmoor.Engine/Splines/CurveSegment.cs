/*
 * Turns four neighbouring control points into the cubic between the middle two, which TrackCurve
 * then evaluates with t running from 0 to 1.
 */
using System.Numerics;

namespace Quillmoor.Engine.Splines;

/// <summary>One cubic piece of a track curve between two control points, in Hermite form.</summary>
internal readonly record struct CurveSegment(Vector3 P0, Vector3 P1, Vector3 M0, Vector3 M1)
{
    public static CurveSegment CentripetalCatmullRom(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        float t01 = Knot(a, b), t12 = Knot(b, c), t23 = Knot(c, d);
        // Multiplying by t12 rescales the slopes from knot spacing to the 0 to 1 range of t.
        var m1 = ((b - a) / t01 - (c - a) / (t01 + t12) + (c - b) / t12) * t12;
        var m2 = ((c - b) / t12 - (d - b) / (t12 + t23) + (d - c) / t23) * t12;
        return new CurveSegment(b, c, m1, m2);
    }

    public Vector3 Position(float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return (2 * t3 - 3 * t2 + 1) * P0 + (t3 - 2 * t2 + t) * M0 + (-2 * t3 + 3 * t2) * P1 + (t3 - t2) * M1;
    }

    public Vector3 Derivative(float t)
    {
        float t2 = t * t;
        return (6 * t2 - 6 * t) * P0 + (3 * t2 - 4 * t + 1) * M0 + (-6 * t2 + 6 * t) * P1 + (3 * t2 - 2 * t) * M1;
    }

    /// <summary>
    /// Points 4 units apart give 2; the floor keeps coincident points from causing a division by
    /// zero.
    /// </summary>
    private static float Knot(Vector3 x, Vector3 y) => MathF.Max(MathF.Sqrt(Vector3.Distance(x, y)), 1e-4f);
}
