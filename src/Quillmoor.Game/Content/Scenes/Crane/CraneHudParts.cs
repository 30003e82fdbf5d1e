/*
 * Carries the widgets from CraneHud.Build to CraneScene, which wires them; the required init-only
 * properties make the compiler reject a Build that leaves one out.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Scenes.Crane;

/// <summary>The widgets of a crane level's screen, for the scene builder to wire to the scripts.</summary>
public sealed class CraneHudParts
{
    public required SceneObject Canvas { get; init; }
    public required CraneControlSet Controls { get; init; }
    public required Text Counter { get; init; }
    public required Scrollbar Zoom { get; init; }
    public required SceneObject Hand { get; init; }
    public required SceneObject StartMsg { get; init; }
    public required Button Pause { get; init; }
    public required Text Coins { get; init; }
    public required SceneObject Tutorial { get; init; }
    public required Button Skip { get; init; }
    /// <summary>
    /// Steps, StepButtons and Dummies have equal length, and the same index in each means the same
    /// lesson.
    /// </summary>
    public required List<SceneObject> Steps { get; init; }
    public required List<Button> StepButtons { get; init; }
    public required List<CraneControlSet> Dummies { get; init; }
    public required PanelParts Panels { get; init; }
}
