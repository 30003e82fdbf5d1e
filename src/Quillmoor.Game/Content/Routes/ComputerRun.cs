namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A computer-driven train that the player's train starts when it reaches <see cref="TriggerAt"/>. On a
/// neighbouring line (<see cref="Neighbour"/> set) it comes the other way, or overtakes, and is no danger. On the
/// player's own line it comes head-on from <see cref="StartAt"/> and turns off into a spur at <see cref="SpurAt"/>:
/// a driver who waits at the single-line signal lets it clear; one who runs on meets it head-on.
/// Distances are along the player's line.
/// </summary>
public sealed record ComputerRun(float TriggerAt, float StartAt, int Model = 2)
{
    /// <summary>The side of the neighbouring line it runs on; none: head-on on the player's line.</summary>
    public TrackSide? Neighbour { get; init; }

    /// <summary>On a neighbouring line: runs toward the player (else the same way, overtaking).</summary>
    public bool Oncoming { get; init; } = true;

    /// <summary>Head-on: where it leaves the player's line into its spur.</summary>
    public float SpurAt { get; init; }

    /// <summary>Head-on: the side of the player's line its spur leaves to.</summary>
    public TrackSide SpurSide { get; init; } = TrackSide.Left;

    public float Speed { get; init; } = 20f;

    public bool HeadOn => Neighbour is null;
}
