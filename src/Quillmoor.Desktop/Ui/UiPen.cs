using System.Numerics;
using Quillmoor.Engine.UI;
using Raylib_cs;
using EngineColor = Quillmoor.Engine.Rendering.Color;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Draws shapes in screen pixels for one canvas at a time and counts what it issues.
/// Keeps a stack of clip rectangles (nested clips intersect).
/// </summary>
internal sealed class UiPen
{
    private readonly Stack<Rectangle> _clips = new();

    /// <summary>Screen pixels per canvas unit of the canvas being drawn.</summary>
    public float Scale { get; set; } = 1;

    public int Calls { get; private set; }

    public void BeginFrame()
    {
        Calls = 0;
        while (_clips.Count > 0) PopClip();
    }

    public Rectangle ToScreen(UiRect r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    public static Color ToRaylib(EngineColor c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255 + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255 + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255 + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255 + 0.5f));

    public void Rect(Rectangle r, Color c)
    {
        if (Skip(r, c)) return;
        Raylib.DrawRectangleRec(r, c);
        Calls++;
    }

    /// <summary>A rectangle with corners of <paramref name="radius"/> pixels.</summary>
    public void Rounded(Rectangle r, float radius, Color c)
    {
        if (Skip(r, c)) return;
        float roundness = Roundness(r, radius);
        if (roundness <= 0) Raylib.DrawRectangleRec(r, c);
        else Raylib.DrawRectangleRounded(r, roundness, 0, c);
        Calls++;
    }

    public void RoundedOutline(Rectangle r, float radius, float thickness, Color c)
    {
        if (Skip(r, c) || thickness <= 0) return;
        float roundness = Roundness(r, radius);
        if (roundness <= 0) Raylib.DrawRectangleLinesEx(r, thickness, c);
        else Raylib.DrawRectangleRoundedLinesEx(Inset(r, thickness / 2), roundness, 0, thickness, c);
        Calls++;
    }

    public void Ellipse(Rectangle r, Color c)
    {
        if (Skip(r, c)) return;
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        if (MathF.Abs(r.Width - r.Height) < 0.5f) Raylib.DrawCircleV(centre, r.Width / 2, c);
        else Raylib.DrawEllipse((int)centre.X, (int)centre.Y, r.Width / 2, r.Height / 2, c);
        Calls++;
    }

    public void Circle(Vector2 centre, float radius, Color c)
    {
        if (radius <= 0 || c.A == 0) return;
        Raylib.DrawCircleV(centre, radius, c);
        Calls++;
    }

    /// <summary>A pie slice; angles in degrees, 0 pointing right, growing clockwise on screen.</summary>
    public void Sector(Vector2 centre, float radius, float fromDeg, float toDeg, Color c)
    {
        if (radius <= 0 || c.A == 0 || toDeg <= fromDeg) return;
        Raylib.DrawCircleSector(centre, radius, fromDeg, toDeg, Segments(radius, toDeg - fromDeg), c);
        Calls++;
    }

    /// <summary>A ring or a piece of one; angles as for <see cref="Sector"/>.</summary>
    public void Ring(Vector2 centre, float inner, float outer, float fromDeg, float toDeg, Color c)
    {
        if (outer <= 0 || c.A == 0 || toDeg <= fromDeg) return;
        Raylib.DrawRing(centre, MathF.Max(0, inner), outer, fromDeg, toDeg, Segments(outer, toDeg - fromDeg), c);
        Calls++;
    }

    /// <summary>A filled triangle in any vertex order.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A == 0) return;
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
        Calls++;
    }

    /// <summary>A regular polygon with a corner at <paramref name="rotationDeg"/>.</summary>
    public void Polygon(Vector2 centre, int sides, float radius, float rotationDeg, Color c)
    {
        if (c.A == 0 || radius <= 0) return;
        Raylib.DrawPoly(centre, sides, radius, rotationDeg, c);
        Calls++;
    }

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, float thickness, Color c)
    {
        if (c.A == 0 || thickness <= 0) return;
        Raylib.DrawLineEx(from, to, thickness, c);
        Raylib.DrawCircleV(from, thickness / 2, c);
        Raylib.DrawCircleV(to, thickness / 2, c);
        Calls += 3;
    }

    /// <summary>A rectangle of the given size centred on a point and turned by <paramref name="degrees"/>.</summary>
    public void TurnedRect(Vector2 centre, Vector2 size, float degrees, Color c)
    {
        if (c.A == 0) return;
        Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, size.X, size.Y), size / 2, degrees, c);
        Calls++;
    }

    public void Text(Font font, string text, Vector2 position, float size, float spacing, Color c)
    {
        if (c.A == 0 || text.Length == 0) return;
        Raylib.DrawTextEx(font, text, position, size, spacing, c);
        Calls++;
    }

    /// <summary>Limits drawing to a rectangle (inside any clip already in force) until <see cref="PopClip"/>.</summary>
    public void PushClip(Rectangle r)
    {
        if (_clips.Count > 0) r = Intersect(r, _clips.Peek());
        _clips.Push(r);
        Apply(r);
    }

    public void PopClip()
    {
        _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.Count > 0) Apply(_clips.Peek());
    }

    private static void Apply(Rectangle r)
    {
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x),
            Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.X + a.Width, b.X + b.Width), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public static Rectangle Inset(Rectangle r, float by) =>
        new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>A square of side <paramref name="side"/> centred in a rectangle.</summary>
    public static Rectangle CentredSquare(Rectangle r, float side) =>
        new(r.X + (r.Width - side) / 2, r.Y + (r.Height - side) / 2, side, side);

    private static bool Skip(Rectangle r, Color c) => c.A == 0 || r.Width <= 0 || r.Height <= 0;

    private static float Roundness(Rectangle r, float radius)
    {
        float shortSide = MathF.Min(r.Width, r.Height);
        return shortSide <= 0 || radius < 0.5f ? 0 : MathF.Min(1, 2 * radius / shortSide);
    }

    private static int Segments(float radius, float degrees) =>
        Math.Clamp((int)(MathF.Sqrt(radius) * 4 * degrees / 360f), 6, 96);
}
