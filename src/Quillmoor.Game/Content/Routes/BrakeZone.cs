namespace Quillmoor.Game.Content.Routes;

/// <summary>A stretch where the brakes go on by themselves (a works area, a tight curve).</summary>
public readonly record struct BrakeZone(float At, float Length = 12f);
