using System.Numerics;

namespace Quillmoor.Engine;

/// <summary>A finger (or the mouse as finger 0) on the screen, in screen pixels, origin top left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
