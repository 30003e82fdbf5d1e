namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>A tutorial volume on a line: the first train through it pauses the game under a hint card.</summary>
public sealed record BoardHint(BoardHintKind Kind, string Track, float At);
