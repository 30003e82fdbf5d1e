using System.Numerics;
using Quillmoor.Engine.UI;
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

    public void Draw(IconShape s)
    {
        var c = s.Tone switch { IconTone.Detail => Detail, IconTone.Shade => Shade, _ => Ink };
        switch (s.Kind)
        {
            case IconShapeKind.Rect: _pen.Rect(new Rectangle(P(s.A, s.B), L(s.C), L(s.D)), c); break;
            case IconShapeKind.Round: _pen.Rounded(new Rectangle(P(s.A, s.B), L(s.C), L(s.D)), L(s.E), c); break;
            case IconShapeKind.Circle: _pen.Circle(P(s.A, s.B), L(s.C), c); break;
            case IconShapeKind.Ring: _pen.Ring(P(s.A, s.B), L(s.C), L(s.D), s.E, s.F, c); break;
            case IconShapeKind.Triangle: _pen.Triangle(P(s.A, s.B), P(s.C, s.D), P(s.E, s.F), c); break;
            case IconShapeKind.Line: _pen.Line(P(s.A, s.B), P(s.C, s.D), L(s.E), c); break;
            case IconShapeKind.Turned: _pen.TurnedRect(P(s.A, s.B), new Vector2(L(s.C), L(s.D)), s.E, c); break;
            case IconShapeKind.Polygon: _pen.Polygon(P(s.A, s.B), (int)s.C, L(s.D), s.E, c); break;
        }
    }

    /// <summary>Ink a little darker, for two-tone icons.</summary>
    public Color Shade => new((byte)(Ink.R * 0.78f), (byte)(Ink.G * 0.78f), (byte)(Ink.B * 0.78f), Ink.A);
}
