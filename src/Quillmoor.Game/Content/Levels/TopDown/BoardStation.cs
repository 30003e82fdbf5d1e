namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>A destination pad at the end of a line. The level is won when the <see cref="Final"/> station has had all its trains.</summary>
public sealed record BoardStation(int Number, string Track, bool Final = false);
