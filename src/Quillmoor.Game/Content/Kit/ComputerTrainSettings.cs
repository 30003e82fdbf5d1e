using System.Numerics;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Modes.TopDown;

namespace Quillmoor.Game.Content.Kit;

/// <summary>What a level sets on a computer-driven train.</summary>
public sealed record ComputerTrainSettings
{
    /// <summary>Follower speed while the train ignores its train group (<see cref="StationManager"/> clear).</summary>
    public float Aispeed { get; init; } = TrainAiControllerzz.DefaultSpeed;

    /// <summary>Set: the train runs at its train group's speed (the dispatcher board's trains).</summary>
    public bool StationManager { get; init; }

    /// <summary>Tag of the front volume: "AiTrainCol" for the one other train of a level, "AiTrainColMulti" otherwise.</summary>
    public string FrontTag { get; init; } = "AiTrainCol";

    /// <summary>When set, every other car gets a trigger volume with this tag too (so a train hitting its side is noticed).</summary>
    public string? CarTag { get; init; }

    /// <summary>Width and height of the car volumes; their length is the car's.</summary>
    public Vector2 VolumeSection { get; init; } = new(2.8f, 3.8f);

    /// <summary>Height of the volumes' middle above the rails.</summary>
    public float VolumeHeight { get; init; } = 2.2f;

    public AudioClip? Horn { get; init; }

    /// <summary>Destination number and starting path (dispatcher board).</summary>
    public int Destination { get; init; }

    public int StartPath { get; init; }
}
