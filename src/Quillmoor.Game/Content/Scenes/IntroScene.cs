/*
 * Assembles the intro cutscene: lighting, station and passengers first, then a hidden copy of each
 * train model under one shared parent, the motion script, the camera, the panels and the timeline.
 * The TmeLineManager is created early because the later steps fill its fields, and IntroShots
 * receives it only after trains, motion and camera have been assigned.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.Timeline;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>
/// "NewScene", the intro before a challenge level: the chosen train rolls into Quillmoor Central,
/// brakes and opens its doors while the camera follows it, then the level loads.
/// </summary>
public static class IntroScene
{
    /// <summary>Where the nose of the cutscene train stands when the scene starts.</summary>
    public const float TrainStartZ = 0f;

    public static void Build(Scene scene)
    {
        Light(scene.Render);
        var world = scene.Create("IntroSet");
        var managerObj = scene.Create("TmeLineManager");
        var manager = managerObj.AddComponent<TmeLineManager>();
        IntroStation.Build(world);
        IntroPassengers.Build(world, manager);

        var consist = scene.Create("CutsceneTrain");
        consist.Transform.Position = new Vector3(0, 0, TrainStartZ);
        for (int i = 0; i < TrainModels.Count; i++)
        {
            var train = TrainModels.Build(i, scene.World.Log);
            train.SetParent(consist, false);
            // Children without DoorPanels are skipped, so dooranimators gets one entry per car
            // with doors, model after model, including the trains that stay hidden.
            foreach (var car in train.Children.Where(c => c.GetComponent<DoorPanels>() is not null))
            {
                manager.dooranimators.Add(car.AddComponent<Animator>());
                car.AddComponent<AnimatedDoors>();
            }
            // The models share one position under the consist, so they start hidden; list position
            // i in manager.trains is model index i.
            train.SetActive(false);
            manager.trains.Add(train);
        }
        manager.trainMove = consist.AddComponent<TrainMove>();
        // Switched off here so that the script cannot drive the train before something enables it.
        manager.trainMove.Enabled = false;

        var cameraObj = scene.Create("IntroCamera");
        manager.mainCam = cameraObj.AddComponent(new Camera { FieldOfView = 50, Far = 600 });

        IntroPanels.Build(scene, manager);
        var director = managerObj.AddComponent<TimelinePlayer>();
        director.Asset = IntroShots.Build(manager, cameraObj.Transform, consist.Transform);
        manager.playableDirector = director;
    }

    private static void Light(RenderSettings render)
    {
        render.Sky = Color.Hex("#8CC3EC");
        render.Ambient = Color.Hex("#7C8798");
        render.LightColor = Color.Hex("#FFF1DA");
        render.LightDirection = Vector3.Normalize(new Vector3(0.55f, -0.9f, 0.35f));
        render.FogEnabled = true;
        render.FogColor = Color.Hex("#BFD8EC");
        render.FogStart = 140f;
        render.FogEnd = 520f;
    }
}
