using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Models;

/// <summary>Bogies, wheels and couplers under a car. Rail top is y = 0; the car runs along +Z.</summary>
public static class RunningGear
{
    public const float Gauge = 1.435f;
    public const float WheelRadius = 0.46f;

    /// <summary>A two-axle bogie centred at <paramref name="z"/>.</summary>
    public static void Bogie(MeshBuilder mb, Matrix4x4 pose, float z, float wheelRadius = WheelRadius, float wheelBase = 2.3f)
    {
        float half = Gauge / 2;
        foreach (float side in new[] { -1f, 1f })
        {
            Shapes.Box(mb, pose, new Vector3(side * (half + 0.2f), wheelRadius + 0.1f, z), new Vector3(0.16f, 0.4f, wheelBase + 0.7f),
                ModelColors.SteelDark);
            foreach (float axle in new[] { -wheelBase / 2, wheelBase / 2 })
                Shapes.Wheel(mb, pose, new Vector3(side * half, wheelRadius, z + axle), wheelRadius, 0.14f, ModelColors.Steel,
                    ModelColors.Underframe);
        }
        Shapes.Box(mb, pose, new Vector3(0, wheelRadius + 0.28f, z), new Vector3(Gauge + 0.2f, 0.22f, 1.0f), ModelColors.Underframe);
    }

    /// <summary>Two bogies near the ends of a car of <paramref name="length"/>, with equipment boxes between them.</summary>
    public static void UnderCar(MeshBuilder mb, Matrix4x4 pose, float length, float floorBottom, float width)
    {
        float at = length / 2 - MathF.Max(2.2f, length * 0.16f);
        Bogie(mb, pose, -at);
        Bogie(mb, pose, at);
        float between = 2 * at - 3.6f;
        if (between > 1f)
            Shapes.Box(mb, pose, new Vector3(0, floorBottom - 0.28f, 0), new Vector3(width - 0.7f, 0.5f, between), ModelColors.Underframe);
    }

    /// <summary>A coupler head and a gangway bellows at one end (+1 front, −1 back).</summary>
    public static void CarEnd(MeshBuilder mb, Matrix4x4 pose, float length, float end, float floorY, float gangwayTop)
    {
        float z = end * (length / 2 + 0.22f);
        Shapes.Box(mb, pose, new Vector3(0, (floorY + gangwayTop) / 2, z), new Vector3(1.3f, gangwayTop - floorY, 0.44f),
            ModelColors.Rubber);
        Shapes.Box(mb, pose, new Vector3(0, floorY - 0.3f, end * (length / 2 + 0.3f)), new Vector3(0.3f, 0.25f, 0.6f),
            ModelColors.SteelDark);
    }

    /// <summary>A diamond pantograph on the roof at <paramref name="z"/>.</summary>
    public static void Pantograph(MeshBuilder mb, Matrix4x4 pose, float roofY, float z)
    {
        var dark = ModelColors.SteelDark;
        Shapes.Box(mb, pose, new Vector3(0, roofY + 0.1f, z), new Vector3(1.4f, 0.2f, 1.6f), dark);
        var arm = Matrix4x4.CreateRotationX(0.75f) * Matrix4x4.CreateTranslation(0, roofY + 0.55f, z - 0.3f) * pose;
        mb.Box(arm, new Vector3(0.9f, 0.08f, 1.3f), ModelColors.Steel);
        var upper = Matrix4x4.CreateRotationX(-0.75f) * Matrix4x4.CreateTranslation(0, roofY + 1.05f, z + 0.1f) * pose;
        mb.Box(upper, new Vector3(0.7f, 0.08f, 1.1f), ModelColors.Steel);
        Shapes.Box(mb, pose, new Vector3(0, roofY + 1.45f, z + 0.45f), new Vector3(1.9f, 0.08f, 0.18f), dark);
    }
}
