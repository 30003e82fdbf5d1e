using System.Numerics;

namespace Quillmoor.Game.Content.Levels.TopDown;

/// <summary>
/// A line of the dispatcher board through grid points (x to the right, y up the screen). A line whose last point
/// lies on another line joins it there (<see cref="JoinsInto"/>).
/// </summary>
public sealed record BoardTrack(string Name, Vector2[] Points, string? JoinsInto = null);
