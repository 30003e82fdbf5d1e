/*
 * Builds the static scenery behind the waiting drivers from simple boxes and a few other shapes.
 * Build adds one mesh after another under a single Platform object, and Carriage adds the coach
 * between the track and the wall. The pieces share one coordinate frame in which the deck's top is
 * at height 0 and Z falls from the camera side towards the track, the coach and the wall. Many
 * details depend on offsets of a centimetre or two that keep them in front of the surface they
 * decorate.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>The platform where the drivers wait: a covered platform with a train standing behind them.</summary>
public static class DriverStage
{
    private static readonly Color Concrete = Color.Hex("#8F8A83");
    private static readonly Color Brick = Color.Hex("#9C5A43");
    private static readonly Color Steel = Color.Hex("#3D4A5C");

    /// <summary>
    /// Height of the clock's centre. The rod that holds it takes its length from this and
    /// CanopyUnderside, so the clock can be moved by this value alone.
    /// </summary>
    public const float ClockHeight = 2.5f;
    public const float CanopyUnderside = 4.45f;

    public static void Build(SceneObject parent)
    {
        var stage = new SceneObject("Platform", parent);
        // The deck is 0.4 thick and centred at -0.2, so its top is at 0, where the drivers stand,
        // and its track-side edge is at Z 1.5 - 4 = -2.5. The painted lines are thin boxes whose
        // tops reach 0.01 and 0.009, because faces level with the deck would flicker against it.
        SetPiece.Mesh(stage, "Deck", Vector3.Zero, b => b
            .Box(Matrix4x4.CreateTranslation(2, -0.2f, 1.5f), new Vector3(22, 0.4f, 8), Concrete, Color.Hex("#9C968E"))
            .Box(new Vector3(3, 0.005f, -2.1f), new Vector3(30, 0.01f, 0.25f), Color.Yellow)
            .Box(new Vector3(3, 0.004f, -1.2f), new Vector3(30, 0.01f, 0.05f), Color.White));
        // Runs along Z -4.6, the same centre line as the coach; the two must move together.
        SetPiece.Mesh(stage, "Track", Vector3.Zero,
            b => RailwayKit.Track(b, new Vector3(-11, -0.68f, -4.6f), new Vector3(15, -0.68f, -4.6f)));
        Carriage(stage);
        // The wall's front face is at -8.5 + 0.3 = -8.2. The lit windows are 0.1 deep and centred
        // at -8.15, so their backs meet that face and they stand out from it.
        SetPiece.Mesh(stage, "StationWall", Vector3.Zero, b =>
        {
            b.Box(new Vector3(2, 3, -8.5f), new Vector3(30, 9, 0.6f), Brick);
            for (int i = -3; i <= 5; i++)
                b.Box(new Vector3(i * 3.2f, 3.6f, -8.15f), new Vector3(1.6f, 2.4f, 0.1f), Color.Hex("#F6E7B0"));
        });
        SetPiece.Mesh(stage, "Canopy", Vector3.Zero, b =>
        {
            b.Box(SetPiece.Pose(new Vector3(3, 4.6f, -1), pitch: -6), new Vector3(32, 0.25f, 10), Color.Hex("#E2E6EA"), Color.Hex("#C9CED4"));
            foreach (float x in new[] { -9f, 3f, 15f })
                b.Box(new Vector3(x, 2.2f, -1.7f), new Vector3(0.25f, 4.8f, 0.25f), Steel);
            // The sign's front face is at -1.7 + 0.06 = -1.64, and the yellow stripe of the next
            // line fills -1.64 to -1.62, just in front of it.
            b.Box(new Vector3(9.5f, 3.7f, -1.7f), new Vector3(1.6f, 0.5f, 0.12f), Color.Hex("#1F3150"));
            b.Box(new Vector3(9.5f, 3.7f, -1.63f), new Vector3(1.4f, 0.06f, 0.02f), Color.Hex("#F2C94C"));
        });
        SetPiece.Mesh(stage, "Bench", new Vector3(10.5f, 0, 0.5f), b => b
            .Box(new Vector3(0, 0.45f, 0), new Vector3(2, 0.08f, 0.5f), Color.Hex("#8B5A2B"))
            .Box(new Vector3(0, 0.8f, -0.22f), new Vector3(2, 0.5f, 0.06f), Color.Hex("#8B5A2B"))
            .Box(new Vector3(-0.85f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), Steel)
            .Box(new Vector3(0.85f, 0.22f, 0), new Vector3(0.08f, 0.45f, 0.45f), Steel));
        // Hung low enough to sit below the top bar's name plate and buttons, seen from either driver.
        SetPiece.Mesh(stage, "Clock", new Vector3(3, ClockHeight, -1.55f), b => b
            .Cylinder(SetPiece.Pose(Vector3.Zero, pitch: 90), 0.45f, 0.12f, 16, Color.White, Color.Hex("#F7F7F2"))
            .Box(new Vector3(0, 0.15f, 0.07f), new Vector3(0.04f, 0.3f, 0.02f), Color.Black)
            .Box(new Vector3(0.1f, 0, 0.07f), new Vector3(0.22f, 0.04f, 0.02f), Color.Black)
            .Box(new Vector3(0, (CanopyUnderside - ClockHeight) / 2, 0), new Vector3(0.06f, CanopyUnderside - ClockHeight, 0.06f), Steel));
        // The two planters are 7.2 to either side of X 3, the midpoint between the drivers. Each
        // pyramid starts at 0.55, sunk 5 cm into the 0.6 high box so that no gap shows.
        foreach (float x in new[] { -4.2f, 10.2f })
            SetPiece.Mesh(stage, "Planter", new Vector3(x, 0, 2.5f), b => b
                .Box(new Vector3(0, 0.3f, 0), new Vector3(0.9f, 0.6f, 0.9f), Color.Hex("#5B6770"))
                .Pyramid(Matrix4x4.CreateTranslation(0, 0.55f, 0), new Vector3(0.8f, 0, 0.8f), 1.4f, Color.Hex("#3F8F4A")));
    }

    /// <summary>A coach standing at the platform behind the drivers.</summary>
    private static void Carriage(SceneObject stage)
    {
        SetPiece.Mesh(stage, "Carriage", Vector3.Zero, b =>
        {
            // The side facing the platform is at Z -4.6 + 1.45 = -3.15. The stripe and the windows
            // are 0.02 deep and centred at -3.14, so they rest on that side.
            b.Box(Matrix4x4.CreateTranslation(2, 0.9f, -4.6f), new Vector3(24, 3, 2.9f), Color.Hex("#EDEFF2"), Color.Hex("#B8BEC6"));
            b.Box(new Vector3(2, -0.35f, -4.6f), new Vector3(24, 0.5f, 2.6f), Color.Hex("#2B2F36"));
            b.Box(new Vector3(2, 0.2f, -3.14f), new Vector3(24, 0.35f, 0.02f), Color.Hex("#C0392B"));
            for (int i = -4; i <= 8; i++)
                b.Box(new Vector3(i * 1.9f, 1.45f, -3.14f), new Vector3(1.3f, 0.9f, 0.02f), Color.Hex("#2C3E58"));
            // The doors reach Z -3.115 and the windows only -3.13, so a door covers the part of a
            // window it crosses, as the one at X -3.5 does with the window at -3.8.
            foreach (float x in new[] { -3.5f, 7.5f })
                b.Box(new Vector3(x, 0.85f, -3.13f), new Vector3(1.2f, 2.2f, 0.03f), Color.Hex("#C0392B"));
        });
    }
}
