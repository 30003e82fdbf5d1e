using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Routes;

/// <summary>Turns a planned scenery piece into mesh.</summary>
public static class ScenerySet
{
    private static readonly Color[] Walls = { Color.Hex("#E8DCC4"), Color.Hex("#D9C7A7"), Color.Hex("#C9D3DC"), Color.Hex("#E3C9B8") };
    private static readonly Color[] Roofs = { Color.Hex("#8E3B2E"), Color.Hex("#4D5566"), Color.Hex("#A4553C"), Color.Hex("#5B6B4A") };
    private static readonly Color Glass = Color.Hex("#4A6A86");
    private static readonly Color Trunk = Color.Hex("#6B4A2E");
    private static readonly Color Foliage = Color.Hex("#3F8A3A");
    private static readonly Color Pine = Color.Hex("#2E6B3A");

    public static void Piece(MeshBuilder b, SceneryPlacement piece)
    {
        var pose = Matrix4x4.CreateRotationY(piece.YawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(piece.Position);
        int v = piece.Variant;
        switch (piece.Kind)
        {
            case SceneryKind.House:
                float w = 7f + v, d = 8f + v * 0.5f, h = 4.5f + (v % 2) * 2.5f;
                b.Box(Matrix4x4.CreateTranslation(0, h / 2, 0) * pose, new Vector3(w, h, d), Walls[v % Walls.Length]);
                b.Pyramid(Matrix4x4.CreateTranslation(0, h, 0) * pose, new Vector3(w + 1f, 0, d + 1f), 2.5f + v * 0.3f, Roofs[v % Roofs.Length]);
                b.Box(Matrix4x4.CreateTranslation(0, h * 0.55f, d / 2 + 0.02f) * pose, new Vector3(w * 0.6f, 1.2f, 0.06f), Glass);
                break;
            case SceneryKind.Block:
                float bh = 10f + v * 4f;
                b.Box(Matrix4x4.CreateTranslation(0, bh / 2, 0) * pose, new Vector3(12f, bh, 10f), Walls[(v + 2) % Walls.Length], Roofs[1]);
                for (float y = 2.5f; y < bh - 1f; y += 3f)
                    b.Box(Matrix4x4.CreateTranslation(0, y, 5.02f) * pose, new Vector3(10f, 1.1f, 0.06f), Glass);
                break;
            case SceneryKind.Tree:
                b.Cylinder(Matrix4x4.CreateTranslation(0, 1.2f, 0) * pose, 0.3f, 2.4f, 5, Trunk);
                b.Pyramid(Matrix4x4.CreateTranslation(0, 2.0f, 0) * pose, new Vector3(4.2f + v * 0.4f, 0, 4.2f + v * 0.4f), 4.5f + v * 0.5f, Foliage);
                break;
            case SceneryKind.Pine:
                b.Cylinder(Matrix4x4.CreateTranslation(0, 1f, 0) * pose, 0.25f, 2f, 5, Trunk);
                for (int i = 0; i < 3; i++)
                    b.Pyramid(Matrix4x4.CreateTranslation(0, 1.6f + i * 1.8f, 0) * pose, new Vector3(3.6f - i * 0.9f, 0, 3.6f - i * 0.9f), 2.8f, Pine);
                break;
            default:
                b.Pyramid(pose, new Vector3(2.4f + v * 0.3f, 0, 2.4f), 1.4f, Foliage.Scale(1.1f));
                break;
        }
    }
}
