/*
 * Handles the buttons of the older city-train menu: moving between panels, browsing and buying
 * trains, settings and sharing. Panel buttons go through ShowOnly, which clears the main panels
 * before showing one. The train buttons move the shared counter, which Update also reads to place
 * the turntable and label the select button. Settings are written to the store, and ApplySound and
 * ApplyVibration, called from Start, bring the buttons into line with it.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus.Legacy;

public partial class MenuCityTrain
{
    public const string ShareText = "Quillmoor";

    /// <summary>
    /// The racing, impossible, forklift, train-manager and taxi lists are not in this set, so a
    /// caller that may leave one of them open has to pass it in alsoHide.
    /// </summary>
    private IEnumerable<SceneObject?> MainPanels => [MenuPanel, TrainSelectionPanel, ModePanel, ChallangeModeLevelsPanel, SettingsPanel];

    /// <summary>Shows one panel and hides the title, train, mode, challenge-level and settings panels (and any extra ones).</summary>
    private void ShowOnly(SceneObject? shown, params SceneObject?[] alsoHide)
    {
        // Hiding comes first because the panel to show is often in the hidden set itself; the
        // other order would switch it off again.
        foreach (var panel in MainPanels.Concat(alsoHide)) panel?.SetActive(false);
        shown?.SetActive(true);
    }

    public void Play_Click()
    {
        ShowOnly(TrainSelectionPanel);
        Loading_Panel?.SetActive(true);
        // Stops the camera's intro animator now instead of waiting for the timer set in Start,
        // while the loading panel covers the view for 3 seconds.
        CamAnimation();
        Invoke(PlayLoadingPanel, 3f);
        Click();
    }

    public void PlayLoadingPanel() => Loading_Panel?.SetActive(false);

    public void Option_Click()
    {
        ShowOnly(SettingsPanel);
        Click();
    }

    public void OptionBack_Click()
    {
        ShowOnly(MenuPanel);
        Click();
    }

    public void SelectTrainBack_Click() => OptionBack_Click();

    public void SelectChallangeBtn_Click()
    {
        ShowOnly(ChallangeModeLevelsPanel);
        Click();
    }

    public void SelectRacingBtn_Click()
    {
        ShowOnly(RacingModeLevelsPanel);
        Click();
    }

    public void SelectForkliftBtn_Click()
    {
        ShowOnly(ForkliftModeLevelsPanel, TrainManagerModeLevelsPanel, RacingModeLevelsPanel);
        Click();
    }

    public void SelectTrainManagBtn_Click()
    {
        ShowOnly(TrainManagerModeLevelsPanel, ForkliftModeLevelsPanel, RacingModeLevelsPanel);
        Click();
    }

    /// <summary>The impossible levels have a list of their own here, so the button is no dead end.</summary>
    public void SelectImpossibleBtn_Click()
    {
        ShowOnly(ImpossibleModeLevelsPanel, ForkliftModeLevelsPanel, TrainManagerModeLevelsPanel, RacingModeLevelsPanel);
        Click();
    }

    /// <summary>The career button drives the career route.</summary>
    public void SelectCareerBtn_Click()
    {
        Click();
        // Goes straight to build index 39 without a level list, and no level number is stored on
        // the way.
        LoadFixed(39);
    }

    /// <summary>The taxi levels' list.</summary>
    public void SelectTaxiBtn_Click()
    {
        ShowOnly(TaxiModeLevelsPanel, ForkliftModeLevelsPanel, TrainManagerModeLevelsPanel, RacingModeLevelsPanel);
        Click();
    }

    public void SelectModeBackBtn_Click()
    {
        ShowOnly(TrainSelectionPanel, ForkliftModeLevelsPanel, TrainManagerModeLevelsPanel);
        Click();
    }

    public void LevelSelectionBackBtn_Click()
    {
        // Serves as the way back from several level lists, so it hides those outside the main set
        // too, whichever was open.
        ShowOnly(ModePanel, RacingModeLevelsPanel, ForkliftModeLevelsPanel, TrainManagerModeLevelsPanel, ImpossibleModeLevelsPanel,
            TaxiModeLevelsPanel);
        Click();
    }

    public void SelectNext_Click()
    {
        // The counter stays within 0 to 5: this stops it at 5, and SelectBack_Click stops it at 0.
        if (counter > 4) return;
        // ElementAtOrDefault gives null past the end of the list, so with fewer than six models
        // the counter still moves and there is just no model to switch.
        Trains.ElementAtOrDefault(counter)?.SetActive(false);
        counter++;
        Trains.ElementAtOrDefault(counter)?.SetActive(true);
        Click();
    }

    public void SelectBack_Click()
    {
        if (counter <= 0) return;
        Trains.ElementAtOrDefault(counter)?.SetActive(false);
        counter--;
        Trains.ElementAtOrDefault(counter)?.SetActive(true);
        Click();
    }

    /// <summary>Selects the train on show, or buys it: a purchase does not select, a second press does.</summary>
    public void SelectTrain_Click()
    {
        // The clamp keeps the index inside the six-entry price and number tables. Train 0 has no
        // purchase key and counts as owned; train 3 uses key entry 2.
        int shown = Math.Clamp(counter, 0, 5);
        string? key = shown == 0 ? null : PrefKeys.TrainPurchsaeLegacy[shown - 1];
        Click();
        if (key is null || Prefs.GetInt(key) == 1)
        {
            // The stored number is not the position on show: position 0 stores 1 and position 1
            // stores 0, while 2 to 5 store themselves.
            Prefs.SetInt(PrefKeys.SelectTrain, SelectedNumber[shown]);
            if (SelectBtnText is not null) SelectBtnText.Content = GameLanguage.Pick(Prefs, "Select", "选择");
            ShowOnly(ModePanel);
            return;
        }
        if (SelectBtnText is not null) SelectBtnText.Content = GameLanguage.Pick(Prefs, "Buy", "购买");
        int balance = Prefs.GetInt(PrefKeys.ScoreDB);
        // A balance equal to the price is enough. With 9000 in hand, train 2 at 8000 leaves 1000;
        // with 7000 the notice appears and nothing is written.
        if (balance < Prices[shown])
        {
            NotEnoughCashObj?.SetActive(true);
            return;
        }
        Prefs.SetInt(PrefKeys.ScoreDB, balance - Prices[shown]);
        Prefs.SetInt(key, 1);
        // Must follow the write of the new balance, as it reads the score back from the store.
        // Update changes the button to its select label once the key is 1.
        ShowScore();
    }

    /// <summary>
    /// Turns sound off. Click comes after the store is written and checks the setting, so this
    /// press is silent, while the press that turns sound on is heard.
    /// </summary>
    public void SoundBtn_ClickYes()
    {
        Prefs.SetString(PrefKeys.SoundStatus, PrefKeys.False);
        Prefs.Save();
        SondOffBtn?.SetActive(true);
        SondONBtn?.SetActive(false);
        BackgroundMusic?.SetActive(false);
        Click();
    }

    public void SoundBtn_ClickNO()
    {
        Prefs.SetString(PrefKeys.SoundStatus, PrefKeys.True);
        Prefs.Save();
        SondOffBtn?.SetActive(false);
        SondONBtn?.SetActive(true);
        BackgroundMusic?.SetActive(true);
        Click();
    }

    public void VibrationBtn_ClickYes()
    {
        VibrationOffBtn?.SetActive(true);
        VibrationONBtn?.SetActive(false);
        Prefs.SetString(PrefKeys.Vibration, PrefKeys.False);
        Prefs.Save();
        Click();
    }

    public void VibrationBtn_ClickNo()
    {
        VibrationOffBtn?.SetActive(false);
        VibrationONBtn?.SetActive(true);
        Prefs.SetString(PrefKeys.Vibration, PrefKeys.True);
        Prefs.Save();
        Click();
    }

    /// <summary>
    /// Storing the number is enough, since labels that follow the language read it every frame.
    /// </summary>
    public void EnglishLanguage()
    {
        Prefs.SetInt(PrefKeys.LanguageSet, 0);
        Click();
    }

    public void ChineseLanguage()
    {
        Prefs.SetInt(PrefKeys.LanguageSet, 1);
        Click();
    }

    private void ApplySound()
    {
        // Only the stored false text means off. Anything else counts as on and is written back as
        // the true text, which Click compares against exactly.
        bool off = Prefs.GetString(PrefKeys.SoundStatus) == PrefKeys.False;
        SondOffBtn?.SetActive(off);
        SondONBtn?.SetActive(!off);
        BackgroundMusic?.SetActive(!off);
        Prefs.SetString(PrefKeys.SoundStatus, off ? PrefKeys.False : PrefKeys.True);
        Prefs.Save();
    }

    private void ApplyVibration()
    {
        // Same rule as for sound: a value other than the false text becomes the true text.
        bool off = Prefs.GetString(PrefKeys.Vibration) == PrefKeys.False;
        VibrationOffBtn?.SetActive(off);
        VibrationONBtn?.SetActive(!off);
        Prefs.SetString(PrefKeys.Vibration, off ? PrefKeys.False : PrefKeys.True);
        Prefs.Save();
    }

    /// <summary>Share buttons: the share pages on Android, an empty address on iPhone, nothing elsewhere.</summary>
    public void FBBtn_Click() => Share("https://www.facebook.com/sharer/sharer.php?u=" + Uri.EscapeDataString(StoreLinks.DetailsPage));

    public void g_plusBtn_Click() => Share("https://plus.google.com/share?url=" + Uri.EscapeDataString(StoreLinks.DetailsPage));

    /// <summary>
    /// Text and address are escaped separately, so the &amp; between them still divides the two
    /// parameters.
    /// </summary>
    public void TwitterBtn_Click() => Share("https://twitter.com/intent/tweet?text=" + Uri.EscapeDataString(ShareText) + "&url=" +
        Uri.EscapeDataString(StoreLinks.DetailsPage));

    public void Share_Click()
    {
    }

    private void Share(string address)
    {
        string os = Device.OperatingSystem;
        if (os.Contains("Android", StringComparison.OrdinalIgnoreCase)) Device.OpenUrl(address);
        else if (os.Contains("iPhone", StringComparison.OrdinalIgnoreCase) || os.Contains("iOS", StringComparison.OrdinalIgnoreCase))
            Device.OpenUrl("");
        else Log.Write("Share: sharing is offered on phones only");
        Click();
    }

    /// <summary>Hides both banners before the portrait puzzle; a failure is logged.</summary>
    public void HideBanner_Menu()
    {
        if (Services.AdsCallerManager.Instance is not { } ads) return;
        // Both calls share one try: if the first throws, the second is skipped, yet Puzzle_Mode
        // still goes on to load its scene.
        try
        {
            ads.HideSmallBanner();
            ads.HideLargeBannerAdmob();
        }
        catch (Exception ex)
        {
            Log.Write("Exception: " + ex.Message);
        }
    }

    /// <summary>Back to the current main menu.</summary>
    public void BackToMainMenu()
    {
        Click();
        Scenes.LoadScene(SceneMap.MainMenu);
    }

    /// <summary>Over to the older briefing menu.</summary>
    public void OpenBriefingMenu()
    {
        Click();
        Scenes.LoadScene(SceneMap.BriefingMenu);
    }

    internal Animator? IntroAnimator => MainCam?.GetComponent<Animator>();
}
