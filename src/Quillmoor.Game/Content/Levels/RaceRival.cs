namespace Quillmoor.Game.Content.Levels;

/// <summary>
/// A computer-driven opponent: the lane it runs on (<see cref="Lane"/> units beside the player's line, negative to
/// the left), the train model it shows, and how many seconds a player who pulls away at the green light on full
/// throttle beats it by (<see cref="BeatenBy"/>): its steady speed is worked out from that.
/// </summary>
public readonly record struct RaceRival(float Lane, int Model, float BeatenBy);
