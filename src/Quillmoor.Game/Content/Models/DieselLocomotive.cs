/*
 * Assembles a hood-unit diesel into one mesh, centred on its middle with the nose toward +Z. The
 * deck, bogies and tank come first, then three lofted shells stand on the deck from rear to front:
 * hood, cab and nose. Their ends are measured from the two ends of the vehicle, so a longer style
 * stretches the hood while cab and nose keep their length. Flat details such as glass, grilles and
 * stripes sit a few millimetres outside the shell they decorate, so that they don't share its
 * plane.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>A hood-unit diesel: a deck on two bogies, a long engine hood, a tall cab and a short nose.</summary>
public static class DieselLocomotive
{
    /// <summary>
    /// The deck box and the three shells on it are all placed from this height, so changing it
    /// lifts them together; the bogies, end beams and tank have heights of their own.
    /// </summary>
    private const float DeckTop = 1.375f;

    public static Mesh Build(TrainStyle style)
    {
        float l = style.LocoLength, front = l / 2;
        var pose = Matrix4x4.Identity;
        var mb = new MeshBuilder();
        var body = style.Body;

        Shapes.Box(mb, pose, new Vector3(0, DeckTop - 0.175f, 0), new Vector3(2.9f, 0.35f, l - 0.4f), style.Skirt);
        // The deck is 2.9 wide, so its wall is at 1.45 and this stripe stands 2 mm clear of it.
        foreach (float side in new[] { -1f, 1f })
            Shapes.SidePanel(mb, pose, side * 1.452f, -l / 2 + 0.2f, l / 2 - 0.2f, DeckTop - 0.28f, DeckTop - 0.08f, style.Accent);
        foreach (float end in new[] { -1f, 1f })
        {
            Shapes.Box(mb, pose, new Vector3(0, 1.05f, end * (l / 2 - 0.1f)), new Vector3(2.9f, 0.5f, 0.3f), style.Accent);
            Shapes.Box(mb, pose, new Vector3(0, 1.0f, end * (l / 2 + 0.2f)), new Vector3(0.3f, 0.25f, 0.5f), ModelColors.SteelDark);
        }
        RunningGear.Bogie(mb, pose, -(l / 2 - 3.0f), 0.5f, 2.6f);
        RunningGear.Bogie(mb, pose, l / 2 - 3.0f, 0.5f, 2.6f);
        Shapes.Box(mb, pose, new Vector3(0, 0.75f, 0), new Vector3(2.2f, 0.6f, 4.6f), ModelColors.Underframe);

        // Each shell starts where the one behind it ends, which leaves no gap. With a length of 20
        // the hood runs from -9.4 to 5.6, the cab from 5.6 to 8 and the nose from 8 to 9.6.
        // LocomotiveBuilder.CabView puts the driver's eyes 3.0 behind the front, inside this cab,
        // so move the two together.
        float hoodFrom = -l / 2 + 0.6f, cabFrom = front - 4.4f, cabTo = front - 2.0f;
        var hood = new BodyProfile(2.2f, 2.15f, DeckTop, 0.02f, 0.3f, 0f);
        Shapes.Loft(mb, pose, new[] { hood.At(hoodFrom), hood.At(cabFrom) }, (_, e) => Paint(style, e), body, body);
        foreach (float side in new[] { -1f, 1f })
        {
            float x = side * (hood.HalfWidth + 0.006f);
            Shapes.SidePanel(mb, pose, x, hoodFrom + 0.5f, hoodFrom + 2.6f, DeckTop + 0.5f, hood.WallTop - 0.2f, ModelColors.Underframe);
            // Hood doors are 1.0 long with gaps of 0.35, and a door is added only if it ends more
            // than 0.3 short of the cab. With a length of 20 they start at -6.3 and the eighth and
            // last ends at 4.15. At 9.4 or shorter none fit and the loop adds nothing.
            for (float z = hoodFrom + 3.1f; z + 1.0f < cabFrom - 0.3f; z += 1.35f)
                Shapes.SidePanel(mb, pose, x, z, z + 1.0f, DeckTop + 0.3f, hood.WallTop - 0.15f, body.Scale(0.86f));
            Shapes.Box(mb, pose, new Vector3(side * 1.38f, DeckTop + 0.85f, (hoodFrom + cabFrom) / 2), new Vector3(0.05f, 0.05f, cabFrom - hoodFrom),
                style.Accent);
        }
        foreach (float z in new[] { hoodFrom + 1.6f, hoodFrom + 4.2f })
            Shapes.Post(mb, pose, new Vector3(0, hood.Top, z), 0.2f, 0.35f, ModelColors.Underframe, 6);

        var cab = new BodyProfile(2.9f, 2.75f, DeckTop, 0.02f, 0.35f, 0f);
        Shapes.Loft(mb, pose, new[] { cab.At(cabFrom), cab.At(cabTo) }, (_, e) => Paint(style, e), body, body);
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.SidePanel(mb, pose, side * (cab.HalfWidth + 0.008f), cabFrom + 0.3f, cabTo - 0.3f, cab.WallTop - 0.85f, cab.WallTop - 0.12f,
                ModelColors.Glass);
            Shapes.SidePanel(mb, pose, side * (cab.HalfWidth + 0.008f), cabFrom + 0.2f, cabTo - 0.2f, DeckTop + 0.25f, DeckTop + 0.45f,
                style.Accent);
        }
        foreach (float side in new[] { -1f, 1f })
            Shapes.EndPanel(mb, pose, cabTo + 0.004f, side > 0 ? 0.12f : -1.3f, side > 0 ? 1.3f : -0.12f, cab.WallTop - 0.8f,
                cab.WallTop - 0.1f, ModelColors.Glass);
        Shapes.Box(mb, pose, new Vector3(0.5f, cab.Top + 0.12f, cabFrom + 1.0f), new Vector3(0.5f, 0.24f, 0.6f), ModelColors.SteelDark);

        var nose = new BodyProfile(2.1f, 1.45f, DeckTop, 0.02f, 0.25f, 0f);
        Shapes.Loft(mb, pose, new[] { nose.At(cabTo), nose.At(front - 0.4f) }, (_, e) => Paint(style, e), body, body);
        // The nose shell ends at front - 0.4, so this plane lies 4 mm ahead of it; the two numbers
        // must change together.
        float nz = front - 0.396f;
        Shapes.EndPanel(mb, pose, nz, -1.05f, 1.05f, DeckTop + 0.1f, DeckTop + 0.38f, style.Accent);
        foreach (float side in new[] { -1f, 1f })
            Shapes.EndPanel(mb, pose, nz + 0.002f, side * 0.55f - 0.16f, side * 0.55f + 0.16f, DeckTop + 0.65f, DeckTop + 0.95f,
                ModelColors.Headlight);
        return mb.Build();
    }

    private static Color Paint(TrainStyle style, int edge) => BodyProfile.IsRoof(edge) ? style.Roof : style.Body;
}
