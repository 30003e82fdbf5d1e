/*
 * Collects the menu's ground, tracks, station, shed and trees as drawing callbacks in one
 * StaticBatch, then builds them under a single scene object. The depot loop, the shed and the
 * station take their positions from the constants of MainMenuSceneWorld, so a change of spacing or
 * train count moves them along with the trains. Every callback must be added before the batch is
 * built at the end of Build.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Models;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>
/// The still scenery of the menu: the depot yard with its shed over six tracks, and beside it the
/// station whose platform the backdrop train pulls up to, among fields and trees.
/// </summary>
internal static class MainMenuSceneryBuilder
{
    public const float ShedStart = 14f;
    public const float ShedEnd = 104f;
    private const float Ground = RailwayKit.GroundLevel;
    private static readonly Color ShedRoof = Color.Hex("#4A5560");

    public static void Build(Scene scene)
    {
        var batch = new StaticBatch("Scenery");
        batch.Add(mb => SceneryKit.Ground(mb, new Vector3(10, Ground, 60), 520, 520, ModelColors.Grass));
        // Raised by 0.02 so that it does not flicker against the larger ground plane beneath it.
        batch.Add(mb => SceneryKit.Ground(mb, new Vector3(22, Ground + 0.02f, 40), 70, 150, ModelColors.GrassDark));
        batch.Add(mb => SceneryKit.Field(mb, new Vector3(-70, Ground, 60), 50, 90, ModelColors.Field, 8, 10));
        for (int i = 0; i < MainMenuSceneWorld.TrainCount; i++)
        {
            // Declared inside the loop so that each callback captures its own x; capturing i
            // instead would share one variable between all of them.
            float x = i * MainMenuSceneWorld.TrackSpacing;
            // The rails end at z = 102.5, which leaves room for the buffer stop before the back
            // wall at about z = 104.
            batch.Add(mb => RailwayKit.Track(mb, new Vector3(x, 0, -120), new Vector3(x, 0, ShedEnd - 1.5f)));
            batch.Add(mb => BufferStop(mb, new Vector3(x, 0, ShedEnd - 1.5f)));
        }
        float station = MainMenuSceneWorld.StationTrackX;
        batch.Add(mb => RailwayKit.Track(mb, new Vector3(station, 0, -200), new Vector3(station, 0, 300)));
        batch.Add(mb => RailwayKit.Platform(mb, new Vector3(station - 4.6f, 0, 40), 0, 100, 6f, 48f));
        batch.Add(mb => BuildingKit.StationBuilding(mb, new Vector3(station - 13f, Ground, 40), 90, 30f, 10f));
        batch.Add(Shed);
        AddTrees(batch);
        batch.Build(scene.Create("Static"));
    }

    /// <summary>A red buffer beam with two buffers at the far end of a depot track, facing back down it.</summary>
    private static void BufferStop(MeshBuilder mb, Vector3 end)
    {
        mb.Box(end + new Vector3(0, 0.5f, -0.3f), new Vector3(2.8f, 0.8f, 0.5f), Color.Hex("#C0392B"));
        // The rotation comes first and lays the cylinder along the track; after the translation it
        // would swing the buffer away from its place.
        foreach (var side in new[] { -0.9f, 0.9f })
            mb.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(end.X + side, 0.6f, end.Z - 0.9f), 0.22f, 0.7f, 8,
                ModelColors.SteelDark);
        mb.Box(end + new Vector3(0, -0.2f, -0.8f), new Vector3(2.4f, 0.7f, 1.4f), ModelColors.ConcreteDark);
    }

    /// <summary>An open engine shed over the far ends of the depot tracks: brick piers, a saw-tooth roof, a back wall.</summary>
    private static void Shed(MeshBuilder mb)
    {
        float spacing = MainMenuSceneWorld.TrackSpacing;
        // Half a spacing beyond the outer tracks: with six tracks 9 apart, left is -4.5 and right
        // is 49.5, so each pier stands midway between tracks or half a spacing outside them.
        float left = -spacing / 2, right = (MainMenuSceneWorld.TrainCount - 0.5f) * spacing;
        float width = right - left, middle = (left + right) / 2, length = ShedEnd - ShedStart, centre = (ShedStart + ShedEnd) / 2;
        // Both loops include their end: rows run from z = 14 to z = 104 in steps of 15, and six
        // bays need seven piers. A shed length that is not a multiple of 15 would leave the last
        // row short of the end.
        for (float z = ShedStart; z <= ShedEnd; z += 15)
            for (int i = 0; i <= MainMenuSceneWorld.TrainCount; i++)
                mb.Box(new Vector3(left + i * spacing, 3.2f + Ground / 2, z), new Vector3(0.9f, 7.5f, 0.9f), ModelColors.Brick);
        mb.Box(new Vector3(middle, 7.2f, centre), new Vector3(width + 1.6f, 0.5f, length + 1), ShedRoof);
        // One roof ridge per track, starting at 7.45, the top of the slab below.
        for (int i = 0; i < MainMenuSceneWorld.TrainCount; i++)
            mb.Pyramid(Matrix4x4.CreateTranslation(i * spacing, 7.45f, centre), new Vector3(spacing - 0.4f, 0, length), 2.2f, ShedRoof.Scale(1.2f));
        mb.Box(new Vector3(middle, 6.4f, ShedStart - 0.4f), new Vector3(width + 1.6f, 1.1f, 0.4f), ModelColors.Plaster);
        mb.Box(new Vector3(middle, 3.3f, ShedEnd + 0.6f), new Vector3(width + 1.6f, 7.8f, 0.8f), ModelColors.Brick.Scale(0.9f));
    }

    private static void AddTrees(StaticBatch batch)
    {
        // The fixed seed repeats the same layout on each build; adding or reordering draws moves
        // the trees that follow.
        var random = new Random(11);
        for (int i = 0; i < 90; i++)
        {
            float x, z;
            // Every third tree goes to the station side, with x from -110 to -40; the others fill
            // a belt behind the shed, from z = 115.
            if (i % 3 == 0)
            {
                x = -110 + (float)random.NextDouble() * 70;
                z = -60 + (float)random.NextDouble() * 200;
            }
            else
            {
                x = -100 + (float)random.NextDouble() * 220;
                z = 115 + (float)random.NextDouble() * 120;
            }
            var at = new Vector3(x, Ground, z);
            int seed = i * 7 + 3;
            batch.Add(mb => SceneryKit.Tree(mb, at, seed));
        }
    }
}
