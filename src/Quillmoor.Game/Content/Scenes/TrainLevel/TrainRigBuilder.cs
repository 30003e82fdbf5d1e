using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// Builds the player's train consist "TrainManager": the six train models on the line with
/// their noses at the start mark, one spline follower per car, the lead car's volume tagged
/// "Player", a train group per model keeping its cars at their places behind the nose (a braked train
/// holds still instead of creeping on the hair of speed braking leaves), a trigger
/// handler per model with the engine's hum, door state machines, and the motion script with its sounds.
/// Only model 0 is shown in the scene; the level manager shows the chosen one when it wakes.
/// </summary>
public static class TrainRigBuilder
{
    public const string ManagerName = "TrainManager";

    public static TrainRig Build(Scene scene, BuiltRoute route)
    {
        var manager = new SceneObject(ManagerName);
        var motion = manager.AddComponent<TrainMove>();
        var running = manager.AddComponent<AudioSource>();
        running.Clip = LevelSounds.Engine;
        running.Loop = true;
        running.Volume = 0.5f;

        var models = new SceneObject[TrainModels.Count];
        var handlers = new TrainCollisionScript[TrainModels.Count];
        var doors = new GameMaster.TrainAnims[TrainModels.Count];
        var leads = new SplineFollower[TrainModels.Count];
        var groups = new TrainGroup[TrainModels.Count];
        var locos = new Transform[TrainModels.Count];
        var noses = new Transform[TrainModels.Count];
        var followers = new List<SplineFollower>();
        float nose = route.Route.Start.StopAt;

        for (int i = 0; i < TrainModels.Count; i++)
        {
            var model = TrainModels.Build(i);
            model.SetParent(manager, false);
            var body = model.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            body.UseGravity = false;
            handlers[i] = model.AddComponent<TrainCollisionScript>();
            handlers[i].TrainManager = manager;
            EngineHum(model);

            var cars = ConsistCars.Build(model, i, route.Track, nose, followers);
            TrainPaint.ApplyStored(model, i, scene.World.Prefs);
            groups[i] = cars.Group;
            Lead(cars.Lead, TrainModels.CarLength(i, 0));
            leads[i] = cars.LeadFollower;
            locos[i] = cars.Lead.Transform;
            noses[i] = cars.Lead.FindChild("Nose")!.Transform;
            handlers[i].TrainsplineController = cars.LeadFollower;
            doors[i] = new GameMaster.TrainAnims { anims = cars.Doors.ToArray() };
            model.SetActive(i == 0);
            models[i] = model;
        }

        int chosen = TrainModels.Normalize(scene.World.Prefs.GetInt(PrefKeys.SelectTrain));
        motion.splineController = followers.ToArray();
        motion.TrainManagerScript = groups[chosen];
        motion.trainCollisionScripts = handlers;
        motion.TrainSound = running;
        motion.TrainIdleSound = ConsistSound.Loop(manager, "TrainIdleSound", LevelSounds.Idle, 0.35f);
        motion.TrainBrakeSound = ConsistSound.Loop(manager, "TrainBrakeSound", LevelSounds.Brake, 0.3f);
        motion.TrainHornSound = ConsistSound.Loop(manager, "TrainHornSound", LevelSounds.Horn, 0.6f);
        scene.Add(manager);

        return new TrainRig
        {
            Manager = manager, Motion = motion, Groups = groups, Models = models, Handlers = handlers, Doors = doors,
            Followers = followers.ToArray(), Chosen = chosen, LeadFollowers = leads, Locomotives = locos, Noses = noses,
        };
    }

    /// <summary>
    /// The engine's steady hum, heard from the start whatever the train does; its pitch follows the
    /// train's speed. Each model has its own, so the one of the train on the line plays.
    /// </summary>
    private static void EngineHum(SceneObject model)
    {
        var obj = new SceneObject("TrainEngineSound", model);
        obj.AddComponent(new AudioSource { Clip = LevelSounds.EngineHum, Loop = true, Volume = 0.3f });
        obj.AddComponent<TrainEngineSound>();
    }

    /// <summary>The lead car carries the train's volume, tagged "Player", and a marker at its nose.</summary>
    private static void Lead(SceneObject car, float length)
    {
        car.Tag = RouteTags.Player;
        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(2.8f, 3.8f, length);
        box.Center = new Vector3(0, 2.2f, 0);
        new SceneObject("Nose", car).Transform.LocalPosition = new Vector3(0, 0, length / 2);
    }
}
