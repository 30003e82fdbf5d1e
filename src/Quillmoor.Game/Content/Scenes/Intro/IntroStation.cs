/*
 * Builds the cutscene's fixed scenery as named meshes under one "Station" object, working outward
 * from the tracks to the platform, station house and countryside. The public platform measures are
 * shared with the passengers, their boarding paths and the camera shots, so changing one moves
 * those too. Detail that lies on a larger surface is set slightly off it to keep both from
 * flickering. The trees and houses come from a seeded generator, so the view is the same each
 * time.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>
/// Quillmoor Central for the cutscene: a covered platform on the +X side of a straight line
/// along +Z, the station house behind it, a second line, fields, houses, trees and hills.
/// </summary>
public static class IntroStation
{
    public const float PlatformStart = -45f;
    public const float PlatformEnd = 78f;
    /// <summary>
    /// X of the platform's track side; the platform, its furniture and the station house are all
    /// placed from it.
    /// </summary>
    public const float PlatformEdge = 2.1f;
    public const float PlatformTop = 1.05f;

    private static readonly Color Grass = Color.Hex("#7DB356");
    private static readonly Color Concrete = Color.Hex("#9C968D");
    private static readonly Color Steel = Color.Hex("#3D4A5C");

    public static void Build(SceneObject parent)
    {
        var root = new SceneObject("Station", parent);
        // The two field patches lie 0.01 above the grass plane so that they show on top of it.
        SetPiece.Mesh(root, "Ground", Vector3.Zero, b => b
            .Plane(Matrix4x4.CreateTranslation(0, -0.45f, 0), 900, 900, Grass)
            .Plane(Matrix4x4.CreateTranslation(-60, -0.44f, 40), 70, 160, Color.Hex("#A9C25A"))
            .Plane(Matrix4x4.CreateTranslation(70, -0.44f, -60), 60, 120, Color.Hex("#6E9F48")));
        Track(root, "MainLine", 0f);
        Track(root, "SecondLine", -5f);
        Platform(root);
        StationHouse(root);
        Surroundings(root);
    }

    private static void Track(SceneObject root, string name, float x)
    {
        SetPiece.Mesh(root, name, Vector3.Zero, b => RailwayKit.Track(b, new Vector3(x, 0, -250), new Vector3(x, 0, 250)));
    }

    private static void Platform(SceneObject root)
    {
        // The platform is 123 long with its middle at Z 16.5.
        float length = PlatformEnd - PlatformStart, mid = (PlatformStart + PlatformEnd) / 2;
        SetPiece.Mesh(root, "Platform", Vector3.Zero, b =>
        {
            // The slab reaches from 0.5 below zero, under the ground plane, up to exactly
            // PlatformTop, and from the edge to 6.4 behind it.
            b.Box(Matrix4x4.CreateTranslation(PlatformEdge + 3.2f, PlatformTop / 2 - 0.25f, mid),
                new Vector3(6.4f, PlatformTop + 0.5f, length), Color.Hex("#77726B"), Concrete);
            b.Box(new Vector3(PlatformEdge + 0.45f, PlatformTop + 0.005f, mid), new Vector3(0.28f, 0.01f, length), Color.Yellow);
            b.Box(new Vector3(PlatformEdge + 0.12f, PlatformTop + 0.004f, mid), new Vector3(0.24f, 0.01f, length), Color.White);
            // The ramp is centred 3 beyond the platform's low end. Tilted by 18 degrees, its 7
            // units reach about 3.3 either way, so it overlaps the slab without a gap.
            b.Box(SetPiece.Pose(new Vector3(PlatformEdge + 3.2f, 0.4f, PlatformStart - 3), pitch: 18), new Vector3(6.4f, 0.3f, 7), Concrete);
        });
        SetPiece.Mesh(root, "Canopy", Vector3.Zero, b =>
        {
            // The roof covers Z -15 to 51.
            b.Box(Matrix4x4.CreateTranslation(PlatformEdge + 3.6f, 5.6f, 18), new Vector3(6.6f, 0.25f, 66),
                Color.Hex("#D9DEE3"), Color.Hex("#9AA3AD"));
            b.Box(new Vector3(PlatformEdge + 0.4f, 5.35f, 18), new Vector3(0.2f, 0.35f, 66), Color.Hex("#C0392B"));
            // Seven columns stand every 10 from Z -12 to 48, rising from the platform top into the
            // roof at 5.55. Halfway to the next column, a thin post from 1.05 to 3.85 carries a
            // lamp.
            for (float z = -12; z <= 48; z += 10)
            {
                b.Box(new Vector3(PlatformEdge + 5.2f, 3.3f, z), new Vector3(0.28f, 4.5f, 0.28f), Steel);
                b.Box(new Vector3(PlatformEdge + 2.6f, 2.45f, z + 5), new Vector3(0.06f, 2.8f, 0.06f), Steel);
                b.Box(new Vector3(PlatformEdge + 2.6f, 3.9f, z + 5), new Vector3(0.5f, 0.18f, 0.3f), Color.Hex("#FFF2C4"));
            }
            b.Box(new Vector3(PlatformEdge + 3.6f, 4.6f, 30), new Vector3(0.12f, 0.7f, 3.2f), Color.Hex("#1F3150"));
            // This strip touches the board's track-side face, at 3.54 from the edge, and stands
            // 0.02 in front of it.
            b.Box(new Vector3(PlatformEdge + 3.53f, 4.6f, 30), new Vector3(0.02f, 0.12f, 2.8f), Color.Hex("#F2C94C"));
        });
        SetPiece.Mesh(root, "Furniture", Vector3.Zero, b =>
        {
            foreach (float z in new[] { -5f, 15f, 35f, 55f })
            {
                b.Box(new Vector3(PlatformEdge + 4.7f, PlatformTop + 0.45f, z), new Vector3(0.5f, 0.08f, 2.2f), Color.Hex("#8B5A2B"));
                b.Box(new Vector3(PlatformEdge + 4.95f, PlatformTop + 0.8f, z), new Vector3(0.06f, 0.5f, 2.2f), Color.Hex("#8B5A2B"));
                b.Box(new Vector3(PlatformEdge + 4.7f, PlatformTop + 0.22f, z), new Vector3(0.4f, 0.44f, 0.08f), Steel);
            }
            foreach (float z in new[] { 5f, 45f })
            {
                b.Cylinder(Matrix4x4.CreateTranslation(PlatformEdge + 4.2f, PlatformTop + 0.5f, z), 0.3f, 1f, 10, Color.Hex("#2E7D4F"));
            }
            // Rolled by 90 degrees so that the disc's flat faces look across the tracks rather
            // than up and down.
            b.Cylinder(SetPiece.Pose(new Vector3(PlatformEdge + 2.7f, 4.3f, 22), roll: 90), 0.5f, 0.14f, 16, Color.White);
        });
        // The boxes are relative to the signal's own origin, 12 beyond the platform's end. The
        // lamp plates sit on the -Z face, toward a train coming along the main line.
        SetPiece.Mesh(root, "Signal", new Vector3(-1.9f, 0, PlatformEnd + 12), b => b
            .Box(new Vector3(0, 2.2f, 0), new Vector3(0.16f, 4.4f, 0.16f), Color.Hex("#333333"))
            .Box(new Vector3(0, 4.6f, 0), new Vector3(0.5f, 1f, 0.3f), Color.Hex("#222222"))
            .Box(new Vector3(0, 4.85f, -0.16f), new Vector3(0.24f, 0.24f, 0.02f), Color.Hex("#E74C3C"))
            .Box(new Vector3(0, 4.4f, -0.16f), new Vector3(0.24f, 0.24f, 0.02f), Color.Hex("#3A3A3A")));
    }

    private static void StationHouse(SceneObject root)
    {
        // The house is 10 deep, so its platform-side wall is at x - 5, and the offsets just past 5
        // below set windows, door and sign slightly proud of that wall.
        float x = PlatformEdge + 12f;
        SetPiece.Mesh(root, "StationHouse", Vector3.Zero, b =>
        {
            b.Box(new Vector3(x, 3.2f, 18), new Vector3(10, 7.4f, 44), Color.Hex("#B5654A"));
            b.Box(new Vector3(x, 7.1f, 18), new Vector3(10.6f, 0.5f, 44.6f), Color.Hex("#E8E2D6"));
            b.Pyramid(Matrix4x4.CreateTranslation(x, 7.3f, 18), new Vector3(10.4f, 0, 44.4f), 3.2f, Color.Hex("#5B4A66"));
            // Seven window bays, from Z 0 to 36, centre on the house's middle at 18.
            for (float z = 0; z <= 36; z += 6)
            {
                b.Box(new Vector3(x - 5.02f, 2.6f, z), new Vector3(0.05f, 2.6f, 1.8f), Color.Hex("#F6E7B0"));
                b.Box(new Vector3(x - 5.03f, 5.6f, z), new Vector3(0.05f, 1.6f, 1.8f), Color.Hex("#DDE8F0"));
            }
            // The door shares the middle bay and reaches 5.07 out, so it stands in front of the
            // ground-floor window there.
            b.Box(new Vector3(x - 5.04f, 2.2f, 18), new Vector3(0.06f, 3.2f, 3), Color.Hex("#6B3E26"));
            b.Box(new Vector3(x - 5.2f, 6.4f, 18), new Vector3(0.1f, 0.9f, 9), Color.Hex("#1F3150"));
            b.Box(new Vector3(x - 5.27f, 6.4f, 18), new Vector3(0.02f, 0.14f, 8.4f), Color.Hex("#F2C94C"));
            b.Box(new Vector3(x + 3, 10.6f, 28), new Vector3(1.2f, 3.2f, 1.2f), Color.Hex("#A8553E"));
        });
    }

    private static void Surroundings(SceneObject root)
    {
        // One generator feeds the trees and then the houses. Each tree takes four draws, so
        // changing the tree count or the draws per tree also reshuffles the houses.
        var rng = new Random(31);
        SetPiece.Mesh(root, "Trees", Vector3.Zero, b =>
        {
            for (int i = 0; i < 90; i++)
            {
                bool field = i % 2 == 0;
                // Even trees fall between X -12 and -82, odd ones between 30 and 100, which keeps
                // the tracks, platform and station house clear.
                float x = field ? -12 - (float)rng.NextDouble() * 70 : 30 + (float)rng.NextDouble() * 70;
                float z = -180 + (float)rng.NextDouble() * 400;
                float h = 3f + (float)rng.NextDouble() * 4f;
                var leaf = Color.Lerp(Color.Hex("#2F7D3A"), Color.Hex("#5DA24A"), (float)rng.NextDouble());
                // A tree of height 5 gets a trunk from -0.4 to 1.6 and a crown starting at 1.5, so
                // the two overlap slightly.
                b.Cylinder(Matrix4x4.CreateTranslation(x, h * 0.2f - 0.4f, z), 0.22f, h * 0.4f, 6, Color.Hex("#6B4A2E"));
                b.Pyramid(Matrix4x4.CreateTranslation(x, h * 0.3f, z), new Vector3(h * 0.7f, 0, h * 0.7f), h, leaf);
            }
        });
        SetPiece.Mesh(root, "Houses", Vector3.Zero, b =>
        {
            var walls = new[] { "#E8D8B8", "#D9E4EC", "#F1C6A8", "#CFE3C2", "#E9E1F2" };
            var roofs = new[] { "#A0443A", "#5B4A66", "#7A4A2E", "#3E5C76" };
            for (int i = 0; i < 16; i++)
            {
                float x = i % 2 == 0 ? -30 - (float)rng.NextDouble() * 30 : 32 + (float)rng.NextDouble() * 28;
                // Houses alternate sides, so neighbours on one side are two steps apart: 36 less
                // at most 6 of jitter, still 30 between centres.
                float z = -120 + i * 18 + (float)rng.NextDouble() * 6;
                var size = new Vector3(6 + (float)rng.NextDouble() * 4, 4 + (float)rng.NextDouble() * 3, 6 + (float)rng.NextDouble() * 4);
                // With five wall and four roof colours, a pairing repeats only after 20 houses, so
                // these 16 all differ.
                b.Box(new Vector3(x, size.Y / 2 - 0.4f, z), size, Color.Hex(walls[i % walls.Length]));
                b.Pyramid(Matrix4x4.CreateTranslation(x, size.Y - 0.4f, z), new Vector3(size.X + 0.6f, 0, size.Z + 0.6f), 2.6f,
                    Color.Hex(roofs[i % roofs.Length]));
                // The window goes on the wall facing the railway: the +X side for houses at
                // negative X, the -X side for the others.
                b.Box(new Vector3(x + (x < 0 ? size.X / 2 : -size.X / 2), 1.6f, z), new Vector3(0.05f, 1.2f, 1.2f), Color.Hex("#F6E7B0"));
            }
        });
        SetPiece.Mesh(root, "Hills", Vector3.Zero, b =>
        {
            // The hills start at -0.5, just under the grass at -0.45, so their bases are hidden.
            b.Pyramid(Matrix4x4.CreateTranslation(-160, -0.5f, 220), new Vector3(220, 0, 140), 55, Color.Hex("#6C9A58"));
            b.Pyramid(Matrix4x4.CreateTranslation(90, -0.5f, 300), new Vector3(260, 0, 160), 70, Color.Hex("#5E8C52"));
            b.Pyramid(Matrix4x4.CreateTranslation(220, -0.5f, 120), new Vector3(160, 0, 200), 45, Color.Hex("#769F5E"));
            b.Pyramid(Matrix4x4.CreateTranslation(-210, -0.5f, -120), new Vector3(200, 0, 200), 50, Color.Hex("#6A9456"));
        });
        SetPiece.Mesh(root, "Fence", Vector3.Zero, b =>
        {
            // Posts stand every 3 units along the far side of the second line, and the two rails,
            // 400 long and centred on 0, cover the same stretch.
            for (float z = -200; z <= 200; z += 3)
                b.Box(new Vector3(-8.5f, 0.2f, z), new Vector3(0.12f, 1.2f, 0.12f), Color.Hex("#8B6B4A"));
            b.Box(new Vector3(-8.5f, 0.55f, 0), new Vector3(0.06f, 0.1f, 400), Color.Hex("#8B6B4A"));
            b.Box(new Vector3(-8.5f, 0.25f, 0), new Vector3(0.06f, 0.1f, 400), Color.Hex("#8B6B4A"));
        });
    }
}
