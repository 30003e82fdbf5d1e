/*
 * Builds the menu's still scenery as five separate meshes. Each mesh method fills its own
 * MeshBuilder and returns the result, which Add places in the scene under its own name as a static
 * renderer. Tracks, shed and station are positioned from the constants of MainMenuSceneWorld,
 * while the ground and the trees use fixed coordinates.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>The still scenery of the menu: ground, tracks, the depot shed, the station and its trees.</summary>
internal static class MainMenuSceneryBuilder
{
    private static readonly Color Grass = Color.Hex("#7FAE5A");
    private static readonly Color Ballast = Color.Hex("#8C867C");
    private static readonly Color Sleeper = Color.Hex("#5B4636");
    private static readonly Color Rail = Color.Hex("#B8BCC2");
    private static readonly Color Brick = Color.Hex("#B5654A");
    private static readonly Color Roof = Color.Hex("#4A5560");
    private static readonly Color Stone = Color.Hex("#C9C2B4");

    public static void Build(Scene scene)
    {
        Add(scene, "Ground", Ground());
        Add(scene, "Tracks", Tracks());
        Add(scene, "DepotShed", Shed());
        Add(scene, "Station", Station());
        Add(scene, "Trees", Trees());
    }

    /// <summary>
    /// The object's transform is left alone because the mesh vertices already hold scene
    /// coordinates.
    /// </summary>
    private static void Add(Scene scene, string name, Mesh mesh)
    {
        var obj = scene.Create(name);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.IsStatic = true;
    }

    private static Mesh Ground()
    {
        var b = new MeshBuilder();
        b.Plane(Matrix4x4.CreateTranslation(10, 0, 40), 400, 400, Grass);
        // Lies 0.02 above the grass so that the two planes do not flicker.
        b.Plane(Matrix4x4.CreateTranslation(10, 0.02f, -14), 140, 10, Color.Hex("#A39A8A"));
        return b.Build();
    }

    private static Mesh Tracks()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < MainMenuSceneWorld.TrainCount; i++) Track(b, i * MainMenuSceneWorld.TrackSpacing, -10, 70, true);
        Track(b, MainMenuSceneWorld.StationTrackX, -160, 160, false);
        return b.Build();
    }

    /// <summary>
    /// Expects z0 below z1; the optional buffer stop stands at the z0 end and faces +Z. The layers
    /// are stacked by height: sleepers reach up to 0.32, and that is where the rails begin.
    /// </summary>
    private static void Track(MeshBuilder b, float x, float z0, float z1, bool bufferStop)
    {
        float length = z1 - z0, mid = (z0 + z1) / 2;
        b.Box(new Vector3(x, 0.1f, mid), new Vector3(3.6f, 0.2f, length), Ballast);
        // Starts 0.4 in from the end so that the first sleeper, 0.35 deep, stays on the ballast.
        for (float z = z0 + 0.4f; z < z1; z += 0.9f) b.Box(new Vector3(x, 0.25f, z), new Vector3(2.8f, 0.14f, 0.35f), Sleeper);
        foreach (var side in new[] { -0.75f, 0.75f }) b.Box(new Vector3(x + side, 0.4f, mid), new Vector3(0.12f, 0.16f, length), Rail);
        if (!bufferStop) return;
        b.Box(new Vector3(x, 0.8f, z0 + 0.5f), new Vector3(2.6f, 0.9f, 0.6f), Color.Hex("#C0392B"));
        foreach (var side in new[] { -0.9f, 0.9f })
            b.Cylinder(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(x + side, 0.9f, z0 + 1f), 0.22f, 0.6f, 8, Color.Hex("#2B2F36"));
    }

    /// <summary>An open shed over the far ends of the depot tracks: brick piers and a saw-tooth roof.</summary>
    private static Mesh Shed()
    {
        var b = new MeshBuilder();
        // With six tracks 9 apart, the shed spans x = -5 to x = 50.
        float left = -5f, right = (MainMenuSceneWorld.TrainCount - 1) * MainMenuSceneWorld.TrackSpacing + 5f;
        // Gives five rows, from z = 12 to z = 68. Seven piers per row close six bays: the shift of
        // -0.5 puts the first at -5.5 and the second at 3.5, and the extra 1 moves the last out to
        // 49.5, clear of the track at 45.
        for (float z = 12; z <= 68; z += 14)
            for (int i = 0; i <= MainMenuSceneWorld.TrainCount; i++)
                b.Box(new Vector3(left + i * MainMenuSceneWorld.TrackSpacing - 0.5f + (i == MainMenuSceneWorld.TrainCount ? 1 : 0), 3.5f, z),
                    new Vector3(0.8f, 7f, 0.8f), Brick);
        // The slab fills 7.0 to 7.6 in height, so it rests on the piers and carries the roof
        // ridges.
        b.Box(new Vector3((left + right) / 2, 7.3f, 40), new Vector3(right - left + 2, 0.6f, 58), Roof);
        for (int i = 0; i < MainMenuSceneWorld.TrainCount; i++)
            b.Pyramid(Matrix4x4.CreateTranslation(i * MainMenuSceneWorld.TrackSpacing, 7.6f, 40), new Vector3(8.6f, 0, 57), 2.2f, Roof.Scale(1.15f));
        b.Box(new Vector3((left + right) / 2, 4f, 69.5f), new Vector3(right - left + 2, 8f, 1f), Brick.Scale(0.9f));
        b.Box(new Vector3((left + right) / 2, 6.6f, 11.4f), new Vector3(right - left + 2, 1.2f, 0.5f), Color.Hex("#E8DCC0"));
        return b.Build();
    }

    /// <summary>The platform beside the station track, with a canopy, lamps and the station house.</summary>
    private static Mesh Station()
    {
        var b = new MeshBuilder();
        // Puts the platform's near edge at x = -21.7, right beside the ballast of the track at
        // -20.
        float px = MainMenuSceneWorld.StationTrackX - 4.2f;
        b.Box(new Vector3(px, 0.55f, 10), new Vector3(5f, 1.1f, 70), Stone);
        b.Box(new Vector3(px + 2.3f, 1.12f, 10), new Vector3(0.35f, 0.04f, 70), Color.Hex("#F2C94C"));
        // Seven canopy posts stand at z = -16 to 32, with a lamp 4 further along each time, midway
        // between posts. Posts rise from the platform top at 1.1 to the canopy's underside at 4.7.
        for (float z = -16; z <= 36; z += 8)
        {
            b.Box(new Vector3(px - 0.8f, 2.9f, z), new Vector3(0.3f, 3.6f, 0.3f), Color.Hex("#2E4A62"));
            b.Box(new Vector3(px + 1.6f, 2.4f, z + 4), new Vector3(0.15f, 2.6f, 0.15f), Color.Hex("#3A3F46"));
            b.Box(new Vector3(px + 1.6f, 3.8f, z + 4), new Vector3(0.5f, 0.3f, 0.5f), Color.Hex("#FFE9A8"));
        }
        b.Box(new Vector3(px - 0.3f, 4.85f, 10), new Vector3(4.6f, 0.3f, 56), Color.Hex("#2E4A62"));
        float hx = px - 9f;
        b.Box(new Vector3(hx, 3.5f, 10), new Vector3(9f, 7f, 22f), Brick);
        b.Pyramid(Matrix4x4.CreateTranslation(hx, 7f, 10), new Vector3(10f, 0, 23f), 3.5f, Roof);
        // The windows sit on the outside of the wall that faces the platform, which is 4.5 from
        // the house's centre.
        for (float z = 2; z <= 18; z += 4)
            b.Box(new Vector3(hx + 4.55f, 3.2f, z), new Vector3(0.1f, 2f, 1.4f), Color.Hex("#FFE4A3"));
        // Stands 0.05 further out than the windows, so it covers the lower part of the middle one
        // at z = 10.
        b.Box(new Vector3(hx + 4.6f, 2.1f, 10), new Vector3(0.1f, 3.2f, 2.2f), Color.Hex("#5B4636"));
        return b.Build();
    }

    private static Mesh Trees()
    {
        var b = new MeshBuilder();
        // A fixed seed gives the same trees on each build, as long as the number and order of
        // draws stay the same.
        var random = new Random(11);
        for (int i = 0; i < 70; i++)
        {
            float x = -90 + (float)random.NextDouble() * 200;
            float z = 80 + (float)random.NextDouble() * 110;
            // Every third tree replaces its first position with one beyond the station. The first
            // two draws are still used up, so skipping them would change the trees after it.
            if (i % 3 == 0) { x = -75 + (float)random.NextDouble() * 30; z = -40 + (float)random.NextDouble() * 110; }
            float h = 5 + (float)random.NextDouble() * 6;
            b.Box(new Vector3(x, h * 0.2f, z), new Vector3(0.5f, h * 0.4f, 0.5f), Color.Hex("#6B4F3A"));
            var leaf = Color.Lerp(Color.Hex("#3E7D3A"), Color.Hex("#6FA84F"), (float)random.NextDouble());
            // The crown starts below the trunk's top so that no gap shows: at h = 10 the trunk
            // ends at 4 and the crown begins at 3.
            b.Pyramid(Matrix4x4.CreateTranslation(x, h * 0.3f, z), new Vector3(h * 0.55f, 0, h * 0.55f), h * 0.8f, leaf);
        }
        return b.Build();
    }
}
