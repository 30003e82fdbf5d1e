using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>
/// The cutscene train: the six models on a straight line along +Z with their noses at
/// <see cref="StartZ"/>, one spline follower per car in a train group per model, door state
/// machines that open once the train stands, and the motion script, disabled until the timeline
/// starts it.
/// </summary>
public static class IntroTrain
{
    public const float StartZ = 0f;
    public const float LineStartZ = -260f;
    public const float LineEndZ = 260f;

    /// <summary>Builds the consist into the manager's fields; returns where the shown train's nose is.</summary>
    public static Func<Vector3> Build(Scene scene, TmeLineManager manager)
    {
        var line = scene.Create("IntroLine").AddComponent(new SplineTrack
        {
            Points = new[] { new Vector3(0, 0, LineStartZ), new Vector3(0, 0, LineEndZ) },
        });
        var consist = scene.Create("CutsceneTrain");
        var followers = new List<SplineFollower>();
        var groups = new List<TrainGroup>();
        var locos = new List<Transform>();
        for (int i = 0; i < TrainModels.Count; i++)
        {
            var model = TrainModels.Build(i, scene.World.Log);
            model.SetParent(consist, false);
            var cars = ConsistCars.Build(model, i, line, StartZ - LineStartZ, followers);
            TrainPaint.ApplyStored(model, i, scene.World.Prefs);
            locos.Add(cars.Lead.Transform);
            manager.dooranimators.AddRange(cars.Doors);
            groups.Add(cars.Group);
            model.SetActive(false);
            manager.trains.Add(model);
        }

        var motion = consist.AddComponent<TrainMove>();
        motion.splineController = followers.ToArray();
        motion.TrainManagerScript = groups[TrainModels.Normalize(scene.World.Prefs.GetInt(PrefKeys.SelectTrain))];
        motion.TrainSound = consist.AddComponent(new AudioSource { Clip = LevelSounds.Engine, Loop = true, Volume = 0.45f });
        motion.TrainBrakeSound = ConsistSound.Loop(consist, "TrainBrakeSound", LevelSounds.Brake, 0.25f);
        motion.Enabled = false;
        manager.trainMove = motion;

        return () =>
        {
            int shown = manager.trains.FindIndex(t => t.ActiveSelf);
            if (shown < 0) shown = 0;
            return locos[shown].Position + locos[shown].Forward * (TrainModels.CarLength(shown, 0) / 2);
        };
    }
}
