/*
 * Turns the tag of a trigger the train enters into an effect: a flag on this handler, a notice,
 * another script woken, or a delayed step scheduled with Invoke. Control comes in mainly through
 * OnTriggerEnter, which either acts in its own case or hands over to a stop, crash or helper
 * method. Stops write follower speeds directly through SetAllFollowers, and TrainMove carries on
 * from those speeds in its next Update. TrainMove also reads this handler back: the static
 * reference tells it when to keep the brake squeal off, and the completion flags tell it when to
 * hide itself.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Driving;

/// <summary>
/// The trigger handler of one train model: turns every tagged trigger and body the train meets
/// into an effect. Stops are in TrainCollisionScript.Stops.cs, crashes in TrainCollisionScript.Crashes.cs.
/// </summary>
public sealed partial class TrainCollisionScript : Behaviour
{
    public SplineFollower? TrainsplineController;
    /// <summary>
    /// Set by a stop point outside racing mode. FullStop records the arrival speed only while this
    /// is true, so the stop point has to be met before the full stop mark; TrainMove also stops
    /// switching the brake squeal on.
    /// </summary>
    public bool TrainStopBool;
    public bool TrainStopBoolMulti;
    public int TrainStopCounter;
    public bool MissionFailedBool;
    /// <summary>
    /// TrainMove hides its own object once this, racingmissioncomplete and CargoMissionCompleteBool
    /// are all true on the selected handler; one or two of them are not enough.
    /// </summary>
    public bool MissionCompleteBool;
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
    public AICarScript[] AICarScriptArray = Array.Empty<AICarScript>();
    public TrainCollisionScript2? CollisionScript2;
    public TrainAiControllerzz? TrainAiControllerzzScript;
    public AiTrainCollision? traincollision;
    public TrainAiControllerzz[] TrainAiControllerScriptMulti = Array.Empty<TrainAiControllerzz>();
    public int j;
    public SceneObject[] DupAITrainPosMulti = Array.Empty<SceneObject>();
    public SceneObject[] AiTrainManagerMulti = Array.Empty<SceneObject>();
    public int PlayerTrainPoints;
    public int PlayerTraincounter;
    public JeepPush? JeepPushScript;
    public Image? RightIndicator;
    public Image? LeftIndicator;
    public bool racingmodeStop;
    public bool racingmissioncomplete;
    public GameMaster? gamasterScript;
    public SceneObject? RacemodecCollider;
    public Scrollbar? Slowspeed;
    public TrainMove? TrainmoveScript;
    /// <summary>
    /// The last full stop trigger met, kept so that IntermediateStop can switch it off at the
    /// station.
    /// </summary>
    public SceneObject? fullstopObj;
    public bool TrainTrafficStop;
    public SceneObject? StopmodecCollider;
    public SceneObject? DownfingerObj;

    /// <summary>The most recently created handler (normally the chosen train's).</summary>
    public static TrainCollisionScript? trainCollisionScript;

    public bool CargomModeStop;
    public bool CargoMissionCompleteBool;
    public bool craneModeStop;
    public bool craneMissionCompleteBool;

    /// <summary>
    /// A crawl, not a halt. TrainMove goes on from 2: with the brake at BrakePressDelay it loses 5
    /// / 0.5 = 10 units per second and stands after about 0.2 s, while with a high lever it climbs
    /// again by 1 unit per second.
    /// </summary>
    public const float NewTrainStopSpeed = 2f;

    /// <summary>The level manager: the wired one, else the live one.</summary>
    private GameMaster? Manager => gamasterScript ?? GameMaster.gamemaster;

    protected override void Awake()
    {
        trainCollisionScript = this;
    }

    protected override void Start()
    {
        // Replaces a wired value. While the field is null, StopTrain and the "NewTrainStop"
        // slowdown do nothing.
        TrainmoveScript = World.FindObjectOfType<TrainMove>();
    }

    protected override void OnDestroy()
    {
        // Cleared only if it still points here: a newer handler may have taken the reference in
        // its Awake, and wiping that would make TrainMove miss the newer handler's TrainStopBool.
        if (ReferenceEquals(trainCollisionScript, this)) trainCollisionScript = null;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "NewTrainStop": SetAllFollowers(TrainmoveScript, NewTrainStopSpeed); break;
            case "points": PlayerTrainPoints++; break;
            case "Racewin":
                PlayerTraincounter = 1;
                // The trigger's object goes too, so the same mark cannot be met twice.
                Destroy(other.Owner);
                break;
            case "AiNewCam": EndOnOtherTrainCamera(); break;
            case "MissionFailed":
                StationCrossUI?.SetActive(true);
                Invoke(LevelFailDelay, FailureDelay);
                break;
            case "CollScript2":
                if (CollisionScript2 is not null) CollisionScript2.Enabled = true;
                break;
            case "AiTrain":
                if (TrainAiControllerzzScript is not null) TrainAiControllerzzScript.AiTrainStartBool = true;
                break;
            case "AiTrainMulti": StartNextOtherTrain(other.Owner); break;
            case "TrackBusy": TrackBusyUI?.SetActive(true); break;
            case "AiTrainCol":
                Wreckage.Vibrate(this);
                CrashEffect();
                // Vibration and effect come at the moment of contact; the wreck step follows after
                // the delay, so the impact is noticed first.
                Invoke(DelayTrainActive, HeadOnWreckDelay);
                break;
            case "AiTrainColMulti":
                Wreckage.Vibrate(this);
                CrashEffect();
                Invoke(DelayTrainActiveMulti, HeadOnWreckDelay);
                break;
            case "CrossingClear": TrackBusyUI?.SetActive(false); break;
            case "trafficCar":
                TrackBusyUI?.SetActive(true);
                foreach (var car in AICarScriptArray)
                    if (car is not null) car.Enabled = true;
                break;
            case "PBuggy2":
                if (JeepPushScript is not null) JeepPushScript.Enabled = true;
                break;
            case "trainCol":
                Wreckage.Vibrate(this);
                CrashEffect();
                Invoke(DelayTrafficAccident, ObstacleWreckDelay);
                break;
            case "StopPoint": FinalStop(); break;
            case "StopPointMulti": IntermediateStop(); break;
            case "FullStop": FullStop(other.Owner); break;
            case "PlayerTrainStop": SignalStop(); break;
            case "racingmode":
                // A finish line already down was taken by an opponent reported first in the same physics step.
                if (other.Owner.ActiveInHierarchy) RacingFinish();
                break;
            case "CargoModeStop": CargoStop(); break;
        }
    }

    private void EndOnOtherTrainCamera()
    {
        if (Manager is not { } manager) return;
        manager.AiTrainOnComp = true;
        manager.TrainOnComplete?.SetActive(true);
        manager.AiCamComplete?.SetActive(true);
    }

    private void StartNextOtherTrain(SceneObject trigger)
    {
        Log.Write(trigger.Name);
        // Triggers start trains in array order, one each. An empty slot or an index past the end
        // starts nothing, yet j still advances, so triggers and slots stay paired: with slot 1
        // empty, the second trigger does nothing and the third starts slot 2.
        if (j < TrainAiControllerScriptMulti.Length && TrainAiControllerScriptMulti[j] is { } train)
            train.AiTrainStartBool = true;
        j++;
    }

    private static void SetAllFollowers(TrainMove? motion, float value)
    {
        // The speed jumps without a ramp and is not held. After a 0 with the brakes off and the
        // lever at 0.5, TrainMove pulls away again toward 0.5 × 26 = 13, so a lasting stop also
        // needs the brakes on or the lever down.
        if (motion is null) return;
        foreach (var follower in motion.splineController) follower.Speed = value;
    }
}
