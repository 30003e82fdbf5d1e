namespace Quillmoor.Game.Content.Scenes.DriverSelection;

/// <summary>The moving parts of a driver figure, in the order <see cref="DriverPose"/> keeps them.</summary>
public enum DriverJoint
{
    Hips,
    Torso,
    Head,
    ArmLeft,
    ForearmLeft,
    ArmRight,
    ForearmRight,
    LegLeft,
    ShinLeft,
    LegRight,
    ShinRight,
}
