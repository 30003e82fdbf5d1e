/*
 * Appends a simple car to a mesh under construction, as coloured boxes placed by the pose the
 * caller passes in. Car draws the body first, then takes one of two branches for the wheels.
 * TaxiCity bakes its parked cars through the cheaper branch, while TaxiModel borrows only the size
 * and colours for a body of its own.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>A low-poly saloon car on its origin (ground level), facing +Z: body, glasshouse, lamps and round wheels (or, for parked cars, cheaper tyre blocks).</summary>
public static class CityCarMesh
{
    /// <summary>
    /// TaxiCity sizes the parked cars' colliders from these two, and TaxiModel its body, collider
    /// and door position; the wheel offsets below are fixed numbers and do not follow.
    /// </summary>
    public const float Length = 4.3f;
    public const float Width = 1.9f;

    public static readonly Color Glass = Color.Hex("#2B3A4A");
    public static readonly Color Tyre = Color.Hex("#1C1C1E");
    public static readonly Color Hub = Color.Hex("#BFC5CC");

    /// <summary>
    /// The lift raises the body boxes and the tyre blocks; round wheels keep their centres at 0.36,
    /// equal to their radius, and so rest on the ground.
    /// </summary>
    public static void Car(MeshBuilder mb, Matrix4x4 pose, Color paint, bool wheels = true, float lift = 0f)
    {
        var dark = paint.Scale(0.75f);
        Shapes.Box(mb, pose, new Vector3(0, 0.62f + lift, 0), new Vector3(Width, 0.6f, Length), paint, paint);
        Shapes.Box(mb, pose, new Vector3(0, 1.16f + lift, -0.25f), new Vector3(Width - 0.18f, 0.5f, 2.2f), Glass, dark);
        Shapes.Box(mb, pose, new Vector3(0, 1.42f + lift, -0.25f), new Vector3(Width - 0.22f, 0.05f, 2.0f), paint);
        Shapes.Box(mb, pose, new Vector3(0, 0.45f + lift, Length / 2 + 0.02f), new Vector3(Width - 0.1f, 0.18f, 0.06f), Color.Hex("#3A3F47"));
        Shapes.Box(mb, pose, new Vector3(-0.68f, 0.7f + lift, Length / 2 + 0.02f), new Vector3(0.32f, 0.14f, 0.05f), Color.Hex("#FFF6D5"));
        Shapes.Box(mb, pose, new Vector3(0.68f, 0.7f + lift, Length / 2 + 0.02f), new Vector3(0.32f, 0.14f, 0.05f), Color.Hex("#FFF6D5"));
        Shapes.Box(mb, pose, new Vector3(-0.7f, 0.72f + lift, -Length / 2 - 0.02f), new Vector3(0.3f, 0.14f, 0.05f), Color.Hex("#D32F2F"));
        Shapes.Box(mb, pose, new Vector3(0.7f, 0.72f + lift, -Length / 2 - 0.02f), new Vector3(0.3f, 0.14f, 0.05f), Color.Hex("#D32F2F"));
        // The blocks reach from 0 to 0.66 and the body's underside is at 0.32, so their upper half
        // is hidden inside the slightly wider body.
        if (!wheels)
        {
            // Seen from the street a parked car's tyres are two dark blocks under the body.
            foreach (float z in new[] { 1.35f, -1.35f })
                Shapes.Box(mb, pose, new Vector3(0, 0.33f + lift, z), new Vector3(Width - 0.02f, 0.66f, 0.68f), Tyre);
            return;
        }
        foreach (var (x, z) in new[] { (-0.86f, 1.35f), (0.86f, 1.35f), (-0.86f, -1.35f), (0.86f, -1.35f) })
            Shapes.Wheel(mb, pose, new Vector3(x, 0.36f, z), 0.36f, 0.24f, Tyre, Hub, 8);
    }
}
