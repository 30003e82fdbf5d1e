namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// Points on the line at <see cref="At"/>: the route turns off to <see cref="Turn"/>, the other way is a dead-end
/// siding ending at a buffer stop. The points start set for the siding; the player's turn button sets them for the
/// route. A busy siding has a train standing on it instead of an overrun zone before its buffer.
/// </summary>
public readonly record struct Junction(float At, TrackSide Turn, bool Busy = false);
