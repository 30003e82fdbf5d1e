/*
 * Sets up the main menu when its scene opens and keeps it current from frame to frame. Awake
 * starts the loading spinner and prepares the level locks; Start then applies the device settings,
 * picks the opening panel, restores sound and vibration, and publishes the instance in mainmenu.
 * Update moves the shop camera and rewrites the coin count. The static StartBool outlives the
 * scene, so the spinner and its delayed stop are skipped once LoadingStopCall has set it. The
 * Show, Hide and SetText helpers pass over a null target, so an unassigned panel or text does not
 * stop the flow.
 */
using System.Collections;
using System.Globalization;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Menus;

/// <summary>
/// The main menu: title panel, train shop, mode panel and the five level lists with their
/// locks, the settings and the player name. Each operation bound to a button lives in the
/// part of this class that its panel belongs to.
/// </summary>
public sealed partial class MainMenuManager : Behaviour, IDriverSelectionMenu
{
    public const float LoadingStopDelay = 2f;
    /// <summary>
    /// The limit belongs to the low side: 3500 MB gets LowQualityLevel, 3501 MB gets
    /// HighQualityLevel.
    /// </summary>
    public const int LowMemoryMb = 3500;
    public const int LowQualityLevel = 0;
    public const int HighQualityLevel = 3;
    public const string MainCameraTag = "MainCamera";

    /// <summary>Set once the first menu visit of this run has stopped its busy indicator.</summary>
    public static bool StartBool;

    public Text? scoreText;
    public Text? priceText;
    public SceneObject? pricePanel;
    public Text? selectButtonText;
    public SceneObject? menuPanel;
    public SceneObject? modePanel;
    public SceneObject? trainSelectionPanel;
    public SceneObject? challengeModeLevelsPanel;
    public SceneObject? racingModeLevelsPanel;
    public SceneObject? forkliftModeLevelsPanel;
    public SceneObject? craneModeLevelsPanel;
    public SceneObject? topdownModeLevelsPanel;
    public SceneObject? loadingPanel;
    public SceneObject? settingsPanel;
    public SceneObject? notEnoughCashObj;
    /// <summary>
    /// Leaving this unassigned changes behaviour: SelectTrain then buys without asking.
    /// </summary>
    public SceneObject? buyConfirmPanel;
    public Text? settingsNameText;
    public Text? buyConfirmText;
    public MenuToast? purchasedToast;
    public Text? purchasedText;
    public SceneObject? modeLockmsgPanel;
    public SceneObject? puzzleModeLock;
    public SceneObject? mainMenuPuzzleLock;
    public SceneObject? topDownModeLock;
    public SceneObject? forkliftModeLock;
    public SceneObject? craneModeLock;
    public SceneObject? racingModeLock;
    public SceneObject? menuPuzzlemsg;
    public AudioClip? btn_click;
    public SceneObject? sondOffBtn;
    public SceneObject? sondONBtn;
    public SceneObject? backgroundMusic;
    public SceneObject? vibrationOffBtn;
    public SceneObject? vibrationONBtn;
    /// <summary>
    /// Distance per second for the glide between trains; at 0 the shop camera stays where it is.
    /// </summary>
    public float cam_speed;
    /// <summary>
    /// Index into trains of the one on show. TrainCustomization compares it each frame to move its
    /// colour ring, so a change here needs no extra call there.
    /// </summary>
    public int trainNumber;
    /// <summary>
    /// The order is part of the saved data: an entry's index is what SelectTrain stores and what
    /// picks the purchase key, so reordering would attach old purchases to other trains.
    /// </summary>
    public List<Train> trains = new();
    public List<SceneObject> challengeLevels = new();
    public List<SceneObject> racingLevels = new();
    public List<SceneObject> topDownLevels = new();
    public List<SceneObject> forkliftLevels = new();
    public List<SceneObject> craneLevels = new();

    /// <summary>The menu of the last menu visit; stays readable after the menu scene is gone.</summary>
    public static MainMenuManager? mainmenu;

    public SceneObject? TrainDriverSelector;
    public SceneObject? MainMenuCanvas;
    public SceneObject? DirectionalightMainMenu;
    public SceneObject? LoadingPanelDriverSelector;
    public SceneObject? InputFieldPanel;
    /// <summary>Tells the player why OK did nothing when the name is blank.</summary>
    public MenuToast? nameNeededToast;
    public InputField? playerNameField;
    public Text? PlayerNameTxt;
    public int challengeLvlNu;
    public int RaceLvlNu;
    public int ForkliftLeveNu;
    public int cranelvlnu;
    public int topdownlvlnu;
    public int ClrChallengeNu;
    /// <summary>
    /// Distance the shop camera may cover in the current frame; MoveTrainCamera overwrites it
    /// whenever the camera still has way to go.
    /// </summary>
    public float step;
    public int ChallengelvlNu;

    /// <summary>
    /// Found by tag in Start. While it is null, MoveTrainCamera does nothing.
    /// </summary>
    private SceneObject? _mainCamera;

    protected override void Awake()
    {
        if (!StartBool) StartRoutine(Load());
        InitialUnlockLevels();
    }

    protected override void Start()
    {
        _mainCamera = World.FindWithTag(MainCameraTag);
        InitialSettings();
        ShowPlayerNameField();
        // Clears a pause that is still set on the audio system when the menu opens.
        World.GetSystem<AudioSystem>().Paused = false;
        OpenCorrectPanel();
        SetSoundStatus();
        SetVibrationStatus();
        ShowScore();
        // Starts from the free train; ShowStoredTrain replaces this with the saved one.
        trainNumber = 0;
        CheckLocks();
        // A failing banner is only logged, so an advertising error cannot keep Start from reaching
        // the assignment of mainmenu below.
        try
        {
            AdsCallerManager.Instance?.ShowBanner();
        }
        catch (Exception ex)
        {
            Log.Write("Exception: " + ex.Message);
        }
        // Assigned last, so the static reference moves to this menu only after its setup has run.
        mainmenu = this;
    }

    protected override void Update()
    {
        MoveTrainCamera();
        // The balance is read from Prefs each frame, so a change made anywhere shows without
        // notifying the menu.
        ShowScore();
    }

    private void InitialSettings()
    {
        if (!StartBool)
        {
            Device.StartActivityIndicator();
            // StartBool stays false until this delayed call fires, so it is the call, not the
            // opening of the menu, that ends the first-visit handling.
            Invoke(LoadingStopCall, LoadingStopDelay);
        }
        Device.QualityLevel = Device.SystemMemoryMb <= LowMemoryMb ? LowQualityLevel : HighQualityLevel;
        // Returns game time to normal speed, whatever scale was in force when the menu opened.
        Time.TimeScale = 1f;
    }

    public void LoadingStopCall()
    {
        Device.StopActivityIndicator();
        StartBool = true;
    }

    /// <summary>The loading-spinner routine every scene change starts.</summary>
    public IEnumerator Load() => LoadingSpinner.Spin(Device);

    /// <summary>After a completed level the menu opens on the mode panel, once.</summary>
    public void OpenCorrectPanel()
    {
        bool afterLevel = Prefs.GetInt(PrefKeys.Next) == 1;
        // The title and mode panels take opposite values from the same flag, so the menu never
        // opens on both.
        SetShown(menuPanel, !afterLevel);
        SetShown(modePanel, afterLevel);
        Hide(trainSelectionPanel);
        Hide(challengeModeLevelsPanel);
        Hide(settingsPanel);
        // Clearing the flag is what limits this to one visit; left at 1, each later visit would
        // open on the mode panel too.
        if (afterLevel) Prefs.SetInt(PrefKeys.Next, 0);
    }

    private void ShowScore() => SetText(scoreText, Prefs.GetInt(PrefKeys.ScoreDB));

    private static void Show(SceneObject? target) => target?.SetActive(true);

    private static void Hide(SceneObject? target) => target?.SetActive(false);

    private static void SetShown(SceneObject? target, bool shown) => target?.SetActive(shown);

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    /// <summary>
    /// The invariant culture gives plain digits whatever the device's region: 12500 shows as
    /// "12500", while the purchase question groups it as "12,500".
    /// </summary>
    private static void SetText(Text? text, int value) => SetText(text, value.ToString(CultureInfo.InvariantCulture));
}
