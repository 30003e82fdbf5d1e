using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Kit.Icons;

/// <summary>The mode cards' icons: passenger train, race flag, forklift, crane, signal box, track tile and taxi.</summary>
public static class ModeIcons
{
    /// <summary>A passenger train seen from the front: windscreen, lamps and a platform edge.</summary>
    public static void Challenge(IconDrawing c)
    {
        c.Round(0.2f, 0.08f, 0.6f, 0.72f, 0.14f);
        c.Round(0.28f, 0.18f, 0.44f, 0.26f, 0.05f, IconTone.Shade);
        c.Circle(0.33f, 0.6f, 0.06f, IconTone.Shade);
        c.Circle(0.67f, 0.6f, 0.06f, IconTone.Shade);
        c.Line(0.3f, 0.8f, 0.18f, 0.96f, 0.07f);
        c.Line(0.7f, 0.8f, 0.82f, 0.96f, 0.07f);
        c.Rect(0.08f, 0.9f, 0.84f, 0.06f, IconTone.Shade);
    }

    /// <summary>A chequered flag on its pole.</summary>
    public static void Racing(IconDrawing c)
    {
        c.Rect(0.12f, 0.06f, 0.07f, 0.9f);
        c.Rect(0.19f, 0.1f, 0.7f, 0.48f);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 5; col++)
                if ((row + col) % 2 == 0) c.Rect(0.19f + col * 0.14f, 0.1f + row * 0.16f, 0.14f, 0.16f, IconTone.Shade);
    }

    /// <summary>A forklift from the side: mast, forks, cab and wheels.</summary>
    public static void Forklift(IconDrawing c)
    {
        c.Rect(0.16f, 0.1f, 0.07f, 0.72f);
        c.Rect(0.02f, 0.74f, 0.21f, 0.06f);
        c.Round(0.26f, 0.44f, 0.6f, 0.3f, 0.05f);
        c.Line(0.36f, 0.44f, 0.44f, 0.16f, 0.05f);
        c.Line(0.44f, 0.16f, 0.72f, 0.16f, 0.05f);
        c.Line(0.72f, 0.16f, 0.76f, 0.44f, 0.05f);
        c.Circle(0.38f, 0.8f, 0.12f, IconTone.Shade);
        c.Circle(0.74f, 0.8f, 0.12f, IconTone.Shade);
    }

    /// <summary>A mobile crane: carrier, cab, raised boom, cable and hook.</summary>
    public static void Crane(IconDrawing c)
    {
        c.Round(0.06f, 0.66f, 0.7f, 0.16f, 0.04f);
        c.Rect(0.42f, 0.5f, 0.22f, 0.18f);
        c.Line(0.5f, 0.56f, 0.9f, 0.1f, 0.09f);
        c.Line(0.9f, 0.1f, 0.9f, 0.46f, 0.03f);
        c.Ring(0.87f, 0.5f, 0.03f, 0.07f, -90f, 180f);
        c.Circle(0.2f, 0.86f, 0.08f, IconTone.Shade);
        c.Circle(0.6f, 0.86f, 0.08f, IconTone.Shade);
    }

    /// <summary>Two lines meeting at a switch, with a signal beside them.</summary>
    public static void Dispatcher(IconDrawing c)
    {
        c.Line(0.1f, 0.92f, 0.44f, 0.4f, 0.08f);
        c.Line(0.44f, 0.4f, 0.44f, 0.04f, 0.08f);
        c.Line(0.44f, 0.4f, 0.78f, 0.04f, 0.08f);
        c.Rect(0.72f, 0.46f, 0.06f, 0.48f);
        c.Round(0.64f, 0.3f, 0.22f, 0.34f, 0.06f);
        c.Circle(0.75f, 0.39f, 0.05f, IconTone.Shade);
        c.Circle(0.75f, 0.54f, 0.05f, IconTone.Shade);
    }

    /// <summary>A square tile with a curved rail across it, and the gap of a missing tile beside it.</summary>
    public static void Puzzle(IconDrawing c)
    {
        c.Round(0.06f, 0.06f, 0.6f, 0.6f, 0.06f);
        c.Ring(0.06f, 0.66f, 0.26f, 0.34f, -90f, 0f, IconTone.Shade);
        c.Round(0.7f, 0.38f, 0.26f, 0.58f, 0.05f, IconTone.Shade);
        c.Round(0.06f, 0.7f, 0.6f, 0.26f, 0.05f, IconTone.Shade);
    }

    /// <summary>A taxi from the side with its roof sign.</summary>
    public static void Taxi(IconDrawing c)
    {
        c.Round(0.04f, 0.48f, 0.92f, 0.26f, 0.07f);
        c.Tri(0.22f, 0.48f, 0.34f, 0.26f, 0.34f, 0.48f);
        c.Rect(0.34f, 0.26f, 0.32f, 0.22f);
        c.Tri(0.66f, 0.26f, 0.8f, 0.48f, 0.66f, 0.48f);
        c.Rect(0.4f, 0.3f, 0.2f, 0.14f, IconTone.Shade);
        c.Rect(0.42f, 0.16f, 0.16f, 0.08f, IconTone.Shade);
        c.Circle(0.26f, 0.76f, 0.1f, IconTone.Shade);
        c.Circle(0.74f, 0.76f, 0.1f, IconTone.Shade);
    }
}
