using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Scenes.TrainLevel;
using Quillmoor.Game.Content.Sounds;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes;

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
            var group = model.AddComponent(new TrainGroup { Spacing = 0f });
            var offsets = TrainModels.CarOffsets(i);
            for (int c = 0; c < offsets.Count; c++)
            {
                var car = model.FindChild(c == 0 ? TrainModels.LocomotiveName : TrainModels.CarriagePrefix + c)!;
                // A braked train holds still instead of creeping on the hair of speed braking leaves.
                var follower = car.AddComponent(new SplineFollower { Offset = -offsets[c], StandstillBelow = TrainMove.StandingBelow });
                group.Followers.Add(follower);
                followers.Add(follower);
                if (c == 0)
                {
                    follower.Track = line;
                    follower.Distance = StartZ - LineStartZ;
                    locos.Add(car.Transform);
                }
                else if (car.GetComponent<DoorPanels>() is { } panels)
                {
                    var doors = car.AddComponent<Animator>();
                    car.AddComponent(new DoorLink { Doors = doors, Panels = panels, Follower = follower });
                    manager.dooranimators.Add(doors);
                }
            }
            groups.Add(group);
            model.SetActive(false);
            manager.trains.Add(model);
        }

        var motion = consist.AddComponent<TrainMove>();
        motion.splineController = followers.ToArray();
        motion.TrainManagerScript = groups[TrainModels.Normalize(scene.World.Prefs.GetInt(PrefKeys.SelectTrain))];
        motion.TrainSound = consist.AddComponent(new AudioSource { Clip = LevelSounds.Engine, Loop = true, Volume = 0.45f });
        motion.TrainBrakeSound = Sound(consist, "TrainBrakeSound", LevelSounds.Brake, 0.25f);
        motion.Enabled = false;
        manager.trainMove = motion;

        return () =>
        {
            int shown = manager.trains.FindIndex(t => t.ActiveSelf);
            if (shown < 0) shown = 0;
            return locos[shown].Position + locos[shown].Forward * (TrainModels.CarLength(shown, 0) / 2);
        };
    }

    private static SceneObject Sound(SceneObject parent, string name, AudioClip clip, float volume)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = volume, PlayOnAwake = true });
        obj.SetActive(false);
        return obj;
    }
}
