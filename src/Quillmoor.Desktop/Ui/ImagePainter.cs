/*
 * Paints a UI image in layers: the fill, then the outline, then the icon, so later ones lie on
 * top. Draw converts the canvas rectangle to screen pixels once, and the helpers work in those
 * pixels. A full fill goes straight to Shape, while a fraction goes through Partial, which clips
 * the shape or hands over to Radial.
 */
using System.Numerics;
using Quillmoor.Engine.UI;
using Raylib_cs;
using EngineColor = Quillmoor.Engine.Rendering.Color;
using Image = Quillmoor.Engine.UI.Image;

namespace Quillmoor.Desktop.Ui;

/// <summary>Draws an image: its shape (partly, by its fill amount), its outline and its icon.</summary>
internal static class ImagePainter
{
    /// <summary>Corner radius of rounded shapes in canvas units (less on small shapes).</summary>
    private const float CornerUnits = 14f;

    public static void Draw(UiPen pen, Image image, UiRect rect, EngineColor colour, EngineColor iconColour)
    {
        var r = pen.ToScreen(rect);
        if (r.Width <= 0 || r.Height <= 0) return;
        var fill = UiPen.ToRaylib(colour);
        // Capped at half the shorter side: at scale 2, a rounded 100 by 40 pixel box gets 20, not
        // 28.
        float radius = CornerRadius(pen, image.Shape, r);

        // At 1 or more the fill method no longer matters. At 0 or less nothing is filled, but the
        // outline and icon are still drawn.
        if (image.FillAmount >= 1) Shape(pen, image.Shape, r, radius, fill);
        else if (image.FillAmount > 0) Partial(pen, image, r, radius, fill);

        if (image.Outline > 0)
            Outline(pen, image.Shape, r, radius, image.Outline * pen.Scale, UiPen.ToRaylib(image.OutlineColor));

        if (image.Icon.Length > 0)
        {
            // The icon takes more of the box when the fill is fully transparent. In a 100 by 60
            // box its side is 39.6 pixels over a visible fill and 56.4 without one.
            float side = MathF.Min(r.Width, r.Height) * (colour.A > 0 ? 0.66f : 0.94f);
            IconPainter.Draw(pen, image.Icon, UiPen.CentredSquare(r, side), UiPen.ToRaylib(iconColour), fill);
        }
    }

    /// <summary>Corner radius in pixels of a shape drawn over screen rectangle <paramref name="r"/>: 0 unless it is rounded.</summary>
    public static float CornerRadius(UiPen pen, ImageShape shape, Rectangle r) =>
        shape == ImageShape.Rounded ? MathF.Min(CornerUnits * pen.Scale, MathF.Min(r.Width, r.Height) / 2) : 0;

    private static void Shape(UiPen pen, ImageShape shape, Rectangle r, float radius, Color c)
    {
        switch (shape)
        {
            case ImageShape.Rectangle: pen.Rect(r, c); break;
            case ImageShape.Rounded: pen.Rounded(r, radius, c); break;
            default: pen.Ellipse(r, c); break;
        }
    }

    private static void Partial(UiPen pen, Image image, Rectangle r, float radius, Color c)
    {
        float amount = image.FillAmount;
        if (image.FillMethod == FillMethod.Radial)
        {
            Radial(pen, image, r, c);
            return;
        }
        Rectangle part;
        if (image.FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * amount;
            part = new Rectangle(image.FillReversed ? r.X + r.Width - w : r.X, r.Y, w, r.Height);
        }
        else
        {
            float h = r.Height * amount;
            // Screen y grows downwards, so the normal fill rises from the bottom edge: with Y 10,
            // height 40 and amount 0.25, the part starts at 40 and is 10 high. Reversed, it hangs
            // from the top.
            part = new Rectangle(r.X, image.FillReversed ? r.Y : r.Y + r.Height - h, r.Width, h);
        }
        if (image.Shape == ImageShape.Rectangle)
        {
            pen.Rect(part, c);
            return;
        }
        // The whole shape is drawn under a clip, so its corners keep their curve and the fill ends
        // in a straight cut. Each push needs its pop, or later drawing would stay clipped.
        pen.PushClip(part);
        Shape(pen, image.Shape, r, radius, c);
        pen.PopClip();
    }

    // Clockwise from the top; reversed runs anticlockwise.
    private static void Radial(UiPen pen, Image image, Rectangle r, Color c)
    {
        var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        float sweep = 360f * image.FillAmount;
        // -90 degrees is the top. An amount of 0.25 sweeps from -90 to 0, or from -180 to -90 when
        // reversed, so from never exceeds to.
        float from = image.FillReversed ? -90f - sweep : -90f, to = from + sweep;
        if (image.Shape == ImageShape.Circle)
        {
            pen.Sector(centre, MathF.Min(r.Width, r.Height) / 2, from, to, c);
            return;
        }
        pen.PushClip(r);
        // Half the diagonal reaches the corners (25 for a 30 by 40 box); the clip trims what
        // sticks out past the sides.
        pen.Sector(centre, new Vector2(r.Width, r.Height).Length() / 2, from, to, c);
        pen.PopClip();
    }

    private static void Outline(UiPen pen, ImageShape shape, Rectangle r, float radius, float thickness, Color c)
    {
        if (shape != ImageShape.Circle)
        {
            // The radius is 0 for a plain rectangle, so one call serves both square and rounded
            // corners.
            pen.RoundedOutline(r, radius, thickness, c);
            return;
        }
        float outer = MathF.Min(r.Width, r.Height) / 2;
        // The ring's thickness is taken inwards, so the outline does not widen the circle.
        pen.Ring(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), outer - thickness, outer, 0, 360, c);
    }
}
