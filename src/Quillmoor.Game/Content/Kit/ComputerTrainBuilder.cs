using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// Lays a computer-driven train on a track: a root with <see cref="TrainAiControllerzz"/>, a train group and a
/// kinematic body; one spline follower per car, kept together by the group; the front car with its volume and
/// <see cref="AiTrainCollision"/>. The train stands until something starts it (the player's train through its
/// trigger handler, a race start, or the dispatcher board's Start).
/// <para>A train level's other train: <c>FromModel(model, track, nose, new() { Aispeed = 20 })</c>, then wire the
/// player's handler: <c>handler.TrainAiControllerzzScript = train.Driver</c> (its "AiTrain" trigger sets
/// <c>AiTrainStartBool</c>), or add <c>train.Driver</c> to <c>TrainAiControllerScriptMulti</c> with
/// <c>FrontTag = "AiTrainColMulti"</c>. A race opponent is the same with the level manager's <c>Racingmode</c> set;
/// its <c>Collision</c> carries the lamps and <c>AiTranStopCollider</c> the race wires.</para>
/// </summary>
public static class ComputerTrainBuilder
{
    /// <summary>Train model <paramref name="model"/> of the shop's six, as a computer-driven train.</summary>
    public static ComputerTrain FromModel(int model, SplineTrack track, float noseDistance, ComputerTrainSettings settings)
    {
        var root = TrainModels.Build(model);
        root.Name = "AiTrain " + root.Name;
        var cars = new List<SceneObject> { root.FindChild(TrainModels.LocomotiveName)! };
        for (int c = 1; c < TrainModels.CarCount(model); c++) cars.Add(root.FindChild(TrainModels.CarriagePrefix + c)!);
        var lengths = Enumerable.Range(0, cars.Count).Select(c => TrainModels.CarLength(model, c)).ToArray();
        return Build(root, cars, TrainModels.CarOffsets(model), lengths, track, noseDistance, settings);
    }

    /// <summary>
    /// Makes <paramref name="root"/> a computer-driven train whose <paramref name="cars"/> (front first, children of
    /// the root) sit <paramref name="offsets"/> behind the nose, which starts at <paramref name="noseDistance"/>.
    /// </summary>
    public static ComputerTrain Build(SceneObject root, IReadOnlyList<SceneObject> cars, IReadOnlyList<float> offsets,
        IReadOnlyList<float> lengths, SplineTrack track, float noseDistance, ComputerTrainSettings settings)
    {
        if (cars.Count == 0 || offsets.Count != cars.Count || lengths.Count != cars.Count)
            throw new ArgumentException("a computer-driven train needs one offset and one length per car");

        var followers = new List<SplineFollower>();
        for (int c = 0; c < cars.Count; c++)
        {
            var follower = cars[c].AddComponent(new SplineFollower { Offset = -offsets[c] });
            if (c == 0)
            {
                follower.Track = track;
                follower.Distance = noseDistance;
            }
            followers.Add(follower);
        }

        var front = cars[0];
        front.Tag = settings.FrontTag;
        Volume(front, lengths[0], settings);
        var collision = front.AddComponent<AiTrainCollision>();
        collision.trainAIMangr = root;
        collision.trainum = settings.Destination;
        collision.startNum = settings.StartPath;
        if (settings.CarTag is { } carTag)
            for (int c = 1; c < cars.Count; c++)
            {
                cars[c].Tag = carTag;
                Volume(cars[c], lengths[c], settings);
            }

        var driver = root.AddComponent<TrainAiControllerzz>();
        var group = root.AddComponent(new TrainGroup { Spacing = 0f });
        group.Followers.AddRange(followers);
        driver.splineController = followers;
        driver.TrainManagerScript = group;
        driver.Aispeed = settings.Aispeed;
        driver.StationManager = settings.StationManager;
        driver.TrainHorn = settings.Horn;
        if (settings.Horn is not null) root.AddComponent<AudioSource>();
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;

        return new ComputerTrain { Root = root, Driver = driver, Group = group, Front = front, Collision = collision, Followers = followers };
    }

    private static void Volume(SceneObject car, float length, ComputerTrainSettings settings)
    {
        var box = car.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(settings.VolumeSection.X, settings.VolumeSection.Y, length);
        box.Center = new Vector3(0, settings.VolumeHeight, 0);
    }
}
