namespace Quillmoor.Game.Content.Routes;

/// <summary>
/// A road crossing the line at <see cref="At"/>, with a warning volume
/// <see cref="WarningDistance"/> before it and <see cref="Cars"/> cars waiting on the road.
/// </summary>
public readonly record struct LevelCrossing(float At, int Cars = 2, float WarningDistance = 90f);
