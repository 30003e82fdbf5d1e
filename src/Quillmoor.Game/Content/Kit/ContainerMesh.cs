using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// ISO shipping containers in low poly: ribbed sides, corner posts, door bars on the back end. The origin is the
/// middle of the underside and the length runs along z. Built in light greys so that a renderer's tint gives the
/// paint colour (<see cref="White"/>), or painted directly for scenery.
/// </summary>
public static class ContainerMesh
{
    public const float Width = 2.44f, Height = 2.59f;
    public const float Twenty = 6.06f, Forty = 12.19f;

    public static readonly Color[] Paints =
    [
        Color.Hex("#C0392B"), Color.Hex("#2E86C1"), Color.Hex("#27AE60"), Color.Hex("#E67E22"),
        Color.Hex("#8E44AD"), Color.Hex("#F1C40F"), Color.Hex("#16A085"), Color.Hex("#7F8C8D"),
    ];

    public static readonly Color White = new(0.96f, 0.96f, 0.96f);

    public static void Build(MeshBuilder mb, Matrix4x4 pose, float length, Color paint)
    {
        float hl = length / 2, hw = Width / 2;
        var rib = paint.Scale(0.82f);
        var frame = paint.Scale(0.62f);
        Shapes.Box(mb, pose, new Vector3(0, Height / 2, 0), new Vector3(Width - 0.06f, Height - 0.08f, length - 0.06f), paint, paint.Scale(0.9f));
        int ribs = (int)(length / 0.6f);
        for (int i = 1; i < ribs; i++)
        {
            float z = -hl + i * length / ribs;
            Shapes.Box(mb, pose, new Vector3(hw - 0.02f, Height / 2, z), new Vector3(0.06f, Height - 0.3f, 0.12f), rib);
            Shapes.Box(mb, pose, new Vector3(-hw + 0.02f, Height / 2, z), new Vector3(0.06f, Height - 0.3f, 0.12f), rib);
        }
        foreach (float x in new[] { -hw + 0.06f, hw - 0.06f })
            foreach (float z in new[] { -hl + 0.06f, hl - 0.06f })
                Shapes.Box(mb, pose, new Vector3(x, Height / 2, z), new Vector3(0.14f, Height, 0.14f), frame);
        foreach (float y in new[] { 0.07f, Height - 0.07f })
            foreach (float x in new[] { -hw + 0.05f, hw - 0.05f })
                Shapes.Box(mb, pose, new Vector3(x, y, 0), new Vector3(0.12f, 0.14f, length), frame);
        for (int i = -1; i <= 1; i += 2)
        {
            Shapes.Box(mb, pose, new Vector3(i * 0.35f, Height / 2, -hl - 0.02f), new Vector3(0.05f, Height - 0.4f, 0.05f), frame);
            Shapes.Box(mb, pose, new Vector3(i * 0.85f, Height / 2, -hl - 0.02f), new Vector3(0.05f, Height - 0.4f, 0.05f), frame);
        }
    }

    /// <summary>A far or stacked container: the body, its corner posts and its top and bottom rails, without ribs or door bars.</summary>
    public static void Plain(MeshBuilder mb, Matrix4x4 pose, float length, Color paint)
    {
        float hl = length / 2, hw = Width / 2;
        var frame = paint.Scale(0.62f);
        Shapes.Box(mb, pose, new Vector3(0, Height / 2, 0), new Vector3(Width - 0.06f, Height - 0.08f, length - 0.06f), paint, paint.Scale(0.9f));
        foreach (float x in new[] { -hw + 0.06f, hw - 0.06f })
            foreach (float z in new[] { -hl + 0.06f, hl - 0.06f })
                Shapes.Box(mb, pose, new Vector3(x, Height / 2, z), new Vector3(0.14f, Height, 0.14f), frame);
        Shapes.Box(mb, pose, new Vector3(0, Height - 0.07f, 0), new Vector3(Width, 0.14f, length), frame);
    }

    /// <summary>A container in light greys for a renderer's tint to colour.</summary>
    public static void Tintable(MeshBuilder mb, Matrix4x4 pose, float length) => Build(mb, pose, length, White);
}
