using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Ground markings and floating arrows for the machine modes: painted frames, hatched bays and downward arrows.</summary>
public static class MarkerShapes
{
    /// <summary>A painted rectangular frame of <paramref name="width"/> by <paramref name="depth"/> lying just above the ground.</summary>
    public static void Frame(MeshBuilder mb, Matrix4x4 pose, float width, float depth, float line, Color color, float y = 0.02f)
    {
        float hx = width / 2, hz = depth / 2;
        mb.Plane(Matrix4x4.CreateTranslation(0, y, hz - line / 2) * pose, width, line, color);
        mb.Plane(Matrix4x4.CreateTranslation(0, y, -hz + line / 2) * pose, width, line, color);
        mb.Plane(Matrix4x4.CreateTranslation(hx - line / 2, y, 0) * pose, line, depth - 2 * line, color);
        mb.Plane(Matrix4x4.CreateTranslation(-hx + line / 2, y, 0) * pose, line, depth - 2 * line, color);
    }

    /// <summary>A painted arrow on the ground pointing along +Z.</summary>
    public static void GroundArrow(MeshBuilder mb, Matrix4x4 pose, float length, float width, Color color, float y = 0.025f)
    {
        mb.Plane(Matrix4x4.CreateTranslation(0, y, -length * 0.15f) * pose, width * 0.4f, length * 0.7f, color);
        Shapes.Face(mb, Vector3.Transform(new Vector3(-width / 2, y, length * 0.2f), pose),
            Vector3.Transform(new Vector3(0, y, length / 2), pose), Vector3.Transform(new Vector3(width / 2, y, length * 0.2f), pose), color);
    }

    /// <summary>A chunky arrow pointing down, its tip at the origin.</summary>
    public static void DownArrow(MeshBuilder mb, float size, Color color)
    {
        mb.Box(new Vector3(0, size * 1.1f, 0), new Vector3(size * 0.35f, size * 0.9f, size * 0.35f), color);
        float h = size * 0.65f, s = size * 0.45f;
        var tip = Vector3.Zero;
        Vector3 a = new(-s, h, s), b = new(s, h, s), c = new(s, h, -s), d = new(-s, h, -s);
        mb.Triangle(b, a, tip, color);
        mb.Triangle(c, b, tip, color.Scale(0.85f));
        mb.Triangle(d, c, tip, color);
        mb.Triangle(a, d, tip, color.Scale(0.85f));
        mb.Quad(d, a, b, c, color);
    }
}
