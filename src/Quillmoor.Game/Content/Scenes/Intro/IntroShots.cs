/*
 * Lays out the 20 second cutscene as one timeline asset: signals call the manager to move, brake
 * and open the train and to toggle the caption, while four clips in turn drive the camera through
 * Aim.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Timeline;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Content.Scenes.Intro;

/// <summary>
/// The cutscene's timeline: four camera shots around the train, the caption, and the moments at
/// which the train starts, brakes and opens its doors.
/// </summary>
public static class IntroShots
{
    public const float Duration = 20f;
    public const float StartAt = 0.5f;
    public const float BrakeAt = 10.5f;
    public const float DoorsAt = 13.5f;

    /// <summary>
    /// The nose comes as a function, so each clip update reads where the train is at that moment.
    /// </summary>
    public static TimelineAsset Build(TmeLineManager manager, Transform camera, Func<Vector3> nose)
    {
        var asset = new TimelineAsset("Intro", Duration)
            .AddSignal(StartAt, nameof(TmeLineManager.EnableTrainMove), manager.EnableTrainMove)
            .AddSignal(BrakeAt, nameof(TmeLineManager.StopTrain), manager.StopTrain)
            .AddSignal(DoorsAt, nameof(TmeLineManager.OpenDoors), manager.OpenDoors)
            .AddSignal(1.2f, "ShowCaption", () => manager.dialogContainer?.SetActive(true))
            .AddSignal(8.5f, "HideCaption", () => manager.dialogContainer?.SetActive(false));

        float edge = IntroStation.PlatformEdge;
        // The clips run end to end: 0 to 5, 10.5, 14.5 and 20. The third starts at the same moment
        // as BrakeAt but has its own number, so retiming one means changing the other, and the
        // last must still end at Duration.
        asset.AddClip(0f, 5f, "PlatformEnd", p =>
            Aim(camera, new Vector3(edge + 2.6f - p * 1.2f, 2.1f + p * 0.3f, 74f), nose() + new Vector3(0, 2.2f, -6f)));
        asset.AddClip(5f, 5.5f, "Alongside", p =>
            Aim(camera, nose() + new Vector3(-13f, 4.2f, 9f - p * 6f), nose() + new Vector3(2f, 1.2f, -14f)));
        asset.AddClip(10.5f, 4f, "Wide", p =>
            Aim(camera, new Vector3(-20f + p * 3f, 10f - p * 1.5f, nose().Z - 18f), nose() + new Vector3(0, 1.5f, -30f)));
        asset.AddClip(14.5f, 5.5f, "Doors", p =>
            Aim(camera, new Vector3(edge + 2.3f, 2.6f, nose().Z - 47f + p * 3f), nose() + new Vector3(0.6f, 1.5f, -24f)));
        return asset;
    }

    /// <summary>
    /// Moves the camera first, because LookAt turns it from where it stands.
    /// </summary>
    private static void Aim(Transform camera, Vector3 position, Vector3 target)
    {
        camera.Position = position;
        camera.LookAt(target);
    }
}
