/*
 * Builds the cab as one mesh from boxes and cylinders, placed in the car's frame with +Z toward
 * the nose. Every depth is derived from the nose position given to Build, while widths and heights
 * are fixed. The desk, the windscreen plane and the back wall each get their own reference depth,
 * and the side walls and ceiling are stretched between the last two.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>
/// The driver's cab seen from the cabin camera: the desk with the throttle lever and the speed dial, the windscreen
/// frame, side walls under the windows and the back wall. Built in the lead car's frame, its nose at <c>front</c>.
/// </summary>
public static class CabInterior
{
    /// <summary>Where the driver's eyes are, behind the nose.</summary>
    public const float EyeBack = 3.4f;
    /// <summary>
    /// At this height the eyes look through the windscreen opening, which runs from 2.36 to 3.67
    /// between its two rails. EyeBack puts them between the desk and the back wall at 4.2.
    /// </summary>
    public const float EyeHeight = 3.1f;

    private static readonly Color Desk = Color.Hex("#3A4150");
    private static readonly Color DeskTop = Color.Hex("#262B35");
    private static readonly Color Panel = Color.Hex("#C9CED6");
    private static readonly Color Frame = Color.Hex("#1E2229");
    private static readonly Color Dial = Color.Hex("#F4F6FB");
    private static readonly Color Needle = Color.Hex("#D8262A");
    private static readonly Color Lever = Color.Hex("#E0A526");
    private static readonly Color Lamp = Color.Hex("#27AE60");

    public static Mesh Build(float front)
    {
        var b = new MeshBuilder();
        float desk = front - 1.35f;
        b.Box(Matrix4x4.CreateTranslation(0, 1.75f, desk), new Vector3(2.4f, 1.1f, 0.9f), Desk, DeskTop);
        // The left matrix applies first, so the slab tilts about its own centre before it moves
        // into place. The negative angle raises the edge toward the nose and lowers the driver's
        // edge, each by about 0.14.
        b.Box(Matrix4x4.CreateRotationX(-0.35f) * Matrix4x4.CreateTranslation(0, 2.38f, desk - 0.05f), new Vector3(2.3f, 0.08f, 0.8f), DeskTop);
        Gauge(b, new Vector3(-0.45f, 2.5f, desk - 0.1f));
        Gauge(b, new Vector3(0.05f, 2.5f, desk - 0.1f));
        b.Box(Matrix4x4.CreateTranslation(0.6f, 2.5f, desk - 0.2f), new Vector3(0.1f, 0.12f, 0.3f), Frame);
        b.Box(Matrix4x4.CreateRotationX(0.5f) * Matrix4x4.CreateTranslation(0.6f, 2.68f, desk - 0.25f), new Vector3(0.06f, 0.34f, 0.06f), Frame);
        b.Box(Matrix4x4.CreateTranslation(0.6f, 2.86f, desk - 0.33f), new Vector3(0.16f, 0.12f, 0.12f), Lever);
        b.Box(Matrix4x4.CreateTranslation(-0.85f, 2.47f, desk - 0.25f), new Vector3(0.1f, 0.05f, 0.1f), Lamp);
        b.Box(Matrix4x4.CreateTranslation(0.9f, 2.47f, desk - 0.25f), new Vector3(0.1f, 0.05f, 0.1f), Needle);

        float glass = front - 0.75f;
        foreach (float x in new[] { -1.22f, 1.22f })
            b.Box(Matrix4x4.CreateTranslation(x, 3.0f, glass), new Vector3(0.16f, 1.5f, 0.16f), Frame);
        b.Box(Matrix4x4.CreateTranslation(0, 3.0f, glass + 0.02f), new Vector3(0.08f, 1.5f, 0.08f), Frame);
        b.Box(Matrix4x4.CreateTranslation(0, 3.82f, glass), new Vector3(2.6f, 0.3f, 0.2f), Frame);
        b.Box(Matrix4x4.CreateTranslation(0, 2.3f, glass), new Vector3(2.6f, 0.12f, 0.2f), Frame);

        float back = front - 4.2f;
        foreach (float x in new[] { -1.33f, 1.33f })
        {
            // Centre and length both come from glass and back, so the walls still meet both ends
            // if either moves. The lower panel stops at 2.3 and the upper starts at 3.65, leaving
            // the side window open between them.
            b.Box(Matrix4x4.CreateTranslation(x, 1.75f, (glass + back) / 2), new Vector3(0.08f, 1.1f, glass - back), Panel);
            b.Box(Matrix4x4.CreateTranslation(x, 3.8f, (glass + back) / 2), new Vector3(0.08f, 0.3f, glass - back), Panel);
            b.Box(Matrix4x4.CreateTranslation(x, 3.0f, back + 1.2f), new Vector3(0.1f, 1.4f, 0.12f), Frame);
        }
        b.Box(Matrix4x4.CreateTranslation(0, 4.0f, (glass + back) / 2), new Vector3(2.7f, 0.08f, glass - back), Panel);
        b.Box(Matrix4x4.CreateTranslation(0, 2.6f, back), new Vector3(2.7f, 2.9f, 0.08f), Panel);
        // The door panel stands 0.03 out from the inner face of the back wall, enough to be seen.
        b.Box(Matrix4x4.CreateTranslation(0, 2.3f, back + 0.05f), new Vector3(0.8f, 2.0f, 0.04f), Desk);
        return b.Build();
    }

    /// <summary>
    /// The needle is baked into the mesh at a fixed angle, so it shows no live speed.
    /// </summary>
    private static void Gauge(MeshBuilder b, Vector3 at)
    {
        // Turns the gauge's Y axis back toward the driver and tips it up by 0.35 radians.
        var face = Matrix4x4.CreateRotationX(-MathF.PI / 2 + 0.35f) * Matrix4x4.CreateTranslation(at);
        b.Cylinder(face, 0.15f, 0.05f, 16, Frame);
        // Offsets to the left of face apply along the gauge's own axis, so the dial at 0.03 and
        // the needle at 0.06 stack outward from the rim at any tilt.
        b.Cylinder(Matrix4x4.CreateTranslation(0, 0.03f, 0) * face, 0.125f, 0.03f, 16, Dial);
        b.Box(Matrix4x4.CreateRotationY(0.8f) * Matrix4x4.CreateTranslation(0.03f, 0.06f, 0) * face, new Vector3(0.12f, 0.01f, 0.015f), Needle);
    }
}
