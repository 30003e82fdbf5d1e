/*
 * Builds the scene behind the classic menu in one pass: light and fog, static scenery, then trains
 * and camera rig. For each entry of MenuCityTrain.Prices it adds a train model to the menu and
 * fills the camera target and look target at the same index, so one index stands for one train
 * throughout. The camera is a grandchild of the menu's own object, so moving that object moves the
 * view.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Content.Scenes.Legacy;

/// <summary>
/// The classic menu's 3D stage: a turntable in a round engine house where the six trains are
/// shown one at a time, and the camera rig that circles to a new viewpoint for each.
/// </summary>
internal static class ClassicMenuStage
{
    /// <summary>
    /// Distance of the camera viewpoints from the point X 0, Z -4. At 34 they stay inside the wall,
    /// whose segments stand 46 from the origin.
    /// </summary>
    public const float Radius = 34f;
    private static readonly Color Brick = Color.Hex("#9C5A43");
    private static readonly Color Floor = Color.Hex("#8E8B84");

    public static void Build(Scene scene, MenuCityTrain menu)
    {
        scene.Render.Sky = Color.Hex("#A8CBE6");
        scene.Render.Ambient = new Color(0.52f, 0.52f, 0.56f);
        scene.Render.FogColor = Color.Hex("#C4D8E8");
        scene.Render.FogStart = 80f;
        scene.Render.FogEnd = 260f;
        scene.Create("Directional Light").AddComponent<MenuSunlight>();

        var stage = scene.Create("Turntable");
        SetPiece.Mesh(stage, "Ground", Vector3.Zero, b => b
            .Plane(Matrix4x4.CreateTranslation(0, -0.45f, 0), 400, 400, ModelColors.Grass)
            .Cylinder(Matrix4x4.CreateTranslation(0, -0.6f, 0), 20f, 0.5f, 40, Floor, Floor)
            .Cylinder(Matrix4x4.CreateTranslation(0, -0.35f, 0), 17.5f, 0.2f, 40, Color.Hex("#5E5A55"), Color.Hex("#6B665F")));
        SetPiece.Mesh(stage, "Bridge", Vector3.Zero, b => RailwayKit.Track(b, new Vector3(0, 0, -17f), new Vector3(0, 0, 17f)));
        SetPiece.Mesh(stage, "Roundhouse", Vector3.Zero, b =>
        {
            for (int i = 0; i < 14; i++)
            {
                // The angles run from 0.55π (99°) to 1.395π (about 251°), which keeps the wall on
                // the negative X side. Segments are 14 long but only about 9.4 apart, so they
                // overlap and leave no gaps.
                float a = MathF.PI * (0.55f + i * 0.065f);
                var at = new Vector3(MathF.Cos(a) * 46f, 4f, MathF.Sin(a) * 46f);
                b.Box(Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at), new Vector3(3f, 8f, 14f), Brick);
                b.Box(Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(at + new Vector3(0, 4.4f, 0)), new Vector3(4f, 0.8f, 15f),
                    Color.Hex("#4D5566"));
            }
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.PI / 4;
                b.Cylinder(Matrix4x4.CreateTranslation(MathF.Cos(a) * 62f, 0, MathF.Sin(a) * 62f + 20f), 0.5f, 4f, 6, ModelColors.Trunk)
                    .Cylinder(Matrix4x4.CreateTranslation(MathF.Cos(a) * 62f, 4f, MathF.Sin(a) * 62f + 20f), 3f, 5f, 7, ModelColors.Foliage);
            }
        });

        for (int i = 0; i < MenuCityTrain.Prices.Length; i++)
        {
            var model = TrainModels.Build(i);
            model.Name = "Train" + i;
            model.SetParent(stage, false);
            model.Transform.Position = new Vector3(0, 0, 8f);
            model.SetActive(i == 0);
            menu.Trains.Add(model);
            float angle = MathF.PI * (0.15f + i * 0.14f);
            // Train 0 has the angle 0.15π (27°), which gives about (30.3, 9, 11.4); each later
            // viewpoint is 25.2° further round. Targets and LookTargets are written by index, so
            // they need a slot for each price beforehand.
            menu.Targets[i] = new Vector3(MathF.Cos(angle) * Radius, 9f, MathF.Sin(angle) * Radius - 4f);
            menu.LookTargets[i] = new Vector3(0, 2f, 0);
        }

        var me = new SceneObject("Me", menu.Owner);
        menu._me = me;
        var camera = new SceneObject("Main Camera", me);
        camera.Tag = MainMenuManager.MainCameraTag;
        camera.Transform.LocalPosition = Vector3.Zero;
        camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.22f);
        camera.AddComponent<Camera>().FieldOfView = 55f;
        menu.MainCam = camera;
        // Reads Targets[0], so this must come after the loop that fills it.
        menu.Owner.Transform.Position = menu.Targets[0];

        menu.BackgroundMusic = MenuMusicPlayer.Create(scene, 0.5f);
    }
}
