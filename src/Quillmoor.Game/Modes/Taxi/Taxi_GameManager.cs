/*
 * Sets up a taxi level and keeps its shared state. Start writes the objective, begins the intro on
 * early levels and calls SetUpLevel, which creates the taxi, links it to this manager and leaves
 * just the first stand active. From then on the taxi reports its arrivals to ArriveAt, while
 * Update steers a boarding passenger and watches for a coin reward. The intro, hints and panels
 * are ended by steps scheduled with Invoke.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>
/// Runs a taxi level: the intro camera of the first two levels, the taxi created at the level's spawn point,
/// the stands served in order (only the current one active), the passengers walked to the taxi's door and the
/// completion with its coins, keys and events. Every analytics name starts with the scene's name.
/// </summary>
public sealed partial class Taxi_GameManager : Behaviour
{
    /// <summary>Levels at this build index or below open with the intro camera and show the drop-off hint.</summary>
    public const int IntroLevelBound = 41;
    public const int CameraHintLevel = 42;
    public const float IntroSeconds = 7f;
    public const float HintSeconds = 6f;
    public const int LevelCoins = 500;

    public int Current_Level;
    public SceneObject? CurrentTaxi;
    public List<Func<SceneObject>> Taxi = new();
    public int Current_Taxi;
    public List<TaxiLevelData> TaxiLevelScript = new();
    public SceneObject? MissionCompletePanel, PausePanel, ObjtivePanel;
    public Text? ObjectiveMsgs;
    /// <summary>
    /// Zero-based index of the stand being driven to; it equals the stand count once all are
    /// served.
    /// </summary>
    public int currentbusstop;
    public VehicleCamera? CameraScript;
    public SceneObject? CutsceneCam;
    public TaxiPlayerController? playerControllerScript;
    /// <summary>
    /// The stand of the latest pick-up, which is no longer the current stand while its passenger
    /// walks.
    /// </summary>
    public StopData? StopDataScript;
    public SceneObject? FadingLoadScreen, LoadingScreen;
    public SceneObject? RccCanvas;
    public SceneObject? HandCamTut;
    public SceneObject? GoImage, SecpickObjPanel, DropObjPanel;
    public AudioSource? BGMusic;
    public SceneObject? AdsRewardBtn;
    public Text? ScoreText;
    public bool ScoreTextBool;

    /// <summary>Raised when the taxi has been created, so that the screen's controls can be handed to it.</summary>
    public event Action<SceneObject>? TaxiCreated;

    /// <summary>
    /// Null when Current_Level is out of range; Start then stops, and CurrentStop is null as well.
    /// </summary>
    public TaxiLevelData? Level => Current_Level >= 0 && Current_Level < TaxiLevelScript.Count ? TaxiLevelScript[Current_Level] : null;

    private int Index => Scenes.ActiveSceneIndex;

    private string Event(string suffix) => Scenes.ActiveSceneName + suffix;

    protected override void Start()
    {
        if (Level is not { } level)
        {
            Log.Write($"Taxi_GameManager: no level data at {Current_Level}; the level cannot start");
            return;
        }
        // A level without a Chinese objective shows the other text in both languages.
        if (ObjectiveMsgs is { } msg)
            Content.Kit.Localized.Reword(msg, level.Objective_Message,
                level.ChineseObjective_Message.Length > 0 ? level.ChineseObjective_Message : level.Objective_Message);
        // The canvas must go off before SetUpLevel runs, because that method schedules hiding the
        // objective panel only if the canvas is active. During an intro CutSceneCamOff schedules
        // it instead.
        if (Index <= IntroLevelBound)
        {
            RccCanvas?.SetActive(false);
            CutsceneCam?.SetActive(true);
            Invoke(MainCamOff, 1f);
            Invoke(CutSceneCamOff, IntroSeconds);
        }
        SetUpLevel(level);
        World.GetSystem<AudioSystem>().Paused = false;
        ShowCoins();
    }

    private void SetUpLevel(TaxiLevelData level)
    {
        CustomAnalytics.eventMessage(Event("_start"));
        level.Owner.SetActive(true);
        // Without a valid model or spawn point CurrentTaxi and playerControllerScript stay unset,
        // so arrivals are ignored and no stand is switched on or off. Start still carries on with
        // the audio and the coin text.
        if (Current_Taxi < 0 || Current_Taxi >= Taxi.Count || level.Spawnpoint is not { } spawn)
        {
            Log.Write($"Taxi_GameManager: no taxi model {Current_Taxi} or no spawn point; nothing to drive");
            return;
        }
        CurrentTaxi = Instantiate(Taxi[Current_Taxi], spawn.Transform.Position, spawn.Transform.Rotation);
        playerControllerScript = CurrentTaxi.GetComponentInChildren<TaxiPlayerController>();
        // The taxi uses this link to report stands and to find its camera, so it is set before
        // TaxiCreated tells listeners about the taxi.
        if (playerControllerScript is { } taxi) taxi.GameManagerScript = this;
        TaxiCreated?.Invoke(CurrentTaxi);
        if (Index <= IntroLevelBound && CameraScript is { } cam) cam.Target = CurrentTaxi.Transform;
        // Stands are served one at a time: ArriveAt refuses an inactive stand, and NextStop_active
        // switches on each next one.
        for (int i = 0; i < level.TaxiStops.Count; i++) level.TaxiStops[i].Owner.SetActive(i == 0);
        if (RccCanvas is { ActiveSelf: true }) Invoke(ObjPanelHide, 4f);
    }

    protected override void Update()
    {
        // Runs while a passenger is walking to the taxi, until PassengerBoarded clears Walk. The
        // goal follows the door's present position but keeps the walker's own height, so the agent
        // is not sent up or down.
        if (playerControllerScript is { Walk: true } taxi && StopDataScript is { } stop && stop.MyCharacters.Count > 0
            && taxi.RightDoor is { } door && stop.MyCharacters[0].GetComponent<TaxiCharacterController>() is { } walker)
        {
            walker.Agent.Speed = TaxiCharacterController.WalkSpeed;
            var at = door.Transform.Position;
            walker.Agent.SetDestination(at with { Y = walker.Transform.Position.Y });
        }
        // Both conditions are needed: the reward has been watched and the level has been
        // completed. Clearing ScoreTextBool makes this happen once, not every frame.
        if (Prefs.GetInt(PrefKeys.RewardWacthed) == 1 && ScoreTextBool)
        {
            ShowCoins();
            AdsRewardBtn?.SetActive(false);
            ScoreTextBool = false;
        }
    }

    public void ShowCoins()
    {
        if (ScoreText is { } text) text.Content = Prefs.GetInt(PrefKeys.ScoreDB).ToString();
    }

    // Scheduled steps.

    public void MainCamOff() => CameraScript?.Owner.SetActive(false);

    /// <summary>
    /// Runs 7 seconds into an intro level, so the objective panel goes at 11 seconds and the hand
    /// hint at 15, counted from Start.
    /// </summary>
    public void CutSceneCamOff()
    {
        CutsceneCam?.SetActive(false);
        CameraScript?.Owner.SetActive(true);
        RccCanvas?.SetActive(true);
        HandCamTut?.SetActive(true);
        Invoke(ObjPanelHide, 4f);
        Invoke(HandCamOff, 8f);
    }

    public void ObjPanelHide() => ObjtivePanel?.SetActive(false);

    public void HandCamOff() => HandCamTut?.SetActive(false);

    public void DropInsturction()
    {
        DropObjPanel?.SetActive(false);
        GoImage?.SetActive(false);
    }

    public void SecPickInsturction()
    {
        SecpickObjPanel?.SetActive(false);
        GoImage?.SetActive(false);
    }

    public void FadescreenOff() => FadingLoadScreen?.SetActive(false);

    /// <summary>
    /// Comes 4 seconds after completion, when the fade, lifted after 1 second, no longer covers the
    /// screen; the driving canvas goes off with it.
    /// </summary>
    public void MissionCompletePanelOn()
    {
        MissionCompletePanel?.SetActive(true);
        RccCanvas?.SetActive(false);
    }
}
