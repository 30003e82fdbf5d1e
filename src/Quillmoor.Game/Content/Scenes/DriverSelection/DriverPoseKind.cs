namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>The poses a driver figure takes.</summary>
public enum DriverPoseKind
{
    /// <summary>Arms down, still: while the view changes.</summary>
    Neutral,
    Calm,
    Wave,
    LookAround,
    Walk,
    Sad,
    Salute,
    Sitting,
}
