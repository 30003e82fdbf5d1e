/*
 * Reacts to tagged zones with notices, buttons, wake-ups and flags of its own. OnTriggerEnter acts
 * at once or schedules a later step with Invoke, while OnTriggerStay keeps checking a stop point
 * until the train stands. A head-on crash runs in two steps: effects on contact, then
 * DelayTrainActive, which ends in ScheduleFailure and so in MissionFailedBool. The completion and
 * failure flags are set independently of each other, and nothing here clears them.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Driving;

/// <summary>
/// The second, simpler trigger handler a trigger switches on in some levels: speed-limit signs,
/// track-change buttons and animal wake-ups. Its failure and stop flags stay its own: the first
/// handler on the same train meets the same zones and crashes and ends the level itself.
/// </summary>
public sealed class TrainCollisionScript2 : Behaviour
{
    public const float FailureDelay = 2f;
    /// <summary>
    /// Added to FailureDelay: after a head-on contact the failure flag comes at 0.5 + 2 = 2.5 s, or
    /// already at 0.5 s if the wreck step hides this handler.
    /// </summary>
    public const float HeadOnWreckDelay = 0.5f;

    public SplineFollower? TrainsplineController;
    public bool TrainStopBool;
    public bool MissionFailedBool;
    public bool MissionCompleteBool;
    public SceneObject? SpeedLimitUI;
    public SceneObject? SpeedCrossUI;
    public SceneObject? StationCrossUI;
    public SceneObject? TrackBusyUI;
    public SceneObject? TrainManager;
    public SceneObject? AiTrainManager;
    public SceneObject? PlayerTrainPos;
    public SceneObject? DupPlayerTrainPos;
    public SceneObject? DupAITrainPos;
    public Func<SceneObject>? Metal_effectPrefab;
    public SceneObject? MetalEffectPos;
    public AudioClip? MetalSound;
    public SceneObject? TrackChangeRightButton;
    public SceneObject[] TrackChangeButtons = Array.Empty<SceneObject>();
    /// <summary>
    /// Slot of the next track-change button to show, moved on by each "TrackChnage1" trigger.
    /// </summary>
    public int i;
    public AICarScript[] AICarScriptArray = Array.Empty<AICarScript>();
    public DeerRun[] DeerRunArray = Array.Empty<DeerRun>();
    public TrainAiControllerzz? TrainAiControllerzzScript;

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "MissionFailed":
                StationCrossUI?.SetActive(true);
                Invoke(LevelFailDelay, FailureDelay);
                break;
            case "SpeedLimit": SpeedLimitUI?.SetActive(true); break;
            case "AiTrain":
                if (TrainAiControllerzzScript is not null)
                {
                    // The controller is enabled as well as told to start, whereas the first
                    // handler sets only the start flag on this tag.
                    TrainAiControllerzzScript.Enabled = true;
                    TrainAiControllerzzScript.AiTrainStartBool = true;
                }
                break;
            case "TrackBusy": TrackBusyUI?.SetActive(true); break;
            case "TrackChange": TrackChangeRightButton?.SetActive(true); break;
            case "TrackChnage1":
                // The bound check lets a level have more triggers than buttons: with two buttons,
                // the third trigger shows nothing. Buttons shown earlier are not hidden here.
                if (i < TrackChangeButtons.Length) TrackChangeButtons[i]?.SetActive(true);
                i++;
                break;
            case "AiTrainCol":
                Wreckage.Vibrate(this);
                Wreckage.Crash(this, Metal_effectPrefab, MetalEffectPos, MetalSound);
                Invoke(DelayTrainActive, HeadOnWreckDelay);
                break;
            case "CrossingClear": TrackBusyUI?.SetActive(false); break;
            case "trafficCar":
                TrackBusyUI?.SetActive(true);
                foreach (var car in AICarScriptArray)
                    if (car is not null) car.Enabled = true;
                break;
            case "Deer":
                foreach (var deer in DeerRunArray)
                    if (deer is not null) deer.Enabled = true;
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Checked during the whole overlap because the train usually enters still moving. The
        // speed must be exactly 0, as a direct write such as StopTrain's gives; 0.1 does not
        // count, and without a follower the stop is not registered.
        if (!other.CompareTag("StopPoint") || TrainsplineController is not { Speed: 0f }) return;
        TrainStopBool = true;
        MissionCompleteBool = true;
    }

    /// <summary>Its own failure step.</summary>
    public void LevelFailDelay() => MissionFailedBool = true;

    public void DelayTrainActive()
    {
        // The wreck step goes before ScheduleFailure, which has to see whether this handler is
        // still active afterwards.
        Wreckage.HeadOn(DupPlayerTrainPos, DupAITrainPos, TrainManager, AiTrainManager);
        ScheduleFailure();
    }

    /// <summary>For the scene to schedule: crash with a road obstacle.</summary>
    public void DelayTrafficAccident()
    {
        Wreckage.Crash(this, Metal_effectPrefab, MetalEffectPos, MetalSound);
        Wreckage.SwapIn(DupPlayerTrainPos);
        // Hiding the train may hide this handler with it, so this too must come before
        // ScheduleFailure chooses between waiting and failing at once.
        TrainManager?.SetActive(false);
        Wreckage.Vibrate(this);
        ScheduleFailure();
    }

    /// <summary>A handler hidden with its train keeps no schedule; its failure flag is then set at once.</summary>
    private void ScheduleFailure()
    {
        if (IsActiveAndEnabled) Invoke(LevelFailDelay, FailureDelay);
        else LevelFailDelay();
    }
}
