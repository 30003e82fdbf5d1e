/*
 * Assembles a simple train from boxes and cylinders: a root with one child for the locomotive and
 * one for both coaches. Build picks the livery from the train number, and the mesh methods place
 * their parts along -Z behind the origin, sharing AddWheels for the running gear.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>
/// Temporary train models for the menu until the train model kit arrives: a locomotive
/// ("Locomotive") and two coaches ("Carriages"), nose at the origin pointing along +Z.
/// </summary>
internal static class MainMenuTrainModels
{
    private static readonly Color[] Liveries =
    {
        Color.Hex("#E8E4DA"), Color.Hex("#F2D16B"), Color.Hex("#9FC4E8"),
        Color.Hex("#E89A8C"), Color.Hex("#A8D8A0"), Color.Hex("#D5B8E8"),
    };

    public static SceneObject Build(int number)
    {
        // An out-of-range number takes the nearest livery instead of failing: -1 gives the first
        // and 9 the last.
        var livery = Liveries[Math.Clamp(number, 0, Liveries.Length - 1)];
        var root = new SceneObject("Train");
        var loco = new SceneObject("Locomotive", root);
        loco.AddComponent<MeshRenderer>().Mesh = Locomotive(livery);
        var coaches = new SceneObject("Carriages", root);
        coaches.AddComponent<MeshRenderer>().Mesh = Coaches(livery);
        return root;
    }

    private static Mesh Locomotive(Color livery)
    {
        var b = new MeshBuilder();
        var dark = Color.Hex("#2B2F36");
        // Centred at -5.5 and 11 long, so the body runs from the origin back to z = -11.
        b.Box(new Vector3(0, 2.1f, -5.5f), new Vector3(3f, 2.8f, 11f), livery);
        b.Box(new Vector3(0, 3.7f, -5.5f), new Vector3(2.6f, 0.4f, 10.6f), livery.Scale(0.8f));
        b.Box(new Vector3(0, 2.6f, -0.3f), new Vector3(2.7f, 1.1f, 0.6f), Color.Hex("#26384F"));
        b.Box(new Vector3(0, 1.2f, 0.05f), new Vector3(2.8f, 0.5f, 0.2f), Color.Hex("#C0392B"));
        b.Box(new Vector3(0, 0.55f, -5.5f), new Vector3(2.4f, 0.5f, 10f), dark);
        AddWheels(b, -1.6f, -9.4f, dark);
        return b.Build();
    }

    private static Mesh Coaches(Color livery)
    {
        var b = new MeshBuilder();
        var dark = Color.Hex("#2B2F36");
        for (int c = 0; c < 2; c++)
        {
            // The front of the coach: -11.6 for the first and -25.2 for the second. Bodies are
            // 12.8 long, which leaves 0.6 behind the locomotive and 0.8 between coaches.
            float z = -11.6f - c * 13.6f;
            b.Box(new Vector3(0, 2f, z - 6.4f), new Vector3(2.9f, 2.6f, 12.8f), livery.Scale(0.95f));
            // Slightly wider than the body, so the window band shows on both sides.
            b.Box(new Vector3(0, 2.5f, z - 6.4f), new Vector3(2.95f, 0.7f, 11.8f), Color.Hex("#30475E"));
            b.Box(new Vector3(0, 3.45f, z - 6.4f), new Vector3(2.6f, 0.3f, 12.6f), livery.Scale(0.75f));
            b.Box(new Vector3(0, 0.55f, z - 6.4f), new Vector3(2.3f, 0.5f, 12f), dark);
            AddWheels(b, z - 1.6f, z - 11.2f, dark);
        }
        return b.Build();
    }

    /// <summary>
    /// Makes two pairs of axles, each pair 1.6 apart: -1.6 and -9.4 give axles at -1.6, -3.2, -7.8
    /// and -9.4. Wheels of radius 0.5 centred at 0.5 just touch y = 0.
    /// </summary>
    private static void AddWheels(MeshBuilder b, float front, float back, Color color)
    {
        foreach (var z in new[] { front, front - 1.6f, back + 1.6f, back })
            foreach (var x in new[] { -1.05f, 1.05f })
                b.Cylinder(Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(x, 0.5f, z), 0.5f, 0.25f, 10, color);
    }
}
