using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Game.Presentation;

namespace Quillmoor.Game.Driving;

/// <summary>
/// The manager of a train, racing, forklift or crane level: shows the chosen train, starts the
/// level, keeps the coin counter and the heads-up display, runs the station stops and the turn
/// buttons, and owns the end states (mission complete, mission failed) and the panel buttons.
/// Its operations are split over the GameMaster.*.cs files by subject.
/// </summary>
public sealed partial class GameMaster : Behaviour
{
    public const int TrainCount = 6;

    public SceneObject[] TrainModels = Array.Empty<SceneObject>();
    public SplineFollower? TrainEngineController;
    public Text? KPH;
    public Image? FillKPH;
    public float kph;
    public Slider? DistanceScrolbar;
    public SceneObject[] TrackChangeObject = Array.Empty<SceneObject>();
    public int changeObjectIndex;
    public Button? RightIndicator;
    public Button? LeftIndicator;
    public float Distance;
    public float DistnaceinKM;
    public float TotalDistnace;
    public float speed;
    public Transform? TrainObj;
    public Transform? TargetObj;
    public Text? StationDistance;

    /// <summary>The unit beside the distance readout: "km", or "m" on the last kilometre.</summary>
    public Text? DistanceUnit;
    public TrainAnims[] trainBodyAnims = Array.Empty<TrainAnims>();
    public SceneObject? RaceBtnPanel;
    public SceneObject? CloseDoorBtn;
    public SceneObject? OpenDoorBtn;
    public TrainCollisionScript[] trainCollisionScripts = Array.Empty<TrainCollisionScript>();
    public SceneObject? PassangerExit;
    public SceneObject? EnterPassangerMulti;
    public SceneObject? ExitPassangerMulti;
    public SceneObject? ExitCamera0;
    public SceneObject? MainStaticCamera;
    public bool ReduceSpeedShowBool = true;
    public SceneObject? ReduceSpeedMsg;
    public SceneObject? MissionFailed;
    public SceneObject? MissionComplete;
    public SceneObject? PausePanel;
    public SceneObject? StationDistinationPoint;
    public SceneObject? stationfullstop;
    public SceneObject? StationDistinationPointMulti;
    public SceneObject? stationfullstopmulti;
    public Transform? TargetObjMulti;
    public bool ExitCamBool;
    public bool LevelClearAd = true;
    public AudioClip? btn_click;
    public Image? RightTurn_Image;
    public Image? LeftTurn_Image;
    public SceneObject? RightTxt;
    public SceneObject? LeftTxt;
    public SceneObject? RateUs_Panel;
    public SceneObject? Loading_Panel;
    public TrainMove? trainmovescript;
    public bool Racingmode;
    public CameraControllerScript? camControlScript;
    public SceneObject? ModeUnlockPanel;
    public ShowReviewManager? ShowReviewManager_Script;
    public SceneObject? PickUpMsgpanel;
    public SceneObject? DropUpMsgpanel;
    public SceneObject? DropdownMsgpanel;
    public Text? ScoreText;
    public bool ScoreTextBool;
    public SceneObject? TrainOnComplete;
    public SceneObject? AiCamComplete;
    public bool AiTrainOnComp;
    public bool SpeedxBool;
    public SceneObject? BlackPanelAnim;

    /// <summary>The live level manager.</summary>
    public static GameMaster? gamemaster;

    public SceneObject? leftPointer;
    public SceneObject? rightPointer;
    public SceneObject? brakePointer;
    public SceneObject? busyTrackObj;
    public SceneObject? upFingerPointer;
    public SceneObject? currentTriggerObject;
    public SceneObject? Ticketinfo;
    public Image? ThrottleDown;
    public Image? ThrottleUp1x;
    public Image? ThrottleUp2x;
    public SceneObject? NitroEffect;
    public bool RequiredRightTurnBool;
    public bool AutoBrakeHit;
    public AudioClip? gearChangingPoundingSound;
    public bool Cargomode;
    public bool rightTurn;
    public bool canSelectTurn;
    public bool isRight;
    public bool RightTurnPressed;
    public bool leftTurn;
    public int counter;

    /// <summary>The mode written into the game context ("" without one).</summary>
    private static string Mode => SingletonClass.instance?.currentMode ?? "";

    private bool IsVehicleMode => Mode is ModeNames.Forklift or ModeNames.Crane;

    /// <summary>
    /// The stored train choice, which indexes the per-train lists; a choice outside 0 to 5 (an edited
    /// save) falls back to train 0, as the intro does, so the level keeps a trigger handler.
    /// </summary>
    private int SelectedTrain
    {
        get
        {
            int stored = Prefs.GetInt(PrefKeys.SelectTrain);
            if (stored is >= 0 and < TrainCount) return stored;
            if (!_toldTrainChoice) Log.Write($"GameMaster: stored train choice {stored} is outside 0 to {TrainCount - 1}; using train 0");
            _toldTrainChoice = true;
            return 0;
        }
    }

    private bool _toldTrainChoice;

    /// <summary>The trigger handler of the chosen train, or nothing when the list does not reach it.</summary>
    private TrainCollisionScript? SelectedHandler => trainCollisionScripts.ElementAtOrDefault(SelectedTrain);

    protected override void Awake()
    {
        Loading_Panel?.SetActive(false);
        if (!IsVehicleMode) ShowSelectedTrain(SelectedTrain);
        if (Prefs.GetInt(PrefKeys.RateDB) == 0 && ShowReviewManager_Script is null)
            ShowReviewManager_Script = World.FindObjectOfType<ShowReviewManager>();
        gamemaster = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(gamemaster, this)) gamemaster = null;
    }

    /// <summary>The level number of the current mode from the game context; 0 for any other mode.</summary>
    public int GetCurrentLevel() => SingletonClass.instance?.CurrentLevel ?? 0;

    /// <summary>Models 0–2 and 3–5 form two groups; a choice shows its model and hides the rest of its group (and group 0–2 for a choice in 3–5).</summary>
    private void ShowSelectedTrain(int choice)
    {
        if (TrainModels.Length < TrainCount)
            Log.Write($"GameMaster: {TrainModels.Length} train models wired, {TrainCount} expected");
        int first = choice < 3 ? 0 : 3;
        if (first == 3)
            for (int i = 0; i < 3; i++) SetModel(i, false);
        for (int i = first; i < first + 3; i++) SetModel(i, i == choice);
    }

    private void SetModel(int index, bool shown)
    {
        if (index < TrainModels.Length) TrainModels[index]?.SetActive(shown);
    }

    /// <summary>mode + "_" + level + suffix, the shape of every analytics event of the level.</summary>
    private string LevelEvent(string suffix, int level) =>
        Mode + "_" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;

    private void RecordEvent(string suffix) => Services.CustomAnalytics.eventMessage(LevelEvent(suffix, GetCurrentLevel()));
}
