using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// Low-poly building blocks on top of <see cref="MeshBuilder"/>: faces with robust flat normals,
/// boxes, wheels, cones, blobs and lofted bodies, all placed by a pose matrix.
/// </summary>
public static class Shapes
{
    /// <summary>A pose at <paramref name="position"/> turned <paramref name="yawDegrees"/> about the vertical axis.</summary>
    public static Matrix4x4 Pose(Vector3 position, float yawDegrees = 0f) =>
        Matrix4x4.CreateRotationY(yawDegrees * MathUtil.Deg2Rad) * Matrix4x4.CreateTranslation(position);

    /// <summary>A flat quad (counter-clockwise seen from its front); the normal comes from the diagonals, so a collapsed edge is fine.</summary>
    public static void Face(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Cross(c - a, d - b);
        if (n.LengthSquared() < 1e-12f) return;
        Push(mb.Mesh, Vector3.Normalize(n), color, a, b, c, d);
        int s = mb.Mesh.Positions.Count - 4;
        mb.Mesh.Indices.AddRange(new[] { s, s + 1, s + 2, s, s + 2, s + 3 });
    }

    public static void Face(MeshBuilder mb, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        Push(mb.Mesh, Vector3.Normalize(n), color, a, b, c);
        int s = mb.Mesh.Positions.Count - 3;
        mb.Mesh.Indices.AddRange(new[] { s, s + 1, s + 2 });
    }

    private static void Push(Mesh mesh, Vector3 normal, Color color, params Vector3[] points)
    {
        foreach (var p in points)
        {
            mesh.Positions.Add(p);
            mesh.Normals.Add(normal);
            mesh.Colors.Add(color);
        }
    }

    /// <summary>A box centred on <paramref name="center"/> in the frame of <paramref name="pose"/>.</summary>
    /// <summary>
    /// A long box lying on the ground, as rails and sleepers do: its top face at <paramref name="top"/>.y and the two
    /// faces along its long axis; the underside and the short ends, which no camera sees, are left out.
    /// </summary>
    public static void Slab(MeshBuilder mb, Matrix4x4 pose, Vector3 top, Vector3 size, Color color)
    {
        float hx = size.X / 2, hz = size.Z / 2, y0 = top.Y - size.Y, y1 = top.Y;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(top.X + x, y, top.Z + z), pose);
        Face(mb, P(-hx, y1, -hz), P(-hx, y1, hz), P(hx, y1, hz), P(hx, y1, -hz), color);
        if (size.X >= size.Z)
        {
            Face(mb, P(-hx, y0, hz), P(hx, y0, hz), P(hx, y1, hz), P(-hx, y1, hz), color.Scale(0.8f));
            Face(mb, P(hx, y0, -hz), P(-hx, y0, -hz), P(-hx, y1, -hz), P(hx, y1, -hz), color.Scale(0.8f));
        }
        else
        {
            Face(mb, P(hx, y0, hz), P(hx, y0, -hz), P(hx, y1, -hz), P(hx, y1, hz), color.Scale(0.9f));
            Face(mb, P(-hx, y0, -hz), P(-hx, y0, hz), P(-hx, y1, hz), P(-hx, y1, -hz), color.Scale(0.9f));
        }
    }

    public static void Box(MeshBuilder mb, Matrix4x4 pose, Vector3 center, Vector3 size, Color color, Color? top = null) =>
        mb.Box(Matrix4x4.CreateTranslation(center) * pose, size, color, top);

    /// <summary>A flat panel on a side wall (windows, doors, grilles), facing away from the centre line unless told otherwise.</summary>
    public static void SidePanel(MeshBuilder mb, Matrix4x4 pose, float x, float z0, float z1, float y0, float y1, Color color,
        bool? facingPlusX = null)
    {
        Vector3 P(float z, float y) => Vector3.Transform(new Vector3(x, y, z), pose);
        if (facingPlusX ?? x >= 0) Face(mb, P(z0, y0), P(z0, y1), P(z1, y1), P(z1, y0), color);
        else Face(mb, P(z0, y0), P(z1, y0), P(z1, y1), P(z0, y1), color);
    }

    /// <summary>A flat panel across the body (windscreens, lamps, end walls), facing away from the middle unless told otherwise.</summary>
    public static void EndPanel(MeshBuilder mb, Matrix4x4 pose, float z, float x0, float x1, float y0, float y1, Color color,
        bool? facingPlusZ = null)
    {
        Vector3 P(float x, float y) => Vector3.Transform(new Vector3(x, y, z), pose);
        if (facingPlusZ ?? z >= 0) Face(mb, P(x0, y0), P(x1, y0), P(x1, y1), P(x0, y1), color);
        else Face(mb, P(x1, y0), P(x0, y0), P(x0, y1), P(x1, y1), color);
    }

    /// <summary>A wheel (or any drum) turning about the X axis.</summary>
    public static void Wheel(MeshBuilder mb, Matrix4x4 pose, Vector3 center, float radius, float width, Color tyre, Color hub, int sides = 8) =>
        mb.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(center) * pose, radius, width, sides, tyre, hub);

    /// <summary>A drum lying along the Z axis (boilers, tanks, buffers).</summary>
    public static void DrumZ(MeshBuilder mb, Matrix4x4 pose, Vector3 center, float radius, float length, Color color, int sides = 10,
        Color? cap = null) =>
        mb.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(center) * pose, radius, length, sides, color, cap);

    /// <summary>An upright post or trunk standing on <paramref name="basePoint"/>.</summary>
    public static void Post(MeshBuilder mb, Matrix4x4 pose, Vector3 basePoint, float radius, float height, Color color, int sides = 5) =>
        mb.Cylinder(Matrix4x4.CreateTranslation(basePoint + new Vector3(0, height / 2, 0)) * pose, radius, height, sides, color);

    /// <summary>An upright cone with <paramref name="sides"/> faces, its base centred on <paramref name="basePoint"/>.</summary>
    public static void Cone(MeshBuilder mb, Matrix4x4 pose, Vector3 basePoint, float radius, float height, int sides, Color color,
        float twist = 0f)
    {
        var apex = Vector3.Transform(basePoint + new Vector3(0, height, 0), pose);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides + twist, a1 = MathF.Tau * (i + 1) / sides + twist;
            var p0 = Vector3.Transform(basePoint + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius), pose);
            var p1 = Vector3.Transform(basePoint + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius), pose);
            Face(mb, p1, p0, apex, color.Scale(0.92f + 0.08f * (i % 2)));
        }
    }

    /// <summary>A faceted ball (an icosahedron), stretched by <paramref name="radii"/>: tree crowns, bushes, clouds.</summary>
    public static void Blob(MeshBuilder mb, Matrix4x4 pose, Vector3 center, Vector3 radii, Color color)
    {
        float t = (1f + MathF.Sqrt(5f)) / 2f;
        var v = new[]
        {
            new Vector3(-1, t, 0), new Vector3(1, t, 0), new Vector3(-1, -t, 0), new Vector3(1, -t, 0),
            new Vector3(0, -1, t), new Vector3(0, 1, t), new Vector3(0, -1, -t), new Vector3(0, 1, -t),
            new Vector3(t, 0, -1), new Vector3(t, 0, 1), new Vector3(-t, 0, -1), new Vector3(-t, 0, 1),
        };
        int[] f =
        {
            0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11, 1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
            3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9, 4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
        };
        float len = MathF.Sqrt(1 + t * t);
        Vector3 P(int i) => Vector3.Transform(center + v[i] / len * radii, pose);
        for (int i = 0; i < f.Length; i += 3)
        {
            float shade = 0.9f + 0.1f * ((i / 3) % 3) / 2f;
            Face(mb, P(f[i]), P(f[i + 1]), P(f[i + 2]), color.Scale(shade));
        }
    }

    /// <summary>
    /// A body swept along Z through cross-sections of equal point count (each counter-clockwise seen
    /// from +Z, ordered from back to front), with end caps. <paramref name="colorOf"/> picks the colour
    /// of edge <c>e</c> in segment <c>s</c> (segment s joins sections s and s + 1).
    /// </summary>
    public static void Loft(MeshBuilder mb, Matrix4x4 pose, IReadOnlyList<LoftSection> sections, Func<int, int, Color> colorOf,
        Color backCap, Color frontCap)
    {
        Vector3 P(LoftSection s, int i) => Vector3.Transform(new Vector3(s.Outline[i].X, s.Outline[i].Y, s.Z), pose);
        for (int s = 0; s + 1 < sections.Count; s++)
        {
            var a = sections[s];
            var b = sections[s + 1];
            int n = a.Outline.Count;
            for (int e = 0; e < n; e++)
            {
                int j = (e + 1) % n;
                Face(mb, P(a, e), P(a, j), P(b, j), P(b, e), colorOf(s, e));
            }
        }
        Cap(mb, sections[0], pose, backCap, back: true);
        Cap(mb, sections[^1], pose, frontCap, back: false);
    }

    private static void Cap(MeshBuilder mb, LoftSection s, Matrix4x4 pose, Color color, bool back)
    {
        var c = Vector2.Zero;
        foreach (var p in s.Outline) c += p;
        c /= s.Outline.Count;
        var center = Vector3.Transform(new Vector3(c.X, c.Y, s.Z), pose);
        int n = s.Outline.Count;
        for (int i = 0; i < n; i++)
        {
            var p0 = Vector3.Transform(new Vector3(s.Outline[i].X, s.Outline[i].Y, s.Z), pose);
            var p1 = Vector3.Transform(new Vector3(s.Outline[(i + 1) % n].X, s.Outline[(i + 1) % n].Y, s.Z), pose);
            if (back) Face(mb, center, p1, p0, color);
            else Face(mb, center, p0, p1, color);
        }
    }
}
