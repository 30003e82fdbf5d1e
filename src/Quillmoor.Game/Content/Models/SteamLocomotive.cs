/*
 * Assembles the steam locomotive as one mesh from boxes, drums, posts and lofts. Build lays down
 * frame, boiler, wheels and front beam, hands the same MeshBuilder to Cab and Tender, and only
 * then bakes the mesh. The car's middle is z = 0, the nose points to +Z and the rails lie at y =
 * 0. Boiler, cab and driving wheels stand at fixed z, while frame, front beam and tender rear
 * follow LocoLength, so the proportions suit a length of about 20.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>A black express steam locomotive with brass bands, big driving wheels and a coal tender behind it.</summary>
public static class SteamLocomotive
{
    private static readonly Color Crimson = Color.Hex("#8A1F1F");

    public static Mesh Build(TrainStyle style)
    {
        float l = style.LocoLength, front = l / 2;
        var pose = Matrix4x4.Identity;
        var mb = new MeshBuilder();
        var black = style.Body;
        var gold = style.Accent;
        float boilerY = 2.45f, boilerR = 0.85f;

        Shapes.Box(mb, pose, new Vector3(0, 1.2f, 0), new Vector3(2.4f, 0.4f, l - 0.6f), style.Skirt);
        Shapes.Box(mb, pose, new Vector3(0, 1.52f, 4.2f), new Vector3(3.0f, 0.06f, 11.4f), black);
        // The trim sits 0.002 outside the footplate's half width of 1.5, so the two surfaces don't
        // flicker against each other.
        foreach (float side in new[] { -1f, 1f })
            Shapes.SidePanel(mb, pose, side * 1.502f, -1.5f, 9.9f, 1.49f, 1.55f, gold);

        // The boiler runs from z = -1.5, inside the cab, to 8.2, where the wider drum on the next
        // line takes over up to 9.4.
        Shapes.DrumZ(mb, pose, new Vector3(0, boilerY, 3.35f), boilerR, 9.7f, black, 12, black.Scale(1.3f));
        Shapes.DrumZ(mb, pose, new Vector3(0, boilerY, 8.8f), boilerR + 0.05f, 1.2f, ModelColors.Underframe, 12, ModelColors.SteelDark);
        foreach (float z in new[] { 0.4f, 2.8f, 5.2f, 7.7f, 8.2f })
            Shapes.DrumZ(mb, pose, new Vector3(0, boilerY, z), boilerR + 0.025f, 0.12f, gold, 12);
        // Starting 0.1 below the boiler's top sinks the post into the curved surface and leaves no
        // gap under its rim.
        Shapes.Post(mb, pose, new Vector3(0, boilerY + boilerR - 0.1f, 8.8f), 0.26f, 0.75f, black, 8);
        Shapes.Post(mb, pose, new Vector3(0, boilerY + boilerR + 0.6f, 8.8f), 0.32f, 0.12f, gold, 8);
        Shapes.Post(mb, pose, new Vector3(0, boilerY + boilerR - 0.1f, 4.6f), 0.36f, 0.42f, gold, 8);
        Shapes.Post(mb, pose, new Vector3(0, boilerY + boilerR - 0.1f, 2.0f), 0.22f, 0.3f, gold, 6);
        Shapes.Box(mb, pose, new Vector3(0, boilerY + 0.2f, 9.43f), new Vector3(0.3f, 0.26f, 0.1f), ModelColors.Headlight);

        foreach (float side in new[] { -1f, 1f })
        {
            // Each wheel's centre height equals its radius, so it touches the rail; the 1.95
            // spacing leaves 0.15 between wheels 1.8 across.
            foreach (float z in new[] { 0.9f, 2.85f, 4.8f })
                Shapes.Wheel(mb, pose, new Vector3(side * 0.75f, 0.9f, z), 0.9f, 0.14f, ModelColors.Steel, Crimson, 12);
            foreach (float z in new[] { 7.3f, 8.5f })
                Shapes.Wheel(mb, pose, new Vector3(side * 0.75f, 0.45f, z), 0.45f, 0.12f, ModelColors.Steel, Crimson);
            Shapes.Box(mb, pose, new Vector3(side * 0.86f, 0.75f, 2.85f), new Vector3(0.06f, 0.14f, 4.4f), gold);
            Shapes.DrumZ(mb, pose, new Vector3(side * 1.05f, 1.0f, 7.0f), 0.36f, 1.5f, black, 8, gold);
        }
        // With a length of 20 the beam fills z = 9.7 to 10, right where the frame box ends.
        Shapes.Box(mb, pose, new Vector3(0, 1.1f, front - 0.15f), new Vector3(2.8f, 0.5f, 0.3f), Crimson);
        foreach (float side in new[] { -1f, 1f })
            Shapes.DrumZ(mb, pose, new Vector3(side * 0.9f, 1.1f, front + 0.1f), 0.16f, 0.35f, ModelColors.SteelDark, 6);

        Cab(mb, pose, black, gold);
        Tender(mb, pose, style, l);
        return mb.Build();
    }

    private static void Cab(MeshBuilder mb, Matrix4x4 pose, Color black, Color gold)
    {
        var cab = new BodyProfile(2.8f, 2.55f, 1.45f, 0.02f, 0.3f, 0f);
        Shapes.Loft(mb, pose, new[] { cab.At(-3.1f), cab.At(-0.4f) }, (_, _) => black, black, black);
        Shapes.Box(mb, pose, new Vector3(0, cab.Top + 0.05f, -1.75f), new Vector3(3.0f, 0.1f, 3.1f), ModelColors.Underframe);
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.SidePanel(mb, pose, side * 1.406f, -1.4f, -0.7f, 2.95f, 3.6f, ModelColors.Glass);
            Shapes.SidePanel(mb, pose, side * 1.406f, -3.0f, -0.5f, 2.2f, 2.3f, gold);
            // The conditionals keep the smaller x first on both sides: 0.75 to 1.25, or -1.25 to
            // -0.75.
            Shapes.EndPanel(mb, pose, -0.396f, side > 0 ? 0.75f : -1.25f, side > 0 ? 1.25f : -0.75f, 3.05f, 3.6f, ModelColors.Glass);
        }
    }

    private static void Tender(MeshBuilder mb, Matrix4x4 pose, TrainStyle style, float l)
    {
        // Only the rear moves with the length: at 20 the tender spans -9.7 to -3.4, leaving 0.3
        // behind the cab's back wall at -3.1.
        float from = -l / 2 + 0.3f, to = -3.4f;
        var tender = new BodyProfile(2.8f, 2.0f, 1.4f, 0.02f, 0.15f, 0f);
        Shapes.Loft(mb, pose, new[] { tender.At(from), tender.At(to) }, (_, _) => style.Body, style.Body, style.Body);
        // The coal is 1.4 shorter than the tender and shifted 0.5 forward, here z = -8.5 to -3.6;
        // a length of 10.2 or less would leave it no size.
        Shapes.Box(mb, pose, new Vector3(0, tender.Top + 0.1f, (from + to) / 2 + 0.5f), new Vector3(2.3f, 0.3f, to - from - 1.4f),
            Color.Hex("#1A1A1A"));
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.SidePanel(mb, pose, side * 1.406f, from + 0.2f, to - 0.2f, 2.0f, 2.1f, style.Accent);
            Shapes.SidePanel(mb, pose, side * 1.406f, from + 0.2f, to - 0.2f, 3.05f, 3.15f, style.Accent);
            foreach (float z in new[] { from + 1.1f, (from + to) / 2, to - 1.1f })
                Shapes.Wheel(mb, pose, new Vector3(side * 0.72f, 0.5f, z), 0.5f, 0.12f, ModelColors.Steel, Crimson);
        }
        RunningGear.CarEnd(mb, pose, l, -1, 1.3f, 3.2f);
    }
}
