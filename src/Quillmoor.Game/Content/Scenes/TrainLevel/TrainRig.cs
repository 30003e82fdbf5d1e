using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The player's train consist as built: its six models and what the scripts need of each.</summary>
public sealed class TrainRig
{
    public required SceneObject Manager { get; init; }
    public required TrainMove Motion { get; init; }
    /// <summary>Per model, the group that keeps its cars together.</summary>
    public required TrainGroup[] Groups { get; init; }
    public required SceneObject[] Models { get; init; }
    public required TrainCollisionScript[] Handlers { get; init; }
    public required GameMaster.TrainAnims[] Doors { get; init; }

    /// <summary>Every car's follower of every model, all driven alike.</summary>
    public required SplineFollower[] Followers { get; init; }

    /// <summary>The model the stored choice shows.</summary>
    public required int Chosen { get; init; }

    public required SplineFollower[] LeadFollowers { get; init; }
    public required Transform[] Locomotives { get; init; }
    public required Transform[] Noses { get; init; }

    public SplineFollower ChosenLead => LeadFollowers[Chosen];
    public Transform ChosenLocomotive => Locomotives[Chosen];
    public Transform ChosenNose => Noses[Chosen];
}
