/*
 * Sets up the menu's camera, sun, scenery, trains and music in one pass from Build. The shop
 * trains are added to the menu manager's list together with their price and two camera points
 * each, while the backdrop train is driven by components on its own root. The track constants here
 * are also read by the scenery builder, so rails and trains stay lined up.
 */
using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Content.Scenes.MainMenu;

/// <summary>
/// The 3D side of the menu: the camera, the sun, the depot with the six shop trains standing at
/// the shed mouth, the station whose train rolls in behind the title, and the music.
/// </summary>
internal static class MainMenuSceneWorld
{
    /// <summary>
    /// Prices is indexed by train number up to this count, so it needs at least this many entries.
    /// The scenery also lays one depot track and one shed bay per train.
    /// </summary>
    public const int TrainCount = 6;
    public const float TrackSpacing = 9f;
    public const float StationTrackX = -20f;
    public static readonly int[] Prices = { 0, 5000, 8000, 12000, 16000, 20000 };

    private static readonly Vector3 TitleCamera = new(-6f, 3.4f, -20f);
    private static readonly Vector3 TitleLook = new(-18f, 2.2f, 12f);

    public static void Build(MainMenuSceneParts parts)
    {
        var scene = parts.Scene;
        var menu = parts.Menu;

        var camera = scene.Create("Main Camera");
        camera.Tag = MainMenuManager.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = 55f;
        camera.AddComponent<AudioSource>();
        camera.Transform.Position = TitleCamera;
        // The offset to the look point is (-12, -1.2, 32), but Heading drops its height, so the
        // camera looks level along (-12, 0, 32).
        camera.Transform.Rotation = Heading(TitleLook - TitleCamera);

        var sun = scene.Create("Directional Light");
        sun.AddComponent<MenuSunlight>();
        menu.DirectionalightMainMenu = sun;

        MainMenuSceneryBuilder.Build(scene);
        BuildShopTrains(parts);
        BuildBackdropTrain(scene);

        menu.backgroundMusic = MenuMusicPlayer.Create(scene, 0.55f);
    }

    /// <summary>A rotation that looks along <paramref name="direction"/>, level with the ground.</summary>
    public static Quaternion Heading(Vector3 direction) =>
        MathUtil.LookRotation(new Vector3(direction.X, 0, direction.Z), Vector3.UnitY);

    private static void BuildShopTrains(MainMenuSceneParts parts)
    {
        var root = parts.Scene.Create("ShopTrains");
        for (int i = 0; i < TrainCount; i++)
        {
            float x = i * TrackSpacing;
            var model = TrainModels.Build(i);
            model.Name = "Train" + i;
            model.SetParent(root, false);
            model.Transform.Position = new Vector3(x, 0, 0);
            // Turns the nose to -Z, towards the camera points, which lie at z = -9.5.
            model.Transform.Rotation = Heading(-Vector3.UnitZ);
            // The first train alone starts visible; the others stand hidden on their own tracks.
            model.SetActive(i == 0);

            var target = new SceneObject("CamTarget" + i, root);
            // Both points move with the track: train 2 stands at x = 18, so its camera point is at
            // x = 11.5 and its look point at x = 19.2.
            target.Transform.Position = new Vector3(x - 6.5f, 2.5f, -9.5f);
            var look = new SceneObject("CamLook" + i, root);
            look.Transform.Position = new Vector3(x + 1.2f, 2.2f, 5f);

            parts.Menu.trains.Add(new MainMenuManager.Train
            {
                price = Prices[i],
                train = model,
                cam_target = target,
                cam_lookTarget = look,
            });
        }
    }

    /// <summary>The train behind the title: it rolls up the station track and stops at the platform.</summary>
    private static void BuildBackdropTrain(Scene scene)
    {
        var root = scene.Create("BackdropTrain");
        var model = TrainModels.Build(0);
        model.Name = "Model";
        model.SetParent(root, false);
        // Start, stop and look point share one x, so the path from z = 76 to z = 6 follows the
        // rails.
        root.Transform.Position = new Vector3(StationTrackX, 0, 76f);
        root.Transform.Rotation = Heading(-Vector3.UnitZ);

        var stop = scene.Create("BackdropStop");
        stop.Transform.Position = new Vector3(StationTrackX, 0, 6f);
        var ahead = scene.Create("BackdropLook");
        // Lies far beyond the stop, so it is still ahead of the train when the train reaches z =
        // 6.
        ahead.Transform.Position = new Vector3(StationTrackX, 0, -200f);

        var mover = root.AddComponent<TrainMoveMenu>();
        mover.Target1 = stop;
        mover.TruckLook = ahead;
        mover.speed = 10f;
        root.AddComponent<TrainScriptFalseMenu>().TrainMoveMenuScript = mover;
    }
}
