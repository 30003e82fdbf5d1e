/*
 * Carries references to a train level's widgets from the code that makes them to the code that
 * wires them to scripts, and has no behaviour of its own. Each property is required and init-only,
 * so an object initialiser has to fill in the whole set at once and a reference cannot be swapped
 * later. The objects and arrays behind the references stay mutable, and showing or hiding them is
 * left to whoever holds this object.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The widgets of a train level's screen, for the scene builder to wire to the scripts.</summary>
public sealed class HudParts
{
    /// <summary>
    /// LineFeatureBuilder looks under this object for a child named "UpFinger" and adds that notice
    /// here when it finds none, so renaming such a child leads to a second one.
    /// </summary>
    public required SceneObject Canvas { get; init; }

    // Driving controls (hidden at stops and on the end panels).
    public required SceneObject RaceBtnPanel { get; init; }
    public required Scrollbar Throttle { get; init; }
    public required Image ThrottleFill { get; init; }
    public required Button Brake { get; init; }
    public required SceneObject BrakeOff { get; init; }
    public required SceneObject BrakeOn { get; init; }
    public required Button Horn { get; init; }
    public required Button Pause { get; init; }
    public required Button SpeedX { get; init; }
    public required Image ThrottleDown { get; init; }
    public required Image ThrottleUp1x { get; init; }
    public required Image ThrottleUp2x { get; init; }
    public required SceneObject Nitro { get; init; }
    public required Text Kph { get; init; }
    public required Image KphFill { get; init; }

    // Always on screen.
    public required Text StationName { get; init; }
    public required Text StationDistance { get; init; }
    public required Text DistanceUnit { get; init; }
    public required Slider DistanceBar { get; init; }
    public required Text Coins { get; init; }

    // Notices.
    public required SceneObject StationAhead { get; init; }
    public required SceneObject StationCross { get; init; }
    public required SceneObject TrackBusy { get; init; }
    public required SceneObject OpenDoors { get; init; }
    public required SceneObject CloseDoors { get; init; }

    // Panels.
    public required SceneObject PausePanel { get; init; }
    public required Button Resume { get; init; }
    public required SceneObject MissionComplete { get; init; }
    public required Button NextButton { get; init; }
    /// <summary>
    /// LevelPanels builds three, ordered left to right with the larger one in the middle, so index
    /// 1 is the centre star.
    /// </summary>
    public required Image[] Stars { get; init; }
    public required Text StarReason { get; init; }
    public required SceneObject MissionFailed { get; init; }
    public required SceneObject ModeUnlock { get; init; }
    public required SceneObject Loading { get; init; }
    /// <summary>
    /// An array because the pause, complete and failed cards each have their own restart button; a
    /// handler put on one of them does not reach the others.
    /// </summary>
    public required Button[] RestartButtons { get; init; }
    public required Button[] MenuButtons { get; init; }

    /// <summary>Full-screen areas under the controls that orbit the main, cabin and outside cameras.</summary>
    public required Button[] DragAreas { get; init; }
}
