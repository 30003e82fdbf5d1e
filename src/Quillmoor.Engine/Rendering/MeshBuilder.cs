using System.Numerics;

namespace Quillmoor.Engine.Rendering;

/// <summary>Builds flat-shaded low-poly shapes into a mesh.</summary>
public sealed class MeshBuilder
{
    public Mesh Mesh { get; } = new();

    /// <summary>Makes room for <paramref name="vertices"/> and <paramref name="indices"/> more, for a builder that knows its size.</summary>
    public MeshBuilder Reserve(int vertices, int indices)
    {
        Mesh.Positions.EnsureCapacity(Mesh.Positions.Count + vertices);
        Mesh.Normals.EnsureCapacity(Mesh.Normals.Count + vertices);
        Mesh.Colors.EnsureCapacity(Mesh.Colors.Count + vertices);
        Mesh.Indices.EnsureCapacity(Mesh.Indices.Count + indices);
        return this;
    }

    /// <summary>Adds one flat quad (corners in counter-clockwise order seen from the front).</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        int s = Mesh.Positions.Count;
        Vertex(a, n, color);
        Vertex(b, n, color);
        Vertex(c, n, color);
        Vertex(d, n, color);
        var idx = Mesh.Indices;
        idx.Add(s);
        idx.Add(s + 1);
        idx.Add(s + 2);
        idx.Add(s);
        idx.Add(s + 2);
        idx.Add(s + 3);
        return this;
    }

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
        int s = Mesh.Positions.Count;
        Vertex(a, n, color);
        Vertex(b, n, color);
        Vertex(c, n, color);
        Mesh.Indices.Add(s);
        Mesh.Indices.Add(s + 1);
        Mesh.Indices.Add(s + 2);
        return this;
    }

    private void Vertex(Vector3 position, Vector3 normal, Color color)
    {
        Mesh.Positions.Add(position);
        Mesh.Normals.Add(normal);
        Mesh.Colors.Add(color);
    }

    /// <summary>An axis-aligned box centred on <paramref name="center"/>.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => Box(Matrix4x4.CreateTranslation(center), size, color);

    /// <summary>A box of <paramref name="size"/> centred on the origin of <paramref name="pose"/>.</summary>
    public MeshBuilder Box(Matrix4x4 pose, Vector3 size, Color color, Color? topColor = null)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), pose);
        var top = topColor ?? color;
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top);      // top
        Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), color.Scale(0.6f)); // bottom
        Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), color);    // front +Z
        Quad(P(1, -1, -1), P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), color); // back -Z
        Quad(P(1, -1, 1), P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), color);    // right +X
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color); // left -X
        return this;
    }

    /// <summary>A cylinder standing on the Y axis of <paramref name="pose"/>, centred on its origin.</summary>
    public MeshBuilder Cylinder(Matrix4x4 pose, float radius, float height, int sides, Color color, Color? capColor = null)
    {
        sides = Math.Max(3, sides);
        float hy = height / 2;
        var cap = capColor ?? color;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            Vector3 T(Vector3 v) => Vector3.Transform(v, pose);
            Quad(T(p1 + new Vector3(0, -hy, 0)), T(p0 + new Vector3(0, -hy, 0)), T(p0 + new Vector3(0, hy, 0)), T(p1 + new Vector3(0, hy, 0)), color);
            Triangle(T(new Vector3(0, hy, 0)), T(p1 + new Vector3(0, hy, 0)), T(p0 + new Vector3(0, hy, 0)), cap);
            Triangle(T(new Vector3(0, -hy, 0)), T(p0 + new Vector3(0, -hy, 0)), T(p1 + new Vector3(0, -hy, 0)), cap.Scale(0.6f));
        }
        return this;
    }

    /// <summary>A flat rectangle on the XZ plane of <paramref name="pose"/>, facing up.</summary>
    public MeshBuilder Plane(Matrix4x4 pose, float width, float depth, Color color)
    {
        float hx = width / 2, hz = depth / 2;
        Vector3 T(float x, float z) => Vector3.Transform(new Vector3(x, 0, z), pose);
        return Quad(T(-hx, -hz), T(-hx, hz), T(hx, hz), T(hx, -hz), color);
    }

    /// <summary>A four-sided pyramid (roofs, tree tops) with its base centred on the origin of <paramref name="pose"/>.</summary>
    public MeshBuilder Pyramid(Matrix4x4 pose, Vector3 baseSize, float height, Color color)
    {
        float hx = baseSize.X / 2, hz = baseSize.Z / 2;
        Vector3 T(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), pose);
        var apex = T(0, height, 0);
        Triangle(T(-hx, 0, hz), T(hx, 0, hz), apex, color);
        Triangle(T(hx, 0, hz), T(hx, 0, -hz), apex, color);
        Triangle(T(hx, 0, -hz), T(-hx, 0, -hz), apex, color);
        Triangle(T(-hx, 0, -hz), T(-hx, 0, hz), apex, color);
        return this;
    }

    /// <summary>The finished mesh; its lists let go of the room they grew beyond what they hold.</summary>
    /// <summary>
    /// Hands what was built over as a mesh of its own, its lists just the size of their contents, and
    /// empties this builder to be filled again. A loop that builds many meshes through one builder grows
    /// one set of lists instead of one per mesh, and leaves no outgrown lists behind for the collector.
    /// </summary>
    public Mesh BuildCopy()
    {
        var copy = new Mesh();
        copy.Positions.EnsureCapacity(Mesh.Positions.Count);
        copy.Positions.AddRange(Mesh.Positions);
        copy.Normals.CopyFrom(Mesh.Normals);
        copy.Colors.CopyFrom(Mesh.Colors);
        copy.Indices.EnsureCapacity(Mesh.Indices.Count);
        copy.Indices.AddRange(Mesh.Indices);
        copy.MarkChanged();
        Clear();
        return copy;
    }

    /// <summary>Empties the mesh being built and keeps its room, for the next one.</summary>
    public MeshBuilder Clear()
    {
        Mesh.ClearLists();
        Mesh.MarkChanged();
        return this;
    }

    public Mesh Build()
    {
        Mesh.TrimExcess();
        Mesh.MarkChanged();
        return Mesh;
    }
}
