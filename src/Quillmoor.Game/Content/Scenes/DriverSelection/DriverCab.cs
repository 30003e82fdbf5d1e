/*
 * Assembles a cab from simple solid shapes under one "DriverCab" object, in a space where the
 * floor's top is y = 0 and +Z leads from the seat to the windscreen. Build is the entry point: it
 * lays the shell, seat and windscreen itself and calls Console and LineAhead for the rest. Nothing
 * is remembered between calls, so each call adds another complete cab under the parent it is
 * given.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>
/// The driving cab of the sit-down and checklist views: seat, console with levers and screens,
/// windscreen, and the line ahead seen through it. The seat faces +Z.
/// </summary>
public static class DriverCab
{
    /// <summary>
    /// Floor-level point at the seat's front edge: the cushion is centred at z = -0.15 and 0.55
    /// deep, so it ends at about 0.125. Move this along with the cushion in Build.
    /// </summary>
    public static readonly Vector3 SeatFront = new(0, 0, 0.12f);

    private static readonly Color Panel = Color.Hex("#3A4250");
    private static readonly Color Trim = Color.Hex("#222831");

    public static void Build(SceneObject parent)
    {
        // The pieces hang from this object at offset zero, so their coordinates share one cab
        // space and the parent's transform carries the whole set.
        var cab = new SceneObject("DriverCab", parent);
        // The right wall is split into two boxes to leave a side window: the lower one ends at y =
        // 1.15 and the upper one starts at 2.2.
        SetPiece.Mesh(cab, "Shell", Vector3.Zero, b => b
            .Box(new Vector3(0, -0.05f, 0.6f), new Vector3(3.2f, 0.1f, 3.6f), Color.Hex("#4A4F57"))
            .Box(new Vector3(0, 1.3f, -1.1f), new Vector3(3.2f, 2.7f, 0.1f), Color.Hex("#C9CDD2"))
            .Box(new Vector3(-1.6f, 1.3f, 0.6f), new Vector3(0.1f, 2.7f, 3.6f), Color.Hex("#BFC4CA"))
            .Box(new Vector3(1.6f, 0.55f, 0.6f), new Vector3(0.1f, 1.2f, 3.6f), Color.Hex("#BFC4CA"))
            .Box(new Vector3(1.6f, 2.45f, 0.6f), new Vector3(0.1f, 0.5f, 3.6f), Color.Hex("#BFC4CA"))
            .Box(new Vector3(0, 2.7f, 0.6f), new Vector3(3.2f, 0.1f, 3.6f), Color.Hex("#D8DCE0")));
        // The cushion's top is at 0.44 + 0.06 = 0.5, just under the 0.53 at which DriverPose holds
        // a sitting figure's hips (0.95 - 0.42). Change one and the figure floats or sinks.
        SetPiece.Mesh(cab, "Seat", Vector3.Zero, b => b
            .Box(new Vector3(0, 0.44f, -0.15f), new Vector3(0.6f, 0.12f, 0.55f), Color.Hex("#2F5D8C"))
            .Box(SetPiece.Pose(new Vector3(0, 0.85f, -0.45f), pitch: -10), new Vector3(0.6f, 0.75f, 0.12f), Color.Hex("#2F5D8C"))
            .Cylinder(Matrix4x4.CreateTranslation(0, 0.2f, -0.15f), 0.06f, 0.4f, 8, Trim));
        Console(cab);
        // The opening is the gap between the lower box, ending at y = 1.1, and the upper one,
        // starting at 2.3. The side posts are 0.12 deep against 0.1, so their faces stand proud
        // where they overlap the boxes instead of flickering in the same plane.
        SetPiece.Mesh(cab, "Windscreen", Vector3.Zero, b => b
            .Box(new Vector3(0, 0.55f, 1.95f), new Vector3(3.2f, 1.1f, 0.1f), Color.Hex("#B03A2E"))
            .Box(new Vector3(0, 2.5f, 1.95f), new Vector3(3.2f, 0.4f, 0.1f), Color.Hex("#B03A2E"))
            .Box(new Vector3(-1.5f, 1.6f, 1.95f), new Vector3(0.2f, 1.6f, 0.12f), Trim)
            .Box(new Vector3(1.5f, 1.6f, 1.95f), new Vector3(0.2f, 1.6f, 0.12f), Trim));
        LineAhead(cab);
    }

    private static void Console(SceneObject cab)
    {
        SetPiece.Mesh(cab, "Console", Vector3.Zero, b =>
        {
            b.Box(new Vector3(0, 0.5f, 1.35f), new Vector3(3f, 1f, 1f), Panel);
            b.Box(SetPiece.Pose(new Vector3(0, 1.05f, 1.15f), pitch: 25), new Vector3(3f, 0.12f, 0.9f), Color.Hex("#2A303A"));
            // The screens and the yellow panel repeat the desk top's pitch of 25 so that they lie
            // parallel to its slope; change these angles together.
            b.Box(SetPiece.Pose(new Vector3(-0.45f, 1.13f, 1.2f), pitch: 25), new Vector3(0.5f, 0.02f, 0.32f), Color.Hex("#1E8F6A"));
            b.Box(SetPiece.Pose(new Vector3(0.45f, 1.13f, 1.2f), pitch: 25), new Vector3(0.5f, 0.02f, 0.32f), Color.Hex("#2C7BD4"));
            b.Box(SetPiece.Pose(new Vector3(0, 1.13f, 1.25f), pitch: 25), new Vector3(0.24f, 0.02f, 0.24f), Color.Hex("#F2C94C"));
            b.Cylinder(Matrix4x4.CreateTranslation(-0.3f, 1.15f, 0.9f), 0.08f, 0.06f, 12, Color.Hex("#D63031"));
            b.Cylinder(SetPiece.Pose(new Vector3(0.3f, 1.25f, 0.9f), pitch: -20), 0.025f, 0.35f, 6, Color.Hex("#B0B5BB"));
            // The knob is placed by hand at the lever's tip: half of 0.35 tilted by 20 degrees
            // rises about 0.16 from y = 1.25 and shifts 0.06 from z = 0.9, giving roughly 1.41 and
            // 0.84.
            b.Box(new Vector3(0.33f, 1.43f, 0.84f), new Vector3(0.1f, 0.06f, 0.1f), Color.Hex("#111111"));
        });
    }

    /// <summary>What the driver sees through the windscreen: rails running ahead, fields, trees and a green signal.</summary>
    private static void LineAhead(SceneObject cab)
    {
        SetPiece.Mesh(cab, "LineAhead", Vector3.Zero, b =>
        {
            b.Plane(Matrix4x4.CreateTranslation(0, -0.6f, 60), 120, 110, Color.Hex("#6FA35A"));
            b.Box(new Vector3(0, -0.55f, 60), new Vector3(3.4f, 0.1f, 110), Color.Hex("#7B736A"));
            b.Box(new Vector3(-0.72f, -0.45f, 60), new Vector3(0.08f, 0.1f, 110), Color.Hex("#A4AAB0"));
            b.Box(new Vector3(0.72f, -0.45f, 60), new Vector3(0.08f, 0.1f, 110), Color.Hex("#A4AAB0"));
            // A fixed seed gives the same tree positions on each build, so the view doesn't change
            // between visits.
            var rng = new Random(7);
            for (int i = 0; i < 26; i++)
            {
                float side = i % 2 == 0 ? -1 : 1;
                // Trees alternate sides, at least 5 units from the centre line and so clear of the
                // track bed, whose half width is 1.7. Depth runs evenly from z = 8 to 8 + 25 * 3.6
                // = 98, inside the ground's far end.
                float x = side * (5 + (float)rng.NextDouble() * 18);
                float z = 8 + i * 3.6f;
                b.Cylinder(Matrix4x4.CreateTranslation(x, 0.1f, z), 0.2f, 1.4f, 6, Color.Hex("#6B4A2E"));
                b.Pyramid(Matrix4x4.CreateTranslation(x, 0.7f, z), new Vector3(2.2f, 0, 2.2f), 3.2f, Color.Hex("#2F7D3A"));
            }
            b.Box(new Vector3(2.4f, 1.5f, 24), new Vector3(0.15f, 4, 0.15f), Color.Hex("#333333"));
            b.Box(new Vector3(2.4f, 3.6f, 24), new Vector3(0.5f, 0.9f, 0.3f), Color.Hex("#222222"));
            // The lamp sits on the signal head's near face, at z = 24 - 0.15 = 23.85, so it shows
            // toward the cab.
            b.Box(new Vector3(2.4f, 3.35f, 23.84f), new Vector3(0.26f, 0.26f, 0.02f), Color.Hex("#2ECC71"));
        });
    }
}
