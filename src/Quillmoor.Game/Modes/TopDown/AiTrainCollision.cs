using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// The front of a computer-driven train: turns the triggers it meets into stops, lamps, race finishes and,
/// in the dispatcher scene, signal holds, switch locks, destinations, tutorial pauses and collisions with
/// other trains. Tags are tested one after another on each entry, so a volume with one tag runs one branch.
/// </summary>
public class AiTrainCollision : Behaviour
{
    public const float ReleasedSlowSpeed = 30f;
    public const float FastSpeed = 55f;
    public const float RaceReleaseSpeed = 1f;
    public const float CollisionGrace = 1f;
    public const float FailDelay = 1f;
    public const float ExplosionTime = 3f;

    public SceneObject? RedLight;
    public SceneObject? GreenLight;

    /// <summary>The train's root, which carries <see cref="TrainAiControllerzz"/>.</summary>
    public SceneObject? trainAIMangr;

    public GAmeManager? GameManagerScript;

    /// <summary>The train-level manager, looked up when the train starts; absent in the dispatcher scene.</summary>
    public GameMaster? GameManagerMaster;

    public SceneObject? Explosion;

    /// <summary>The train's destination number.</summary>
    public int trainum;

    /// <summary>Number of the path the train starts on.</summary>
    public int startNum;

    /// <summary>The last switch-lock trigger met.</summary>
    public pathdata? ChangPathScript;

    /// <summary>The stop trigger of the signal at which the train last stopped.</summary>
    public TRainTriggerCube? TRainTriggerCubeScript;

    /// <summary>Game time since the train started.</summary>
    public float time_;

    /// <summary>Set when this train reaches a race finish first.</summary>
    public bool AiTrainWin;

    /// <summary>Stop volume a racing opponent switches off at a busy-track trigger.</summary>
    public SceneObject? AiTranStopCollider;

    private bool InDispatcher => Scenes.ActiveSceneName == SceneMap.TopDownScene;

    /// <summary>The driver on <see cref="trainAIMangr"/>, if wired.</summary>
    public TrainAiControllerzz? Driver => trainAIMangr?.GetComponent<TrainAiControllerzz>();

    protected override void Start()
    {
        GameManagerMaster = GameMaster.gamemaster;
        if (!InDispatcher || GameManagerScript is not { } manager) return;
        manager.GameFailed?.SetActive(false);
        manager.GameComplete?.SetActive(false);
    }

    protected override void Update()
    {
        time_ += Time.DeltaTime;
        if (!InDispatcher || TRainTriggerCubeScript is not { } cube || Driver is not { } driver) return;
        if (cube.StopTrain)
        {
            driver.AiTrainStartBool = false;
            driver.SetGroupSpeed(0f);
        }
        else if (GameManagerScript is { StartAll2dTrains: true } manager)
        {
            driver.AiTrainStartBool = true;
            driver.SetGroupSpeed(manager.Increaseabool ? FastSpeed : ReleasedSlowSpeed);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("TrackBusy")) TrackBusy();
        if (other.CompareTag("racingmode")) RaceFinish(other);
        if (other.CompareTag("AiTrainStopCol")) TrainStop();
        if (!InDispatcher) return;
        if (other.CompareTag("Stop"))
        {
            TrainStop();
            TRainTriggerCubeScript = other.Owner.GetComponent<TRainTriggerCube>();
        }
        if (other.CompareTag(DispatcherTags.Train)) CollisoiWithTrain();
        if (other.CompareTag("levelcomplete")) GameManagerScript?.LevelComplete();
        if (other.CompareTag("okpath") || other.CompareTag("AutoChangeTrack")) LockSwitch(other);
        if (other.CompareTag("speedtutorialtrigger") || other.CompareTag("trackchangetutorialtrigger")
            || other.CompareTag("signaltutorialtrigger"))
            other.Owner.GetComponent<trainmanagertutorial>()?.Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("cleartrain")) TRainTriggerCubeScript = null;
    }

    /// <summary>Halts the train: clears <c>AiTrainStartBool</c> and stops every follower.</summary>
    public void TrainStop() => Driver?.Halt();

    /// <summary>Contact with another train: after the first second, fail the level 1 s later with the explosion meanwhile.</summary>
    public void CollisoiWithTrain()
    {
        if (time_ <= CollisionGrace) return;
        Invoke(LevelFailed_Click, FailDelay);
        Explosion?.SetActive(true);
        Invoke(explosiveOff, ExplosionTime);
    }

    public void LevelFailed_Click()
    {
        GameManagerScript?.LevelFailed();
        Time.TimeScale = 0f;
    }

    public void explosiveOff() => Explosion?.SetActive(false);

    public void TimeDelay() => Time.TimeScale = 0f;

    private void TrackBusy()
    {
        RedLight?.SetActive(false);
        GreenLight?.SetActive(true);
        if (trainAIMangr is not null && Driver is { } driver)
        {
            driver.SetGroupSpeed(0f);
            driver.AiTrainStartBool = false;
        }
        if (InDispatcher || GameManagerMaster is not { Racingmode: true } || GreenLight is not { ActiveInHierarchy: true }) return;
        Driver?.SetGroupSpeed(RaceReleaseSpeed);
        if (Driver is { } racer) racer.AiTrainStartBool = true;
        AiTranStopCollider?.SetActive(false);
    }

    /// <summary>
    /// This train is first into the finish: the race is lost for the player. A finish line that is no longer up was
    /// taken by a train that crossed it in the same physics step and was reported first; that train has won.
    /// </summary>
    private void RaceFinish(Collider finish)
    {
        if (!finish.Owner.ActiveInHierarchy) return;
        finish.Owner.SetActive(false);
        AiTrainWin = true;
        Time.TimeScale = 0f;
        GameManagerMaster?.MissionFailed?.SetActive(true);
    }

    private void LockSwitch(Collider other)
    {
        ChangPathScript = other.Owner.GetComponent<pathdata>();
        if (ChangPathScript?.cp is { } sw) sw.PathDecider = true;
    }
}
