namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>A train for station <see cref="Destination"/>, its nose <see cref="At"/> grid cells along its starting line.</summary>
public sealed record BoardTrain(int Destination, string Track, float At, int Cars = 3);
