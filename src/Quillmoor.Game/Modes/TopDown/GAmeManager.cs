/*
 * Runs a dispatcher level from display to result, using two shared flags and the stored level
 * number. Start picks and shows a level, StartTrain sets it moving through Level_Data, and
 * AiTrainCollision reports the end through LevelComplete or LevelFailed. StartAll2dTrains tells
 * AiTrainCollision whether trains halted at a signal may move again. IsAlreadyPaused holds the
 * time scale at zero until an exit such as Resume, NextLevel or a restart clears it.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>
/// The dispatcher board's manager: shows the stored level's object, starts the trains and switches their speed,
/// ends the level as complete or failed, and runs pause, restart, next and menu. All levels live in one scene;
/// Next swaps the level object without loading a scene.
/// </summary>
public class GAmeManager : Behaviour
{
    public const int CompletionCoins = 300;
    /// <summary>
    /// Finishing level 13 unlocks 14; finishing 14 or later unlocks nothing further.
    /// </summary>
    public const int LastUnlockingLevel = 13;

    /// <summary>Store pages of the three other titles the panels advertise.</summary>
    public static readonly string[] CrossPromotionPages =
    {
        "https://play.google.com/store/apps/details?id=com.quillmoor.freighttrain",
        "https://play.google.com/store/apps/details?id=com.quillmoor.metrotrain",
        "https://play.google.com/store/apps/details?id=com.quillmoor.mountaintrain",
    };

    public List<SceneObject> LevelDataGObjs = new();
    public SceneObject? GameComplete;
    public SceneObject? GameFailed;
    /// <summary>
    /// A separate field from startBtn: NextLevel shows this one, while StartTrain hides the other.
    /// </summary>
    public SceneObject? StartBtn;
    public SceneObject? PausePAnel;
    public SceneObject? PauseBtn;
    public SceneObject? startBtn;
    public SceneObject? TrigCover;
    public List<SceneObject> Conections = new();
    public bool StartAll2dTrains;
    /// <summary>
    /// AiTrainCollision reads this when a signal releases a train: true gives its fast speed of 55,
    /// false its released speed of 30.
    /// </summary>
    public bool Increaseabool;
    public SceneObject? LC_Train1Btn2d;
    public SceneObject? LF_Train2Btn2d;
    public SceneObject? racetutor;
    public SceneObject? signalONtutor;
    public SceneObject? signalOFFtutor;
    public SceneObject? pathchangetutortrig;
    public SceneObject? signalONtutor2nd;
    /// <summary>
    /// While set, LateUpdate forces the time scale back to 0 each frame, so setting the scale to 1
    /// without clearing this flag does not resume play.
    /// </summary>
    public bool IsAlreadyPaused;
    public SceneObject? LoadingScreen;

    /// <summary>The 1-based number of the level being played; one value for the whole run.</summary>
    public static int Current_Level = 1;

    private bool InDispatcher => Scenes.ActiveSceneName == SceneMap.TopDownScene;

    /// <summary>
    /// Read from the preferences on each use, so it reflects a write made earlier in the same
    /// method.
    /// </summary>
    private int StoredLevel => Prefs.GetInt(PrefKeys.Currentlevel);

    /// <summary>The level object being played, if the number reaches one.</summary>
    public SceneObject? CurrentLevelObject => LevelDataGObjs.ElementAtOrDefault(Current_Level - 1);

    /// <summary>
    /// Settles the level number before ShowOnly, which depends on it. A stored number outside the
    /// list, such as 0 or one above the count, becomes 1 and is saved, so later reads of
    /// StoredLevel agree with Current_Level.
    /// </summary>
    protected override void Start()
    {
        Time.TimeScale = 1f;
        IsAlreadyPaused = false;
        Device.StopActivityIndicator();
        // The second lookup covers a button that is inactive at this moment, for example under a
        // hidden panel.
        LC_Train1Btn2d = World.Find("Canvas/Level Complete/trainpack1") ?? World.FindIncludingInactive("Canvas/Level Complete/trainpack1");
        LF_Train2Btn2d = World.Find("Canvas/Level Failed/trainpack2") ?? World.FindIncludingInactive("Canvas/Level Failed/trainpack2");
        PausePAnel?.SetActive(false);
        GameComplete?.SetActive(false);
        GameFailed?.SetActive(false);
        // PauseBtnClick pauses the audio, and the restart and menu paths do not resume it, so a
        // fresh board has to.
        World.GetSystem<AudioSystem>().Paused = false;
        if (InDispatcher)
        {
            Current_Level = StoredLevel;
            Log.Write("My current Level" + Current_Level);
            if (Current_Level < 1 || Current_Level > LevelDataGObjs.Count)
            {
                Log.Write($"Stored top-down level {Current_Level} is outside 1 to {LevelDataGObjs.Count}; starting level 1");
                Current_Level = 1;
                Prefs.SetInt(PrefKeys.Currentlevel, Current_Level);
            }
        }
        ShowOnly(CurrentLevelObject);
        if (InDispatcher) CustomAnalytics.eventMessage("start_trainManager_" + StoredLevel);
        Device.KeepAwake = true;
        LoadingScreen?.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (IsAlreadyPaused) Time.TimeScale = 0f;
    }

    /// <summary>
    /// Returning to the application restarts time only if the game was not already paused, so a
    /// pause or result panel stays frozen.
    /// </summary>
    protected override void OnApplicationPause(bool paused) => Time.TimeScale = paused || IsAlreadyPaused ? 0f : 1f;

    // ---- start and speed ----

    public void StartTrain()
    {
        Time.TimeScale = 1f;
        StartAll2dTrains = true;
        startBtn?.SetActive(false);
        TrigCover?.SetActive(false);
        foreach (var level in ActiveLevels()) level.StartTrains();
    }

    /// <summary>
    /// Before the trains start, a press changes no speed and leaves Increaseabool alone, but still
    /// hides racetutor.
    /// </summary>
    public void SpeedIncrease()
    {
        if (StartAll2dTrains)
        {
            foreach (var level in ActiveLevels()) level.SpeedIncrease();
            Increaseabool = true;
        }
        racetutor?.SetActive(false);
    }

    public void SpeedDecrease()
    {
        if (!StartAll2dTrains) return;
        foreach (var level in ActiveLevels()) level.SpeedDecrease();
        Increaseabool = false;
    }

    // ---- end of level ----

    public void LevelComplete()
    {
        Prefs.SetInt(PrefKeys.ScoreDB, Prefs.GetInt(PrefKeys.ScoreDB) + CompletionCoins);
        GameComplete?.SetActive(true);
        if (InDispatcher)
        {
            int level = StoredLevel;
            // The unlock mark only moves up: replaying level 3 with 8 already stored keeps 8,
            // while finishing level 8 with 8 stored writes 9.
            if (Prefs.GetInt(PrefKeys.UnlockLevels) < level + 1 && level <= LastUnlockingLevel)
                Prefs.SetInt(PrefKeys.UnlockLevels, level + 1);
        }
        StartAll2dTrains = false;
        if (InDispatcher) CustomAnalytics.eventMessage("clear_trainManager_" + StoredLevel + "_overall");
        IsAlreadyPaused = true;
        Time.TimeScale = 0f;
    }

    /// <summary>
    /// Time is not stopped here directly; the flag makes LateUpdate do it, and AiTrainCollision
    /// also zeroes the scale after its call.
    /// </summary>
    public void LevelFailed()
    {
        GameFailed?.SetActive(true);
        StartAll2dTrains = false;
        IsAlreadyPaused = true;
        if (InDispatcher) CustomAnalytics.eventMessage("fail_trainManager_" + (StoredLevel + 1) + "_overall");
    }

    public void levelfailedAutoRestart()
    {
        GameFailed?.SetActive(false);
        StartAll2dTrains = false;
    }

    // ---- pause ----

    public void PauseBtnClick()
    {
        // Over a complete or failed panel there is nothing to pause, and resuming would start the board again behind it.
        if (GameComplete is { ActiveSelf: true } || GameFailed is { ActiveSelf: true }) return;
        World.GetSystem<AudioSystem>().Paused = true;
        PausePAnel?.SetActive(true);
        PauseBtn?.SetActive(false);
        IsAlreadyPaused = true;
        Time.TimeScale = 0f;
    }

    public void Resume()
    {
        Time.TimeScale = 1f;
        IsAlreadyPaused = false;
        World.GetSystem<AudioSystem>().Paused = false;
        PausePAnel?.SetActive(false);
        PauseBtn?.SetActive(true);
    }

    // ---- navigation ----

    public void Restart()
    {
        if (Prefs.GetInt(PrefKeys.Stopad) == 0) Prefs.SetInt(PrefKeys.Stopad, 1);
        BtnRestart_Pause();
    }

    /// <summary>
    /// Reloads the active scene. Start then reads the stored level again, so the same level comes
    /// back with its trains stopped.
    /// </summary>
    public void BtnRestart_Pause()
    {
        Time.TimeScale = 1f;
        IsAlreadyPaused = false;
        LoadingScreen?.SetActive(true);
        DestroyConnections();
        if (InDispatcher) CustomAnalytics.eventMessage("restart_trainManager_" + StoredLevel);
        Scenes.LoadScene(Scenes.ActiveSceneIndex);
    }

    public void NextLevel()
    {
        Time.TimeScale = 1f;
        IsAlreadyPaused = false;
        LoadingScreen?.SetActive(true);
        GameComplete?.SetActive(false);
        GameFailed?.SetActive(false);
        // Must run before the number moves on, because CurrentLevelObject is worked out from
        // Current_Level.
        CurrentLevelObject?.SetActive(false);
        // With 10 levels, finishing 9 moves to 10 in this scene; finishing 10 leaves the number
        // unchanged and goes to the menu.
        if (Current_Level < LevelDataGObjs.Count)
        {
            Current_Level++;
            CurrentLevelObject?.SetActive(true);
            if (InDispatcher) Prefs.SetInt(PrefKeys.Currentlevel, Current_Level);
            LoadingScreen?.SetActive(false);
            StartBtn?.SetActive(true);
            ShowOnly(CurrentLevelObject);
        }
        else
        {
            Menu();
        }
        Time.TimeScale = 1f;
        // After an advance StoredLevel is already the new level; on the last level it is still the
        // one just played.
        if (InDispatcher) CustomAnalytics.eventMessage("next_trainManager_" + StoredLevel);
    }

    public void Menu()
    {
        Time.TimeScale = 1f;
        IsAlreadyPaused = false;
        LoadingScreen?.SetActive(true);
        if (Prefs.GetInt(PrefKeys.Stopad) == 0) Prefs.SetInt(PrefKeys.Stopad, 1);
        Scenes.LoadScene(SceneMap.MainMenu);
        DestroyConnections();
    }

    public void BtnMenu_Pause()
    {
        IsAlreadyPaused = false;
        Scenes.LoadScene(SceneMap.MainMenu);
        DestroyConnections();
    }

    public void LP_Cross_PROMO_GMClick() => Device.OpenUrl(CrossPromotionPages[0]);

    public void LC_Cross_PROMO_GMClick() => Device.OpenUrl(CrossPromotionPages[1]);

    public void LF_Cross_PROMO_GMClick() => Device.OpenUrl(CrossPromotionPages[2]);

    /// <summary>
    /// Skips null entries, hidden levels and objects without Level_Data. Since ShowOnly leaves one
    /// level switched on, speed commands reach only the level in play.
    /// </summary>
    private IEnumerable<Level_Data> ActiveLevels()
    {
        foreach (var o in LevelDataGObjs)
            if (o is { ActiveInHierarchy: true } && o.GetComponent<Level_Data>() is { } data) yield return data;
    }

    private void ShowOnly(SceneObject? current)
    {
        // Everything is switched off first, the current level included, so that switching it on
        // enables it afresh and Level_Data.OnEnable stops its trains.
        foreach (var o in LevelDataGObjs) o?.SetActive(false);
        current?.SetActive(true);
    }

    private void DestroyConnections()
    {
        // Entries stay in the list after destruction, so the IsDestroyed check keeps a repeated
        // call from destroying them twice.
        foreach (var o in Conections)
            if (o is { IsDestroyed: false }) Destroy(o);
    }
}
