/*
 * Draws each control icon as a few simple shapes into the IconDrawing it is given. Coordinates are
 * fractions of a square from 0 to 1 with y growing downwards, so angles in degrees start at the
 * right and run clockwise. GameIcons refers to the public methods by name and runs them when it
 * registers the icons.
 */
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Kit.Icons;

/// <summary>Icons for the controls: playback, navigation, arrows, close and check, settings, lock.</summary>
public static class ControlIcons
{
    private const float Stroke = 0.16f;

    public static void Pause(IconDrawing c)
    {
        c.Round(0.18f, 0.12f, 0.24f, 0.76f, 0.05f);
        c.Round(0.58f, 0.12f, 0.24f, 0.76f, 0.05f);
    }

    public static void Play(IconDrawing c) => c.Tri(0.22f, 0.1f, 0.22f, 0.9f, 0.88f, 0.5f);

    public static void Next(IconDrawing c)
    {
        c.Tri(0.1f, 0.12f, 0.1f, 0.88f, 0.64f, 0.5f);
        c.Round(0.68f, 0.12f, 0.18f, 0.76f, 0.04f);
    }

    public static void Restart(IconDrawing c)
    {
        // The ring sweeps from -55 to 235 degrees, 290 in all, which leaves a gap of 70 centred on
        // the top for the arrow head.
        const float cx = 0.5f, cy = 0.54f, inner = 0.25f, outer = 0.39f, end = 235f;
        c.Ring(cx, cy, inner, outer, -55f, end);
        // Arrow head at the end of the clockwise arc, pointing along it.
        float a = end * MathF.PI / 180f, mid = (inner + outer) / 2;
        // (px, py) is the middle of the band at the arc's end, about (0.32, 0.28). The tip lies
        // 0.2 further along the tangent (tx, ty), about (0.48, 0.16), and the base reaches 0.17 to
        // either side along the radius (nx, ny), wider than the band's 0.07.
        float px = cx + MathF.Cos(a) * mid, py = cy + MathF.Sin(a) * mid;
        float tx = -MathF.Sin(a), ty = MathF.Cos(a), nx = MathF.Cos(a), ny = MathF.Sin(a);
        c.Tri(px + tx * 0.2f, py + ty * 0.2f, px + nx * 0.17f, py + ny * 0.17f, px - nx * 0.17f, py - ny * 0.17f);
    }

    public static void Home(IconDrawing c)
    {
        c.Tri(0.5f, 0.06f, 0.02f, 0.5f, 0.98f, 0.5f);
        c.Rect(0.16f, 0.46f, 0.68f, 0.46f);
        c.Rect(0.41f, 0.6f, 0.18f, 0.32f, IconTone.Detail);
    }

    public static void Lock(IconDrawing c)
    {
        // The half ring ends at y = 0.42 and the body starts at 0.44, so two short legs as wide as
        // the ring's band (0.11) bridge the gap.
        c.Ring(0.5f, 0.42f, 0.15f, 0.26f, 180f, 360f);
        c.Rect(0.24f, 0.41f, 0.11f, 0.04f);
        c.Rect(0.65f, 0.41f, 0.11f, 0.04f);
        c.Round(0.16f, 0.44f, 0.68f, 0.5f, 0.07f);
        c.Circle(0.5f, 0.63f, 0.07f, IconTone.Detail);
        c.Rect(0.465f, 0.63f, 0.07f, 0.17f, IconTone.Detail);
    }

    public static void Left(IconDrawing c) => Chevron(c, 0.66f, 0.14f, 0.32f, 0.5f, 0.66f, 0.86f);

    public static void Right(IconDrawing c) => Chevron(c, 0.34f, 0.14f, 0.68f, 0.5f, 0.34f, 0.86f);

    public static void Up(IconDrawing c) => Chevron(c, 0.14f, 0.66f, 0.5f, 0.32f, 0.86f, 0.66f);

    public static void Down(IconDrawing c) => Chevron(c, 0.14f, 0.34f, 0.5f, 0.68f, 0.86f, 0.34f);

    /// <summary>
    /// Two strokes from the outer ends a and b meet at the tip; the four arrows differ only in
    /// these points.
    /// </summary>
    private static void Chevron(IconDrawing c, float ax, float ay, float tipX, float tipY, float bx, float by)
    {
        c.Line(ax, ay, tipX, tipY, Stroke);
        c.Line(tipX, tipY, bx, by, Stroke);
    }

    public static void Close(IconDrawing c)
    {
        c.Line(0.18f, 0.18f, 0.82f, 0.82f, Stroke);
        c.Line(0.82f, 0.18f, 0.18f, 0.82f, Stroke);
    }

    public static void Check(IconDrawing c)
    {
        c.Line(0.12f, 0.52f, 0.4f, 0.8f, Stroke);
        c.Line(0.4f, 0.8f, 0.88f, 0.22f, Stroke);
    }

    public static void Settings(IconDrawing c)
    {
        // Eight teeth stand 45 degrees apart, each turned by its own angle to point outwards.
        // Their centres are 0.37 from the middle and the ring reaches 0.36, so teeth and ring join
        // up, with a hole of radius 0.15 left open.
        for (int i = 0; i < 8; i++)
        {
            float deg = i * 45f, a = deg * MathF.PI / 180f;
            c.Turned(0.5f + MathF.Cos(a) * 0.37f, 0.5f + MathF.Sin(a) * 0.37f, 0.2f, 0.17f, deg);
        }
        c.Ring(0.5f, 0.5f, 0.15f, 0.36f, 0f, 360f);
    }
}
