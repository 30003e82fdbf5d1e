using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Content.Kit;

/// <summary>A computer-driven train as <see cref="ComputerTrainBuilder"/> laid it: its root and the parts scripts wire to.</summary>
public sealed class ComputerTrain
{
    public required SceneObject Root { get; init; }

    /// <summary>The driver on the root; set its <c>AiTrainStartBool</c> to start the train.</summary>
    public required TrainAiControllerzz Driver { get; init; }

    public required TrainGroup Group { get; init; }

    /// <summary>The front car, which carries the trigger handler and the front volume.</summary>
    public required SceneObject Front { get; init; }

    public required AiTrainCollision Collision { get; init; }

    /// <summary>One follower per car, front first.</summary>
    public required IReadOnlyList<SplineFollower> Followers { get; init; }

    /// <summary>The front car's follower: its track and distance say where the train is.</summary>
    public SplineFollower Lead => Followers[0];
}
