using System.Numerics;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Drawing in an icon's square, in fractions of its side (0,0 top left, 1,1 bottom right).
/// <see cref="Ink"/> is the icon's colour; <see cref="Detail"/> the colour behind it, for cut-outs.
/// </summary>
internal readonly struct IconCanvas
{
    private readonly UiPen _pen;
    private readonly Rectangle _box;

    public IconCanvas(UiPen pen, Rectangle box, Color ink, Color detail)
    {
        _pen = pen;
        _box = box;
        Ink = ink;
        Detail = detail;
    }

    public Color Ink { get; }

    public Color Detail { get; }

    public Vector2 P(float x, float y) => new(_box.X + x * _box.Width, _box.Y + y * _box.Height);

    private float L(float v) => v * _box.Width;

    public void Rect(float x, float y, float w, float h, Color? c = null) =>
        _pen.Rect(new Rectangle(P(x, y), L(w), L(h)), c ?? Ink);

    public void Round(float x, float y, float w, float h, float radius, Color? c = null) =>
        _pen.Rounded(new Rectangle(P(x, y), L(w), L(h)), L(radius), c ?? Ink);

    public void Circle(float x, float y, float r, Color? c = null) => _pen.Circle(P(x, y), L(r), c ?? Ink);

    public void Ring(float x, float y, float inner, float outer, float fromDeg, float toDeg, Color? c = null) =>
        _pen.Ring(P(x, y), L(inner), L(outer), fromDeg, toDeg, c ?? Ink);

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, Color? c = null) =>
        _pen.Triangle(P(ax, ay), P(bx, by), P(cx, cy), c ?? Ink);

    public void Line(float ax, float ay, float bx, float by, float thickness, Color? c = null) =>
        _pen.Line(P(ax, ay), P(bx, by), L(thickness), c ?? Ink);

    public void Turned(float cx, float cy, float w, float h, float degrees, Color? c = null) =>
        _pen.TurnedRect(P(cx, cy), new Vector2(L(w), L(h)), degrees, c ?? Ink);

    public void Polygon(float cx, float cy, int sides, float radius, float rotationDeg, Color? c = null) =>
        _pen.Polygon(P(cx, cy), sides, L(radius), rotationDeg, c ?? Ink);

    /// <summary>Ink a little darker, for two-tone icons.</summary>
    public Color Shade => new((byte)(Ink.R * 0.78f), (byte)(Ink.G * 0.78f), (byte)(Ink.B * 0.78f), Ink.A);
}
