/*
 * Builds a fixed scene in code and opens it in the desktop window, without the game's own set-up.
 * Run creates a world whose build list holds a single scene, and loading that entry calls Build,
 * which fills in the ground, the houses, the moving box and the camera.
 */
using System.Numerics;
using Quillmoor.Desktop;
using Quillmoor.Engine;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Benchmarks;

/// <summary>
/// A scene for looking at the window's renderer: a town of static boxes (about 300,000 triangles),
/// a box driving round it, fog, and a camera circling the lot.
/// </summary>
public static class RenderDemo
{
    /// <summary>
    /// 160 by 160 gives 25,600 houses; at 12 triangles a box that is 307,200. With a spacing of 6
    /// the town is 960 across.
    /// </summary>
    public const int GridSide = 160;
    public const float Spacing = 6f;

    public static int Run(string[] desktopArgs)
    {
        var options = DesktopOptions.Parse(desktopArgs, Path.Combine(Path.GetTempPath(), "quillmoor-render-demo"), out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"Quillmoor.Benchmarks: {error}; {DesktopOptions.Usage}");
            return 2;
        }
        return DesktopApp.Run(options, (prefs, log, device, _) =>
        {
            var world = new World(prefs, log, device);
            world.Scenes.SetBuildList([new SceneDefinition(0, "RenderDemo", Build)]);
            return world;
        }, world => world.Scenes.LoadNow(world.Scenes.BuildList[0]));
    }

    private static void Build(Scene scene)
    {
        scene.Render.Sky = new Color(0.62f, 0.78f, 0.92f);
        // Fog shares the sky's colour and ends at 520, inside the camera's far plane of 800, so
        // distant houses fade out before they are clipped.
        scene.Render.FogColor = scene.Render.Sky;
        scene.Render.FogStart = 150f;
        scene.Render.FogEnd = 520f;

        var ground = scene.Create("Ground");
        ground.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Plane(Matrix4x4.Identity, 2000, 2000, new Color(0.35f, 0.55f, 0.3f)).Build(),
            IsStatic = true,
        });

        // The houses share this one white unit box; scale and tint make them differ.
        var box = new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build();
        var town = scene.Create("Town");
        // The fixed seed gives the same town on each run, which keeps runs comparable. Each house
        // draws its height first and its tint second, so an added draw changes the houses after
        // it.
        var random = new Random(7);
        float half = GridSide * Spacing / 2;
        for (int x = 0; x < GridSide; x++)
            for (int z = 0; z < GridSide; z++)
            {
                float h = 1f + (float)random.NextDouble() * 9f;
                var house = new SceneObject($"House {x},{z}", town);
                // Raising the centre by half the height stands the house on the ground: a height
                // of 4 puts the centre at 2.
                house.Transform.LocalPosition = new Vector3(x * Spacing - half, h / 2, z * Spacing - half);
                house.Transform.LocalScale = new Vector3(3.5f, h, 3.5f);
                house.AddComponent(new MeshRenderer
                {
                    Mesh = box,
                    IsStatic = true,
                    Tint = Color.Lerp(new Color(0.85f, 0.75f, 0.6f), new Color(0.7f, 0.3f, 0.25f), (float)random.NextDouble()),
                });
            }

        // Not marked static, unlike the ground and houses, because it moves.
        var mover = scene.Create("Mover");
        mover.AddComponent(new MeshRenderer
        {
            Mesh = new MeshBuilder().Box(Matrix4x4.Identity, new Vector3(4, 3, 10), Color.Yellow, Color.Red).Build(),
        });
        mover.AddComponent(new DemoMotion { Radius = 40f, Height = 14f, Speed = 0.8f });

        var eye = scene.Create("Camera");
        eye.AddComponent(new Camera { FieldOfView = 60f, Near = 0.5f, Far = 800f });
        eye.AddComponent(new DemoMotion { Radius = 120f, Height = 60f, Speed = 0.1f, FaceCentre = true });
    }
}
