/*
 * Turns a train style into a body mesh and four separate door meshes. Build lofts the body profile
 * along the car and adds livery, doorways, running gear and roof boxes, while Leaves makes the
 * sliding doors. Both take their positions from Doorways and DoorTop, so openings and leaves stay
 * aligned.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>Builds a passenger carriage of a train style: one body mesh plus four groups of door leaves.</summary>
public static class CarriageBuilder
{
    private const float LeafThickness = 0.05f;

    /// <summary>Centres of the doorways along the car (the same on both sides).</summary>
    public static IReadOnlyList<float> Doorways(TrainStyle style)
    {
        // A count below one is treated as one.
        int n = Math.Max(1, style.DoorsPerSide);
        float l = style.CarLength;
        // A single doorway sits forward of the middle, not at the centre.
        if (n == 1) return new[] { l * 0.28f };
        // Splits the car into n equal parts and takes the middle of each: length 20 with two doors
        // gives -5 and 5.
        return Enumerable.Range(0, n).Select(k => -l / 2 + l * (k + 0.5f) / n).ToArray();
    }

    /// <summary>
    /// Doors are 2.05 high, but on a low body they end 0.08 below the roof chamfer.
    /// </summary>
    public static float DoorTop(BodyProfile p) => MathF.Min(p.WallTop - 0.08f, p.WallBottom + 2.05f);

    public static CarriageMeshes Build(TrainStyle style)
    {
        var p = style.Profile;
        float l = style.CarLength;
        var pose = Matrix4x4.Identity;
        var doorways = Doorways(style);
        var mb = new MeshBuilder();

        Shapes.Loft(mb, pose, new[] { p.At(-l / 2), p.At(l / 2) }, (_, e) => EdgeColor(style, e), style.Body, style.Body);
        Livery.Sides(mb, pose, style, p, -l / 2 + 0.3f, l / 2 - 0.3f, doorways);
        float doorTop = DoorTop(p);
        // These panels are part of the body and come into view when the leaves slide away, so they
        // lie closer to the wall, at 0.004, than the leaves, which begin at 0.01.
        foreach (float side in new[] { -1f, 1f })
            foreach (float z in doorways)
                Shapes.SidePanel(mb, pose, side * (p.HalfWidth + 0.004f), z - Livery.DoorHalfWidth, z + Livery.DoorHalfWidth,
                    p.WallBottom, doorTop, ModelColors.Doorway);
        RunningGear.UnderCar(mb, pose, l, p.Bottom, p.Width);
        RunningGear.CarEnd(mb, pose, l, 1, p.WallBottom, doorTop);
        RunningGear.CarEnd(mb, pose, l, -1, p.WallBottom, doorTop);
        foreach (float z in new[] { -l / 4, l / 4 })
            Shapes.Box(mb, pose, new Vector3(0, p.Top + 0.12f, z), new Vector3(p.Width * 0.5f, 0.24f, 2.4f), style.Roof.Scale(0.85f));

        // The order is left front, left back, right front, right back. Leaves in a group share a
        // direction, so one offset moves them all.
        var doors = new List<DoorLeafGroup>();
        foreach (float side in new[] { -1f, 1f })
            foreach (float dir in new[] { 1f, -1f })
                doors.Add(Leaves(style, doorways, side, dir));
        return new CarriageMeshes(mb.Build(), doors);
    }

    public static Color EdgeColor(TrainStyle style, int edge) =>
        BodyProfile.IsRoof(edge) ? style.Roof : BodyProfile.IsSkirt(edge) ? style.Skirt : style.Body;

    /// <summary>The leaves on one side (−1 left, +1 right) that slide toward the front (+1) or the back (−1).</summary>
    private static DoorLeafGroup Leaves(TrainStyle style, IReadOnlyList<float> doorways, float side, float dir)
    {
        var p = style.Profile;
        var mb = new MeshBuilder();
        var pose = Matrix4x4.Identity;
        float bottom = p.WallBottom, top = DoorTop(p);
        float leaf = Livery.DoorHalfWidth;
        float x = side * (p.HalfWidth + 0.01f + LeafThickness / 2);
        // Puts the window 0.002 outside the leaf's outer face.
        float outer = side * (p.HalfWidth + 0.012f + LeafThickness);
        foreach (float z in doorways)
        {
            // Each leaf covers half the doorway, on the side it slides toward; trimming 0.02
            // leaves a narrow gap where the pair meets.
            float zc = z + dir * leaf / 2;
            Shapes.Box(mb, pose, new Vector3(x, (bottom + top) / 2, zc), new Vector3(LeafThickness, top - bottom, leaf - 0.02f), style.Door);
            Shapes.SidePanel(mb, pose, outer, zc - leaf * 0.3f, zc + leaf * 0.3f, bottom + (top - bottom) * 0.45f, top - 0.2f,
                ModelColors.GlassLight);
        }
        string name = (side < 0 ? "DoorsLeft" : "DoorsRight") + (dir > 0 ? "Front" : "Back");
        // The travel is 0.04 short of a leaf's width, so an open leaf still overlaps the edge of
        // its doorway.
        return new DoorLeafGroup(name, mb.Build(), new Vector3(0, 0, dir * (leaf - 0.04f)));
    }
}
