/*
 * Draws icons of objects from simple shapes, in the same 0 to 1 square with y downwards as the
 * control icons. Main shapes use the default tone, while inner details pass a Detail or Shade tone
 * to stand out from the body beneath. Sound and Mute share the Speaker shape and differ only in
 * what stands to its right.
 */
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Kit.Icons;

/// <summary>Icons for things: horn, brake, coin, sound and mute, vibration, star, train, video.</summary>
public static class ThingIcons
{
    public static void Horn(IconDrawing c)
    {
        c.Rect(0.06f, 0.42f, 0.2f, 0.16f);
        // The two triangles share the edge from (0.26, 0.58) to (0.82, 0.14) and together form the
        // flaring bell.
        c.Tri(0.26f, 0.42f, 0.26f, 0.58f, 0.82f, 0.14f);
        c.Tri(0.26f, 0.58f, 0.82f, 0.86f, 0.82f, 0.14f);
        c.Round(0.8f, 0.1f, 0.12f, 0.8f, 0.05f);
    }

    public static void Brake(IconDrawing c)
    {
        c.Ring(0.5f, 0.5f, 0.23f, 0.32f, 0f, 360f);
        // Two arcs of 110 degrees, centred on the left (180) and the right (0), flank the full
        // ring.
        c.Ring(0.5f, 0.5f, 0.39f, 0.47f, 125f, 235f);
        c.Ring(0.5f, 0.5f, 0.39f, 0.47f, -55f, 55f);
        c.Round(0.455f, 0.32f, 0.09f, 0.23f, 0.03f);
        c.Circle(0.5f, 0.65f, 0.05f);
    }

    public static void Coin(IconDrawing c)
    {
        c.Circle(0.5f, 0.5f, 0.47f);
        c.Ring(0.5f, 0.5f, 0.32f, 0.38f, 0f, 360f, IconTone.Shade);
        c.Round(0.44f, 0.28f, 0.12f, 0.44f, 0.05f, IconTone.Shade);
    }

    public static void Sound(IconDrawing c)
    {
        Speaker(c);
        // The waves are centred at x = 0.5 but span only 50 degrees either side of the right, so
        // they start near x = 0.6, clear of the speaker's edge at 0.52.
        c.Ring(0.5f, 0.5f, 0.15f, 0.22f, -50f, 50f);
        c.Ring(0.5f, 0.5f, 0.3f, 0.37f, -50f, 50f);
    }

    public static void Mute(IconDrawing c)
    {
        Speaker(c);
        c.Line(0.64f, 0.36f, 0.9f, 0.64f, 0.09f);
        c.Line(0.9f, 0.36f, 0.64f, 0.64f, 0.09f);
    }

    private static void Speaker(IconDrawing c)
    {
        c.Rect(0.06f, 0.36f, 0.2f, 0.28f);
        // Two triangles make up the cone, which starts at x = 0.24 and so overlaps the box ending
        // at 0.26, leaving no seam.
        c.Tri(0.24f, 0.36f, 0.52f, 0.1f, 0.52f, 0.9f);
        c.Tri(0.24f, 0.36f, 0.52f, 0.9f, 0.24f, 0.64f);
    }

    public static void Vibration(IconDrawing c)
    {
        c.Round(0.31f, 0.1f, 0.38f, 0.8f, 0.07f);
        c.Rect(0.36f, 0.2f, 0.28f, 0.56f, IconTone.Detail);
        // The bars mirror each other about x = 0.5 and shorten outwards, from 0.4 to 0.24.
        c.Line(0.19f, 0.3f, 0.19f, 0.7f, 0.06f);
        c.Line(0.81f, 0.3f, 0.81f, 0.7f, 0.06f);
        c.Line(0.06f, 0.38f, 0.06f, 0.62f, 0.06f);
        c.Line(0.94f, 0.38f, 0.94f, 0.62f, 0.06f);
    }

    public static void Star(IconDrawing c)
    {
        const float outer = 0.5f, inner = 0.2f, cx = 0.5f, cy = 0.54f;
        for (int k = 0; k < 5; k++)
        {
            // Point k lies at -90 + 72k degrees, so k = 0 points straight up to (0.5, 0.04). Its
            // base corners sit 36 degrees to either side on the inner radius, where neighbouring
            // points meet.
            float a = (-90f + 72f * k) * MathF.PI / 180f;
            float l = a - 36f * MathF.PI / 180f, r = a + 36f * MathF.PI / 180f;
            c.Tri(cx + MathF.Cos(a) * outer, cy + MathF.Sin(a) * outer,
                cx + MathF.Cos(l) * inner, cy + MathF.Sin(l) * inner,
                cx + MathF.Cos(r) * inner, cy + MathF.Sin(r) * inner);
        }
        // The five triangles leave the middle open. This pentagon fills it, and its start at -54
        // degrees (-90 + 36) puts its corners on theirs.
        c.Polygon(cx, cy, 5, inner, -54f);
    }

    public static void Train(IconDrawing c)
    {
        c.Round(0.08f, 0.34f, 0.54f, 0.38f, 0.04f);
        c.Rect(0.2f, 0.14f, 0.11f, 0.22f);
        c.Rect(0.58f, 0.2f, 0.3f, 0.52f);
        c.Rect(0.54f, 0.14f, 0.38f, 0.07f);
        c.Rect(0.64f, 0.28f, 0.18f, 0.16f, IconTone.Detail);
        c.Tri(0.08f, 0.66f, 0.0f, 0.84f, 0.2f, 0.84f);
        c.Circle(0.3f, 0.8f, 0.1f);
        c.Circle(0.52f, 0.8f, 0.1f);
        c.Circle(0.76f, 0.8f, 0.1f);
    }

    public static void Video(IconDrawing c)
    {
        c.Round(0.04f, 0.26f, 0.6f, 0.48f, 0.08f);
        c.Tri(0.62f, 0.5f, 0.96f, 0.24f, 0.96f, 0.76f);
    }
}
