namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>
/// One step of a recorded solution: <see cref="At"/> seconds of game time after Start, click
/// <see cref="Target"/> (a signal or switch name, or <see cref="Fast"/>/<see cref="Slow"/> for the speed button).
/// </summary>
public sealed record BoardMove(float At, string Target)
{
    public const string Fast = "Fast";
    public const string Slow = "Slow";
}
