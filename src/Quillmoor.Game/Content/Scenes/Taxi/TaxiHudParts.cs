/*
 * Carries the widgets from TaxiHud.Build to TaxiScene, which gives them to the manager; the
 * properties are required and init-only, so leaving one out does not compile and none can be
 * swapped later.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Scenes.Taxi;

/// <summary>The screen of a taxi level as laid out by <see cref="TaxiHud"/>.</summary>
public sealed class TaxiHudParts
{
    public required SceneObject Canvas { get; init; }
    public required VehicleControlParts Driving { get; init; }
    public required Button Pause { get; init; }
    /// <summary>
    /// TaxiScene listens for clicks on the button but gives the manager its Owner object.
    /// </summary>
    public required Button Reward { get; init; }
    public required Text Coins { get; init; }
    public required SceneObject Objective { get; init; }
    public required Text ObjectiveText { get; init; }
    public required Text Pointer { get; init; }
    public required SceneObject HandCam { get; init; }
    public required SceneObject Go { get; init; }
    public required SceneObject SecondPick { get; init; }
    public required SceneObject Drop { get; init; }
    public required SceneObject Fade { get; init; }
    public required PanelParts Panels { get; init; }
}
