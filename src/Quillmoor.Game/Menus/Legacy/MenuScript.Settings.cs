/*
 * Runs the settings panel of the older menu: tabs for sound, vibration and language, each with a
 * pair of buttons of which one is marked as chosen. Settings_Click opens the panel and marks the
 * pairs from the stored preferences; the button handlers then store a new value and mark the
 * pressed button through SelectPair. Click reads the stored sound status as well, so whether a
 * sound button is heard depends on the value being stored before Click runs.
 */
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Menus.Legacy;

public partial class MenuScript
{
    public static readonly Color Selected = Color.Hex("#27AE60");
    public static readonly Color Unselected = Color.Hex("#4F5D75");

    public void Settings_Click()
    {
        ShowOnly(SettingsPanel);
        // Opens the sound tab without a click of its own, because the Click at the end of this
        // method already plays one for the press.
        SoundSettingsBtnClick(click: false);
        string sound = Prefs.GetString(PrefKeys.SoundStatus);
        // A status that is neither of the two values leaves both sound buttons as they were.
        if (sound == PrefKeys.False) SelectPair(SoundNoBtn, SoundNoBtnScale, SoundYesBtn, SoundYesBtnScale, SelectedScale);
        else if (sound == PrefKeys.True) SelectPair(SoundYesBtn, SoundYesBtnScale, SoundNoBtn, SoundNoBtnScale, SelectedScale);
        // Only a stored False counts as off: a missing or unknown value marks Yes and is written
        // back as True.
        bool vibrationOff = Prefs.GetString(PrefKeys.Vibration) == PrefKeys.False;
        if (vibrationOff) SelectPair(VibrationNoBtn, VibrationNoBtnScale, VibrationYesBtn, VibrationYesBtnScale, SelectedScale);
        else SelectPair(VibrationYesBtn, VibrationYesBtnScale, VibrationNoBtn, VibrationNoBtnScale, SelectedScale);
        Prefs.SetString(PrefKeys.Vibration, vibrationOff ? PrefKeys.False : PrefKeys.True);
        Prefs.Save();
        ShowLanguage(SelectedScale);
        Click();
    }

    public void SoundSettingsBtnClick() => SoundSettingsBtnClick(click: true);

    private void SoundSettingsBtnClick(bool click)
    {
        ShowTab(SoundBtnsPanels, SoundSettingsBtn);
        if (click) Click();
    }

    public void VibrationSettingsBtnClick()
    {
        ShowTab(VibrationBtnsPanels, VibrationSettingsBtn);
        Click();
    }

    public void LanguageSettingsBtnClick()
    {
        ShowTab(LanguageBtnsPanels, LanguageSettingsBtn);
        Click();
    }

    /// <summary>
    /// Contents and tab must belong together: they are matched by reference, and whatever is not
    /// the passed object is hidden or turned transparent.
    /// </summary>
    private void ShowTab(Engine.SceneObject? contents, Image? tab)
    {
        foreach (var panel in new[] { SoundBtnsPanels, VibrationBtnsPanels, LanguageBtnsPanels }) panel?.SetActive(ReferenceEquals(panel, contents));
        Tab(tab);
    }

    /// <summary>The active tab button is fully opaque, the other two fully transparent.</summary>
    private void Tab(Image? active)
    {
        foreach (var tab in new[] { SoundSettingsBtn, VibrationSettingsBtn, LanguageSettingsBtn })
            if (tab is not null) tab.Color = tab.Color.WithAlpha(ReferenceEquals(tab, active) ? 1f : 0f);
    }

    public void SoundBtn_ClickYes()
    {
        Prefs.SetString(PrefKeys.SoundStatus, PrefKeys.True);
        SelectPair(SoundYesBtn, SoundYesBtnScale, SoundNoBtn, SoundNoBtnScale, PressedScale);
        BackgroundMusic?.SetActive(true);
        Click();
    }

    public void SoundBtn_ClickNO()
    {
        // Off is stored first, so the Click below stays silent for this press.
        Prefs.SetString(PrefKeys.SoundStatus, PrefKeys.False);
        SelectPair(SoundNoBtn, SoundNoBtnScale, SoundYesBtn, SoundYesBtnScale, PressedScale);
        BackgroundMusic?.SetActive(false);
        Click();
    }

    public void VibrationBtn_ClickYes()
    {
        SelectPair(VibrationYesBtn, VibrationYesBtnScale, VibrationNoBtn, VibrationNoBtnScale, PressedScale);
        Prefs.SetString(PrefKeys.Vibration, PrefKeys.True);
        Prefs.Save();
        Click();
    }

    public void VibrationBtn_ClickNo()
    {
        SelectPair(VibrationNoBtn, VibrationNoBtnScale, VibrationYesBtn, VibrationYesBtnScale, PressedScale);
        Prefs.SetString(PrefKeys.Vibration, PrefKeys.False);
        Prefs.Save();
        Click();
    }

    public void EnglishLanguage()
    {
        Prefs.SetInt(PrefKeys.LanguageSet, 0);
        ShowLanguage(PressedScale);
        Click();
    }

    public void ChineseLanguage()
    {
        Prefs.SetInt(PrefKeys.LanguageSet, 1);
        ShowLanguage(PressedScale);
        Click();
    }

    /// <summary>
    /// Reads the language back from the preferences, so callers store it first. 0 marks English, 1
    /// marks Chinese, and another number changes neither button.
    /// </summary>
    private void ShowLanguage(float scale)
    {
        int language = Prefs.GetInt(PrefKeys.LanguageSet);
        if (language == 0) SelectPair(EnglishLanguageBtn, EnglishLanguageBtnScale, ChineseLanguageBtn, ChineseLanguageBtnScale, scale);
        else if (language == 1) SelectPair(ChineseLanguageBtn, ChineseLanguageBtnScale, EnglishLanguageBtn, EnglishLanguageBtnScale, scale);
    }

    /// <summary>Marks the chosen button of a pair: its scaled part grows and it lights up; the other goes back to normal.</summary>
    private void SelectPair(Button? chosen, Engine.SceneObject? chosenPart, Button? other, Engine.SceneObject? otherPart, float scale)
    {
        // After a press the chosen part stands at 2.4 and the other at 1; reopening the panel
        // draws the chosen one at 2.
        Select(chosenPart, otherPart, scale);
        if (chosen?.GetComponent<Image>() is { } on) on.Color = Selected;
        if (other?.GetComponent<Image>() is { } off) off.Color = Unselected;
    }
}
