using Quillmoor.Engine.UI;
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;

namespace Quillmoor.Game.Menus;

public sealed partial class MainMenuManager
{
    public const string NoName = "NoName";
    public const int EnglishLanguageValue = 0;
    public const int ChineseLanguageValue = 1;

    /// <summary>Shows the sound icons and the music for the stored value, rewriting anything but "False" as "True".</summary>
    public void SetSoundStatus()
    {
        bool off = Prefs.GetString(PrefKeys.SoundStatus) == PrefKeys.False;
        SetShown(sondOffBtn, off);
        SetShown(sondONBtn, !off);
        SetShown(backgroundMusic, !off);
        Prefs.SetString(PrefKeys.SoundStatus, off ? PrefKeys.False : PrefKeys.True);
        Prefs.Save();
    }

    public void SetVibrationStatus()
    {
        bool off = Prefs.GetString(PrefKeys.Vibration) == PrefKeys.False;
        SetShown(vibrationOffBtn, off);
        SetShown(vibrationONBtn, !off);
        Prefs.SetString(PrefKeys.Vibration, off ? PrefKeys.False : PrefKeys.True);
        Prefs.Save();
    }

    /// <summary>The sound toggle while it shows the on icon: sound goes off.</summary>
    public void SoundYesButton()
    {
        Prefs.SetString(PrefKeys.SoundStatus, PrefKeys.False);
        Prefs.Save();
        Show(sondOffBtn);
        Hide(sondONBtn);
        Hide(backgroundMusic);
        ClickSound();
    }

    public void SoundNoButton()
    {
        Prefs.SetString(PrefKeys.SoundStatus, PrefKeys.True);
        Prefs.Save();
        Hide(sondOffBtn);
        Show(sondONBtn);
        Show(backgroundMusic);
        ClickSound();
    }

    /// <summary>The vibration toggle while it shows the on icon: vibration goes off.</summary>
    public void VibrationYesButton()
    {
        Show(vibrationOffBtn);
        Hide(vibrationONBtn);
        Prefs.SetString(PrefKeys.Vibration, PrefKeys.False);
        Prefs.Save();
        ClickSound();
    }

    public void VibrationNoButton()
    {
        Hide(vibrationOffBtn);
        Show(vibrationONBtn);
        Prefs.SetString(PrefKeys.Vibration, PrefKeys.True);
        Prefs.Save();
        ClickSound();
    }

    public void EnglishLanguage()
    {
        Prefs.SetInt(PrefKeys.LanguageSet, EnglishLanguageValue);
        ClickSound();
    }

    public void ChineseLanguage()
    {
        Prefs.SetInt(PrefKeys.LanguageSet, ChineseLanguageValue);
        ClickSound();
    }

    /// <summary>Plays the button click on the main camera while sound is on.</summary>
    public void ClickSound()
    {
        if (!PrefKeys.IsOn(Prefs.GetString(PrefKeys.SoundStatus)) || btn_click is null) return;
        _mainCamera?.GetComponent<AudioSource>()?.PlayOneShot(btn_click, 1f);
    }

    public void ShowPlayerNameField()
    {
        if (Prefs.GetInt(PrefKeys.PlayerName) == 0) Show(InputFieldPanel);
        else SetText(PlayerNameTxt, ShownName(Prefs.GetString(PrefKeys.PName)));
        ShowNameInSettings();
    }

    private bool _renamingFromSettings;

    /// <summary>Settings: opens the name entry on the current name, so a skipped name can be set later.</summary>
    public void ChangePlayerName()
    {
        _renamingFromSettings = true;
        string current = Prefs.GetString(PrefKeys.PName);
        if (playerNameField is not null) playerNameField.Text = current == NoName ? "" : NameForDisplay(current);
        Show(InputFieldPanel);
    }

    private void ShowNameInSettings()
    {
        string stored = Prefs.GetString(PrefKeys.PName);
        SetText(settingsNameText, stored.Length == 0 || stored == NoName ? GameLanguage.Pick(Prefs, "Set a name", "设置名字") : NameForDisplay(stored));
    }

    /// <summary>Stores the typed name as it is; an empty or blank name is refused.</summary>
    public void EnterPlayerName()
    {
        string typed = playerNameField?.Text ?? "";
        if (string.IsNullOrWhiteSpace(typed))
        {
            Log.Write("Player field is null");
            nameNeededToast?.Show();
            return;
        }
        Prefs.SetString(PrefKeys.PName, typed);
        Prefs.SetInt(PrefKeys.PlayerName, 1);
        SetText(PlayerNameTxt, ShownName(Prefs.GetString(PrefKeys.PName)));
        Hide(InputFieldPanel);
        _renamingFromSettings = false;
        ShowNameInSettings();
    }

    /// <summary>A stored name as one line: control characters (a NUL, a line break from an edited file) show as nothing.</summary>
    public static string NameForDisplay(string stored) => TextElements.WithoutControls(stored);

    /// <summary>The name on the name plate: a skipped name reads "NoName", in Chinese "无名司机"; the stored value stays "NoName".</summary>
    private string ShownName(string stored) => stored == NoName ? GameLanguage.Pick(Prefs, NoName, "无名司机") : NameForDisplay(stored);

    public void SkipPlayerName()
    {
        Hide(InputFieldPanel);
        if (_renamingFromSettings)
        {
            // From the settings, Skip only closes the entry: the name stays as it was.
            _renamingFromSettings = false;
            return;
        }
        Prefs.SetString(PrefKeys.PName, NoName);
        Prefs.SetInt(PrefKeys.PlayerName, 1);
        SetText(PlayerNameTxt, ShownName(NoName));
        ShowNameInSettings();
    }
}
