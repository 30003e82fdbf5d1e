using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus.Legacy;

/// <summary>
/// The older level-briefing menu: 30 levels in an easy and a challenge list, each open one shows
/// its one-sentence route briefing and a play button; a three-tab settings panel; the language
/// chosen once from the device's language.
/// </summary>
public partial class MenuScript : Behaviour
{
    public const int Levels = 30;
    public const float SelectedScale = 2f, PressedScale = 2.4f;

    public static bool LoadAd;
    public static int SL;

    public SceneObject? MenuPanel, ModePanel, EasyModeLevelsPanel, ChallangeModeLevelsPanel, SettingsPanel;
    public SceneObject? InstructionPanel;
    public Text? InstructionText;
    public int LevelCounter;
    public AudioClip? btn_click;
    public SceneObject? BackgroundMusic;
    public Button? SoundYesBtn, SoundNoBtn, VibrationYesBtn, VibrationNoBtn, EnglishLanguageBtn, ChineseLanguageBtn;
    public SceneObject? SoundYesBtnScale, SoundNoBtnScale, VibrationYesBtnScale, VibrationNoBtnScale, EnglishLanguageBtnScale,
        ChineseLanguageBtnScale;
    public SceneObject? SoundBtnsPanels, VibrationBtnsPanels, LanguageBtnsPanels;
    public Image? SoundSettingsBtn, VibrationSettingsBtn, LanguageSettingsBtn;

    private IEnumerable<SceneObject?> Panels => [MenuPanel, ModePanel, EasyModeLevelsPanel, ChallangeModeLevelsPanel, SettingsPanel, InstructionPanel];

    protected override void Awake()
    {
        if (Prefs.GetInt(PrefKeys.DefaultLanguage) != 0) return;
        SL = (int)Device.Language;
        if (Prefs.HasKey(PrefKeys.LanguageSet))
        {
            // The player already picked a language on the main menu's settings card: keep it rather than the device's.
            Prefs.SetInt(PrefKeys.DefaultLanguage, 1);
            return;
        }
        bool chinese = Device.Language is SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
        Prefs.SetInt(PrefKeys.LanguageSet, chinese ? 1 : 0);
        Prefs.SetInt(PrefKeys.DefaultLanguage, 1);
    }

    protected override void Start()
    {
        Time.TimeScale = 1;
        Device.StopActivityIndicator();
        int next = Prefs.GetInt(PrefKeys.Next);
        if (next is >= 1 and <= 29) PressLevel(next + 1, click: false);
        else if (next <= 0 || next == Levels)
        {
            LevelCounter = 0;
            ShowOnly(MenuPanel);
        }
        bool soundOff = Prefs.GetString(PrefKeys.SoundStatus) == PrefKeys.False;
        BackgroundMusic?.SetActive(!soundOff);
        Prefs.SetString(PrefKeys.SoundStatus, soundOff ? PrefKeys.False : PrefKeys.True);
        Prefs.SetString(PrefKeys.Vibration, Prefs.GetString(PrefKeys.Vibration) == PrefKeys.False ? PrefKeys.False : PrefKeys.True);
        Prefs.Save();
        Tab(SoundSettingsBtn);
        ShowLanguage(SelectedScale);
    }

    private void ShowOnly(SceneObject? shown)
    {
        foreach (var panel in Panels) panel?.SetActive(false);
        shown?.SetActive(true);
    }

    /// <summary>Plays the click on the menu's own source while sound is on.</summary>
    public void Click()
    {
        if (btn_click is null || Prefs.GetString(PrefKeys.SoundStatus) != PrefKeys.True) return;
        GetComponent<AudioSource>()?.PlayOneShot(btn_click, 1f);
    }

    public void Play_Click()
    {
        ShowOnly(ModePanel);
        if (!LoadAd)
        {
            Prefs.SetInt(PrefKeys.UnityAd, 1);
            LoadAd = true;
        }
        Click();
    }

    public void EasyMode_Click()
    {
        ShowOnly(EasyModeLevelsPanel);
        Click();
    }

    public void ChallangeMode_Click()
    {
        ShowOnly(ChallangeModeLevelsPanel);
        Click();
    }

    public void ModeBack_Click()
    {
        ShowOnly(ModePanel);
        Click();
    }

    public void SettingsBack_Click()
    {
        ShowOnly(MenuPanel);
        Click();
    }

    /// <summary>Levels 1 and 16 are always open; the others open with their "UnlockedLevel" key.</summary>
    public bool IsOpen(int level) => level is 1 or 16 || Prefs.GetInt(PrefKeys.Stem(PrefKeys.UnlockedLevel, level)) == 1;

    /// <summary>A level button: an open level shows its briefing; a locked one only clicks (level 25 not even that).</summary>
    public void PressLevel(int level, bool click = true)
    {
        if (IsOpen(level))
        {
            LevelCounter = level;
            if (InstructionText is not null) InstructionText.Content = LevelBriefings.For(level, Prefs.GetInt(PrefKeys.LanguageSet) != 0);
            ShowOnly(InstructionPanel);
        }
        if (click && level != 25) Click();
    }

    /// <summary>
    /// Plays the briefed level. Its number is taken as a level of the build (level N at build index N + 1, as the
    /// challenge levels are), so level 1 is the first route and not the menu at build index 1.
    /// </summary>
    public void PlayLoadLevel_Click()
    {
        Click();
        if (LevelCounter is < 1 or > Levels) return;
        StartRoutine(LoadingSpinner.Spin(Device));
        Scenes.LoadScene(LevelCounter + 1);
    }

    public void PlayLoadLevelBack_Click()
    {
        Prefs.SetInt(PrefKeys.Next, 0);
        ShowOnly(LevelCounter is >= 16 and <= Levels ? ChallangeModeLevelsPanel : EasyModeLevelsPanel);
        LevelCounter = 0;
        Click();
    }

    /// <summary>Back to the classic city-train menu.</summary>
    public void ClassicMenu_Click()
    {
        Click();
        Scenes.LoadScene(SceneMap.ClassicMenu);
    }

    private static void Scale(SceneObject? part, float scale)
    {
        if (part is not null) part.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    private void Select(SceneObject? chosen, SceneObject? other, float scale)
    {
        Scale(chosen, scale);
        Scale(other, 1);
    }
}
