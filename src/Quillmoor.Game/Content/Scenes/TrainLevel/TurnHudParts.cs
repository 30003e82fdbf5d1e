/*
 * Carries the references made by TurnHud.Build to the code that drives them during play. Each
 * property is required and init-only, so a set is complete when constructed and cannot be
 * repointed later, though the objects it names still change.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The turn buttons, their labels, the lesson pointers and the line-side notices of a train level's screen.</summary>
public sealed class TurnHudParts
{
    public required Button Left { get; init; }
    public required Button Right { get; init; }
    public required Image LeftImage { get; init; }
    public required Image RightImage { get; init; }
    public required SceneObject LeftText { get; init; }
    public required SceneObject RightText { get; init; }
    public required SceneObject LeftPointer { get; init; }
    public required SceneObject RightPointer { get; init; }
    public required SceneObject BrakePointer { get; init; }
    public required SceneObject UpFingerPointer { get; init; }
    public required SceneObject BusyTrack { get; init; }
    public required SceneObject BusyLine { get; init; }
    public required SceneObject SpeedLimitSign { get; init; }
    /// <summary>
    /// Sits inside SpeedLimitSign, so it is visible only while that sign is active.
    /// </summary>
    public required Text SpeedLimitValue { get; init; }
}
