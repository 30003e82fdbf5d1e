using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus.Legacy;

/// <summary>
/// The older city-train menu: six trains on a turntable with a moving camera, five of them for
/// sale under their own keys, and level lists that load fixed build indices without touching the
/// game context.
/// </summary>
public partial class MenuCityTrain : Behaviour
{
    /// <summary>Advertising-load flag: set when the class is first used.</summary>
    public static bool LoadAds = true;

    /// <summary>The first visit in this run has stopped the activity indicator.</summary>
    public static bool StartBool;

    public static MenuCityTrain? _instance;

    public static readonly int[] Prices = { 0, 5000, 8000, 12000, 16000, 20000 };

    /// <summary>"SelectTrain" stored for each train on show: the first two swap their numbers.</summary>
    public static readonly int[] SelectedNumber = { 1, 0, 2, 3, 4, 5 };

    public Vector3[] Targets = new Vector3[6];
    public Vector3[] LookTargets = new Vector3[6];
    public float speed = 12f;
    public int counter;
    public List<SceneObject> Trains = new();
    public SceneObject? MainCam;
    public SceneObject? _me;
    public SceneObject? MenuPanel, ModePanel, TrainSelectionPanel, ChallangeModeLevelsPanel;
    public SceneObject? ChallangeMode;
    public SceneObject? RacingModeLevelsPanel, ImpossibleModeLevelsPanel, ForkliftModeLevelsPanel, TrainManagerModeLevelsPanel,
        TaxiModeLevelsPanel, SettingsPanel;
    public AudioClip? btn_click;
    public SceneObject? SondOffBtn, SondONBtn, BackgroundMusic, VibrationOffBtn, VibrationONBtn;
    public Text? ScoreText, SelectBtnText, PriceText;
    public List<SceneObject> LockBtnTrainMAnger = new();
    public SceneObject? NotEnoughCashObj;
    public SceneObject? Loading_Panel;
    public List<SceneObject> LockTaxiBtns = new(), LevelTaxiBtns = new();
    public SceneObject? PuzzleAnimatedObj;

    protected override void Awake()
    {
        if (!StartBool) StartRoutine(LoadingSpinner.Spin(Device));
        _me ??= Owner;
    }

    protected override void Start()
    {
        if (!StartBool)
        {
            Device.StartActivityIndicator();
            Invoke(LoadingStopCalll, 2f);
        }
        Time.TargetFrameRate = 60;
        Device.QualityLevel = QualityFor(Device.SystemMemoryMb, Device.QualityLevel);
        Time.TimeScale = 1;
        CheckLockLevels();
        World.GetSystem<AudioSystem>().Paused = false;
        counter = 0;
        if (Prefs.GetInt(PrefKeys.Next) == 1)
        {
            ShowOnly(ModePanel);
            Prefs.SetInt(PrefKeys.Next, 0);
        }
        else
        {
            ShowOnly(MenuPanel);
        }
        ApplySound();
        ApplyVibration();
        ShowScore();
        if (Prefs.GetInt(PrefKeys.Stem(PrefKeys.UnlockedLevel, 12)) == 1)
        {
            if (ChallangeMode?.GetComponent<Animator>() is { } attention) attention.Enabled = false;
            PuzzleAnimatedObj?.SetActive(true);
        }
        Invoke(CamAnimation, 2f);
        for (int i = 0; i < Trains.Count; i++) Trains[i].SetActive(i == counter);
    }

    /// <summary>Quality by memory: up to 2047 MB low, 2049 to 3072 MB 1, 4047 MB and more 2; 2048 and 3073 to 4046 keep it.</summary>
    public static int QualityFor(int memoryMb, int current) => memoryMb switch
    {
        <= 2047 => 0,
        >= 2049 and <= 3072 => 1,
        >= 4047 => 2,
        _ => current,
    };

    public void LoadingStopCalll()
    {
        Device.StopActivityIndicator();
        StartBool = true;
    }

    public void CamAnimation()
    {
        if (MainCam?.GetComponent<Animator>() is { } intro) intro.Enabled = false;
    }

    protected override void Update()
    {
        int shown = Math.Clamp(counter, 0, 5);
        var target = Targets[shown];
        var position = Owner.Transform.Position;
        var toTarget = target - position;
        float step = speed * Time.DeltaTime;
        Owner.Transform.Position = toTarget.Length() <= step ? target : position + Vector3.Normalize(toTarget) * step;
        if (_me is not null)
        {
            var look = LookTargets[shown] - _me.Transform.Position;
            look.Y = 0;
            if (look.LengthSquared() > 1e-6f)
            {
                var wanted = MathUtil.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
                _me.Transform.Rotation = Quaternion.Slerp(_me.Transform.Rotation, wanted, Math.Clamp(Time.DeltaTime * 9f, 0f, 1f));
            }
        }
        bool owned = shown == 0 || Prefs.GetInt(PrefKeys.TrainPurchsaeLegacy[shown - 1]) == 1;
        SetText(SelectBtnText, GameLanguage.Pick(Prefs, owned ? "Select" : "Buy", owned ? "选择" : "购买"));
        SetText(PriceText, owned ? "0" : Prices[shown].ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        StopAllRoutines();
    }

    public void ShowScore() => SetText(ScoreText, Prefs.GetInt(PrefKeys.ScoreDB).ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>"unlockLevels" of 2 or more opens top-down levels 2 to "unlockLevels" (entry 0 is never touched).</summary>
    public void CheckLockLevels()
    {
        int open = Prefs.GetInt(PrefKeys.UnlockLevels);
        if (open < 2) return;
        for (int i = 1; i <= open - 1 && i < LockBtnTrainMAnger.Count; i++) LockBtnTrainMAnger[i].SetActive(false);
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    /// <summary>Plays the click on the menu's own source while sound is on.</summary>
    public void Click()
    {
        if (btn_click is null || Prefs.GetString(PrefKeys.SoundStatus) != PrefKeys.True) return;
        GetComponent<AudioSource>()?.PlayOneShot(btn_click, 1f);
    }
}
