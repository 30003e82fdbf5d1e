using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>
/// The cars of one train model on a line, as the level and the cutscene both lay them: a spline
/// follower per car in one train group, the lead car's follower placed on the track (a braked train
/// holds still instead of creeping on the hair of speed braking leaves), and a door state machine
/// on every carriage with doors.
/// </summary>
internal sealed class ConsistCars
{
    private ConsistCars(TrainGroup group, SceneObject lead, SplineFollower leadFollower)
    {
        Group = group;
        Lead = lead;
        LeadFollower = leadFollower;
    }

    public TrainGroup Group { get; }
    public SceneObject Lead { get; }
    public SplineFollower LeadFollower { get; }
    public List<Animator> Doors { get; } = new();

    /// <summary>Adds the cars of <paramref name="model"/> (train model <paramref name="index"/>) to <paramref name="followers"/>.</summary>
    public static ConsistCars Build(SceneObject model, int index, SplineTrack track, float noseDistance, List<SplineFollower> followers)
    {
        var group = model.AddComponent(new TrainGroup { Spacing = 0f });
        var offsets = TrainModels.CarOffsets(index);
        ConsistCars? cars = null;
        for (int c = 0; c < offsets.Count; c++)
        {
            var car = model.FindChild(c == 0 ? TrainModels.LocomotiveName : TrainModels.CarriagePrefix + c)!;
            var follower = car.AddComponent(new SplineFollower { Offset = -offsets[c], StandstillBelow = TrainMove.StandingBelow });
            group.Followers.Add(follower);
            followers.Add(follower);
            if (c == 0)
            {
                follower.Track = track;
                follower.Distance = noseDistance;
                cars = new ConsistCars(group, car, follower);
            }
            else if (car.GetComponent<DoorPanels>() is { } panels)
            {
                var doors = car.AddComponent<Animator>();
                car.AddComponent(new DoorLink { Doors = doors, Panels = panels, Follower = follower });
                cars!.Doors.Add(doors);
            }
        }
        return cars ?? throw new InvalidOperationException($"train model {index} has no cars");
    }
}
