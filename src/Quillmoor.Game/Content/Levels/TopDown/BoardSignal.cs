namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>A signal on a line, <see cref="At"/> grid cells from the line's start.</summary>
public sealed record BoardSignal(string Name, string Track, float At);
