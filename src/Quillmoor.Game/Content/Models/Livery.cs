/*
 * Paints stripes, window bands and glass on both side walls as thin panels laid over a finished
 * body. Sides cuts the doorways out of the requested length twice, narrowly for paint and widely
 * for glass, then covers the remaining spans on each wall. The window heights come from the body
 * profile, and ElectricCab uses them too, so that its cab windows line up with these.
 */
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>Windows, stripes and window bands painted on both side walls of a car.</summary>
public static class Livery
{
    public const float DoorHalfWidth = 0.65f;
    private const float Lift = 0.006f;

    /// <summary>
    /// With walls from 1 to 3 the glass runs from 1.84 up to 2.82.
    /// </summary>
    public static float WindowBottom(BodyProfile p) => p.WallBottom + (p.WallTop - p.WallBottom) * 0.42f;

    public static float WindowTop(BodyProfile p) => p.WallTop - 0.18f;

    /// <summary>
    /// Paints the sides between <paramref name="zFrom"/> and <paramref name="zTo"/>, keeping clear of the
    /// doorways centred at <paramref name="doorways"/> (and of the wall the open door leaves slide over).
    /// </summary>
    public static void Sides(MeshBuilder mb, System.Numerics.Matrix4x4 pose, TrainStyle style, BodyProfile p, float zFrom, float zTo,
        IReadOnlyList<float> doorways, float windowWidth = 1.5f, bool windows = true)
    {
        var doorHoles = doorways.Select(z => (z - DoorHalfWidth, z + DoorHalfWidth)).ToList();
        // An open leaf covers one leaf width beside the doorway, so glass keeps clear by twice the
        // half width plus 0.1. For a doorway at 4, paint stops at 3.35 and 4.65, glass at 2.6 and
        // 5.4.
        var leafHoles = doorways.Select(z => (z - DoorHalfWidth * 2 - 0.1f, z + DoorHalfWidth * 2 + 0.1f)).ToList();
        var painted = Spans.Subtract(zFrom, zTo, doorHoles);
        var glazed = Spans.Subtract(zFrom, zTo, leafHoles, 1.0f);
        float w = p.HalfWidth;
        float wb = WindowBottom(p), wt = WindowTop(p);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (w + Lift);
            foreach (var (a, b) in painted)
            {
                if (style.Pinstripes)
                {
                    Shapes.SidePanel(mb, pose, x, a, b, wb - 0.2f, wb - 0.13f, style.Accent);
                    Shapes.SidePanel(mb, pose, x, a, b, wt + 0.13f, wt + 0.2f, style.Accent);
                }
                else
                {
                    Shapes.SidePanel(mb, pose, x, a, b, p.WallBottom + 0.25f, p.WallBottom + 0.45f, style.Accent);
                }
                if (style.WindowBand is { } band) Shapes.SidePanel(mb, pose, x, a, b, wb - 0.1f, wt + 0.1f, band);
            }
            if (!windows) continue;
            // Glass lies one more lift out than the paint, so it shows in front of a window band.
            float gx = side * (w + Lift * 2);
            foreach (var span in glazed)
                foreach (var (a, b) in Spans.Windows(span, windowWidth, 0.32f))
                    Shapes.SidePanel(mb, pose, gx, a, b, wb, wt, ModelColors.Glass);
        }
    }
}
