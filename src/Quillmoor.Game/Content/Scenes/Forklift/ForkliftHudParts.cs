/*
 * Carries the widgets made by ForkliftHud.Build to the code that wires them. Every property is
 * required and init-only, so the compiler rejects a construction that leaves one out, and none can
 * be swapped for another widget later.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Controls;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Scenes.TrainLevel;

namespace Quillmoor.Game.Content.Scenes.Forklift;

/// <summary>The widgets of a forklift level's screen, for the scene builder to wire to the scripts.</summary>
public sealed class ForkliftHudParts
{
    /// <summary>
    /// Parent of the other widgets, directly or through a panel.
    /// </summary>
    public required SceneObject Canvas { get; init; }
    public required VehicleControlParts Driving { get; init; }
    public required OnScreenJoystick Stick { get; init; }
    public required Button Pause { get; init; }
    public required Button Help { get; init; }
    public required Text Coins { get; init; }
    public required SceneObject Intro { get; init; }
    /// <summary>
    /// Holds ObjectiveText and ObjectiveCount, so hiding it hides both.
    /// </summary>
    public required SceneObject Objective { get; init; }
    public required Text ObjectiveText { get; init; }
    public required Text ObjectiveCount { get; init; }
    public required SceneObject HelpPanel { get; init; }
    public required SceneObject Delivered { get; init; }
    public required SceneObject PickPalletMsg { get; init; }
    public required SceneObject PalletdropMsg { get; init; }
    public required SceneObject PalletPickMsg2 { get; init; }
    /// <summary>
    /// This, HandDown and ReverseHint are made in the same notice group, so treat them as
    /// alternatives.
    /// </summary>
    public required SceneObject UpHand { get; init; }
    public required SceneObject HandDown { get; init; }
    public required SceneObject ReverseHint { get; init; }
    public required SceneObject PickUpMsgpanel { get; init; }
    public required SceneObject DropUpMsgpanel { get; init; }
    public required SceneObject DropdownMsgpanel { get; init; }
    /// <summary>
    /// Lies inside the loading panel of Panels and shows only when that panel does.
    /// </summary>
    public required Slider LoadingBar { get; init; }
    public required PanelParts Panels { get; init; }
}
