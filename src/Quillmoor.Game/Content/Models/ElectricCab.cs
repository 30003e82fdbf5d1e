/*
 * Builds the electric leading cars by sweeping the style's body profile from the rear end through
 * a list of shrinking nose sections. Shape picks those sections for the kind, along with the
 * segments that get a windscreen and the segment where the accent-coloured tip begins, and
 * SegmentColor applies that choice while the loft is made. Livery, running gear and roof equipment
 * are then added to the same mesh. FrontDetails comes last and fits the lamps and panels to the
 * smallest section, the flat face at the front.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// The lofted electric cab cars: a raked commuter cab, a long pointed high-speed nose, a rounded
/// tram front and a flat metro front. Each is the car body swept through nose sections.
/// </summary>
public static class ElectricCab
{
    /// <summary>A nose section: distance back from the front, width and height factors, lift of the underside.</summary>
    private readonly record struct Nose(float Back, float Width, float Height, float Lift);

    public static Mesh Build(TrainStyle style)
    {
        var p = style.Profile;
        float l = style.LocoLength, front = l / 2;
        var (noses, glassSegments, tipFrom) = Shape(style.Kind);
        // The rear end is section 0, so nose n becomes section n + 1. Segment 0 is thus the
        // straight body, and segment k runs from nose k - 1 to nose k.
        var sections = new List<LoftSection> { p.At(-l / 2) };
        sections.AddRange(noses.Select(n => p.Scaled(n.Width, n.Height, n.Lift).At(front - n.Back)));
        var pose = Matrix4x4.Identity;
        var mb = new MeshBuilder();
        // Segments count from 0, one fewer than the sections. The last colour follows the tip:
        // accent when the kind has one, body colour when tipFrom is int.MaxValue.
        Shapes.Loft(mb, pose, sections, (s, e) => SegmentColor(style, s, e, glassSegments, tipFrom), style.Body,
            tipFrom < sections.Count ? style.Accent : style.Body);

        // The first nose section has factors of 1, so the body keeps its full profile up to here.
        // Side paint and flat glass must stop before this point, since the walls taper in beyond
        // it. With a length of 25 and the high-speed nose, fullTo is 5, the livery ends at 3.4 and
        // the cab side window runs from 3.7 to 4.8.
        float fullTo = front - noses[0].Back;
        Livery.Sides(mb, pose, style, p, -l / 2 + 0.3f, fullTo - 1.6f, Array.Empty<float>());
        foreach (float side in new[] { -1f, 1f })
            Shapes.SidePanel(mb, pose, side * (p.HalfWidth + 0.012f), fullTo - 1.3f, fullTo - 0.2f, Livery.WindowBottom(p) + 0.15f,
                Livery.WindowTop(p), ModelColors.Glass);
        RunningGear.UnderCar(mb, pose, l, p.Bottom, p.Width);
        // Only the rear gets a car end, because the nose closes the front.
        RunningGear.CarEnd(mb, pose, l, -1, p.WallBottom, CarriageBuilder.DoorTop(p));
        if (style.Pantograph) RunningGear.Pantograph(mb, pose, p.Top, -l / 4);
        Shapes.Box(mb, pose, new Vector3(0, p.Top + 0.12f, l / 8), new Vector3(p.Width * 0.5f, 0.24f, 2.4f), style.Roof.Scale(0.85f));

        var last = noses[^1];
        // This is the same scaled profile as the last loft section, so the front panels take their
        // edges from the real face.
        var cap = p.Scaled(last.Width, last.Height, last.Lift);
        FrontDetails(mb, pose, style, cap, front);
        return mb.Build();
    }

    /// <summary>
    /// Sections run from back to front with Back falling to 0. The first must keep factors of 1,
    /// because the livery relies on it, and the last must have Back 0, because FrontDetails places
    /// its panels just ahead of the front. The glass and tip numbers are loft segments, so adding a
    /// section means renumbering them: for the high-speed nose, glass segment 2 spans 5.6 to 3.7
    /// behind the front and the tip starts 2.1 behind it.
    /// </summary>
    private static (Nose[] Sections, int[] Glass, int TipFrom) Shape(LocomotiveKind kind) => kind switch
    {
        LocomotiveKind.HighSpeedNose => (new Nose[]
        {
            new(7.5f, 1f, 1f, 0f), new(5.6f, 0.99f, 0.95f, 0f), new(3.7f, 0.93f, 0.78f, 0.02f), new(2.1f, 0.78f, 0.55f, 0.05f),
            new(0.8f, 0.56f, 0.34f, 0.1f), new(0f, 0.26f, 0.18f, 0.2f),
        }, new[] { 2 }, 4),
        LocomotiveKind.TramFront => (new Nose[]
        {
            new(2.4f, 1f, 1f, 0f), new(1.4f, 0.98f, 0.99f, 0f), new(0.7f, 0.92f, 0.96f, 0.02f), new(0.25f, 0.8f, 0.9f, 0.04f),
            new(0f, 0.64f, 0.8f, 0.08f),
        }, new[] { 2 }, 3),
        LocomotiveKind.MetroFront => (new Nose[] { new(0.5f, 1f, 1f, 0f), new(0f, 0.97f, 0.97f, 0.02f) }, new[] { 1 }, int.MaxValue),
        _ => (new Nose[] { new(1.4f, 1f, 1f, 0f), new(0.45f, 0.97f, 0.93f, 0f), new(0f, 0.94f, 0.8f, 0.05f) }, new[] { 2 },
            int.MaxValue),
    };

    /// <summary>
    /// The order of the tests sets the priority: the skirt keeps its colour right to the front, the
    /// tip wins over glass, and glass replaces only roof edges, so the windscreen lies on the slope
    /// above the side walls.
    /// </summary>
    private static Color SegmentColor(TrainStyle style, int segment, int edge, int[] glass, int tipFrom)
    {
        if (BodyProfile.IsSkirt(edge)) return style.Skirt;
        if (segment >= tipFrom) return style.Accent;
        if (BodyProfile.IsRoof(edge) && glass.Contains(segment)) return ModelColors.Glass;
        return CarriageBuilder.EdgeColor(style, edge);
    }

    private static void FrontDetails(MeshBuilder mb, Matrix4x4 pose, TrainStyle style, BodyProfile cap, float front)
    {
        // Panels sit 4 mm ahead of the face, and those at z + 0.002 lie in front of them.
        float z = front + 0.004f, hw = cap.HalfWidth, b = cap.WallBottom, t = cap.WallTop;
        switch (style.Kind)
        {
            case LocomotiveKind.HighSpeedNose:
                // The pointed nose has too small a face for panels, so its lamps are boxes set 1.5
                // back on the slope, at fixed places that don't follow the cap.
                foreach (float side in new[] { -1f, 1f })
                    Shapes.Box(mb, pose, new Vector3(side * 0.6f, 1.28f, front - 1.5f), new Vector3(0.42f, 0.14f, 0.6f), ModelColors.Headlight);
                return;
            case LocomotiveKind.TramFront:
                Shapes.EndPanel(mb, pose, z, -hw + 0.12f, hw - 0.12f, b + 0.85f, t - 0.02f, ModelColors.GlassLight);
                Shapes.EndPanel(mb, pose, z, -hw + 0.05f, hw - 0.05f, b + 0.05f, b + 0.3f, style.Body);
                Lamps(mb, pose, z + 0.002f, hw - 0.35f, b + 0.45f, 0.26f, 0.14f);
                return;
            case LocomotiveKind.MetroFront:
                Shapes.EndPanel(mb, pose, z, -hw + 0.2f, hw - 0.2f, b + 1.0f, t - 0.25f, ModelColors.Glass);
                Shapes.EndPanel(mb, pose, z, -0.8f, 0.8f, t - 0.2f, t - 0.02f, ModelColors.Doorway);
                // Smaller than the dark panel and 2 mm ahead of it, which leaves a dark frame of
                // 0.04 above and below.
                Shapes.EndPanel(mb, pose, z + 0.002f, -0.6f, 0.6f, t - 0.16f, t - 0.06f, Color.Hex("#FF9A2E"));
                Shapes.EndPanel(mb, pose, z, -hw, hw, b + 0.55f, b + 0.75f, style.Accent);
                Lamps(mb, pose, z + 0.002f, hw - 0.4f, b + 0.25f, 0.3f, 0.14f);
                Shapes.Box(mb, pose, new Vector3(0, b - 0.3f, front + 0.25f), new Vector3(0.35f, 0.3f, 0.5f), ModelColors.SteelDark);
                return;
            default:
                Shapes.EndPanel(mb, pose, z, -hw + 0.25f, hw - 0.25f, b + 1.05f, t, ModelColors.Glass);
                Shapes.EndPanel(mb, pose, z, -hw, hw, b + 0.25f, b + 0.45f, style.Accent);
                Shapes.EndPanel(mb, pose, z, -hw + 0.1f, hw - 0.1f, cap.Bottom + 0.02f, b, ModelColors.Underframe);
                Lamps(mb, pose, z + 0.002f, hw - 0.45f, b + 0.6f, 0.32f, 0.16f);
                Shapes.Box(mb, pose, new Vector3(0, b - 0.3f, front + 0.25f), new Vector3(0.35f, 0.3f, 0.5f), ModelColors.SteelDark);
                return;
        }
    }

    /// <summary>A headlight and a tail light on each side of the front.</summary>
    private static void Lamps(MeshBuilder mb, Matrix4x4 pose, float z, float x, float y, float w, float h)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            float cx = side * x;
            Shapes.EndPanel(mb, pose, z, cx - w / 2, cx + w / 2, y, y + h, ModelColors.Headlight);
            // The tail light goes on the inner side of the headlight, 0.05 from its edge whatever
            // the lamp width. With x 0.95 and w 0.32 the headlight covers 0.79 to 1.11 and the
            // tail light 0.60 to 0.74.
            float tx = cx - side * (w / 2 + 0.12f);
            Shapes.EndPanel(mb, pose, z, tx - 0.07f, tx + 0.07f, y, y + h, ModelColors.TailLight);
        }
    }
}
