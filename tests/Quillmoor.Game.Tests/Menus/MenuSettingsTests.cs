/*
 * Checks the name prompt and the settings panel: player name, sound, vibration, music, language
 * and the way back to the title. A typical test clicks a control by its scene path, then compares
 * the stored pref with what the menu shows. Reloading the menu tells a lasting setting from one
 * that only the running menu knows. The on/off settings are stored as text, where the exact
 * spelling True or False decides. Clicks are heard as one-shots on the main camera's audio source,
 * so that source shows whether a click was silent.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class MenuSettingsTests
{
    private const string Settings = "MainMenuCanvas/SettingsPanel/Card";

    private static AudioSource CameraAudio(Testing.GameHarness harness) => harness.Find("Main Camera")!.GetComponent<AudioSource>()!;

    /// <summary>
    /// A name of nothing but blanks counts as empty: nothing is stored, the prompt stays open, a
    /// toast shows and a line is logged. An accepted name keeps its outer spaces.
    /// </summary>
    [Theory]
    [InlineData("   ", false)]
    [InlineData("", false)]
    [InlineData(" Ann Lee ", true)]
    public void A_name_is_stored_as_typed_and_a_blank_one_is_refused(string typed, bool accepted)
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        menu.playerNameField!.Text = typed;
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/OkButton");

        Assert.Equal(accepted ? typed : "", harness.Prefs.GetString("PName"));
        // PlayerName is a number that marks the question as answered, while PName holds the text.
        // Both must change together.
        Assert.Equal(accepted ? 1 : 0, harness.Prefs.GetInt("PlayerName"));
        Assert.Equal(!accepted, MenuKit.Shown(menu.InputFieldPanel));
        Assert.Equal(!accepted, harness.LogLines.Contains("Player field is null"));
        if (accepted) Assert.Equal(typed, menu.PlayerNameTxt!.Content);
        Assert.Equal(!accepted, MenuKit.Shown(menu.nameNeededToast?.Owner));
    }

    [Fact]
    public void Skipping_the_name_stores_NoName_and_the_next_visit_shows_it_without_asking()
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/SkipButton");
        Assert.Equal("NoName", harness.Prefs.GetString("PName"));
        Assert.Equal(1, harness.Prefs.GetInt("PlayerName"));

        // The skip also marked the question as answered, so the next start goes by PlayerName and
        // does not prompt again.
        MenuKit.Reload(harness);
        Assert.False(MenuKit.Shown(MenuKit.Menu.InputFieldPanel));
        Assert.Equal("NoName", MenuKit.Menu.PlayerNameTxt!.Content);
    }

    /// <summary>
    /// Control characters are dropped from the label, not replaced by spaces, so "Ann\nLee" shows
    /// as "AnnLee". The stored name is left as it was.
    /// </summary>
    [Theory]
    [InlineData("Max\0imilian", "Maximilian")]
    [InlineData("Ann\nLee", "AnnLee")]
    [InlineData("\tBo\r", "Bo")]
    public void A_stored_name_with_control_characters_shows_whole_on_one_line(string stored, string shown)
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetString("PName", stored);
        // Without this mark the menu start would open the name prompt, as it does on a first
        // visit.
        harness.Prefs.SetInt("PlayerName", 1);
        MenuKit.Reload(harness);
        Assert.Equal(shown, MenuKit.Menu.PlayerNameTxt!.Content);
        Assert.True(MenuKit.Menu.PlayerNameTxt.Ellipsis);
        Assert.Equal(stored, harness.Prefs.GetString("PName"));
    }

    [Fact]
    public void After_skipping_the_name_settings_can_still_set_one()
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/SkipButton");
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        // NoName counts as having no name here, so the row invites the player to set one, and the
        // field below opens empty instead of holding NoName.
        Assert.Equal("Set a name", MenuKit.Menu.settingsNameText!.Content);

        harness.Click(Settings + "/NameRow/NameButton");
        Assert.True(MenuKit.Shown(MenuKit.Menu.InputFieldPanel));
        Assert.Equal("", MenuKit.Menu.playerNameField!.Text);
        MenuKit.Menu.playerNameField.Text = "Dana";
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/OkButton");

        Assert.Equal("Dana", harness.Prefs.GetString("PName"));
        Assert.Equal("Dana", MenuKit.Menu.PlayerNameTxt!.Content);
        Assert.Equal("Dana", MenuKit.Menu.settingsNameText.Content);
        // The prompt was opened from the settings, so storing the name must lead back there and
        // not to the title.
        Assert.True(MenuKit.Shown(MenuKit.Menu.settingsPanel));
    }

    [Fact]
    public void Skip_in_a_rename_from_settings_keeps_the_name()
    {
        using var harness = MenuKit.Boot();
        MenuKit.Menu.playerNameField!.Text = "Dana";
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/OkButton");
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Click(Settings + "/NameRow/NameButton");
        Assert.Equal("Dana", MenuKit.Menu.playerNameField.Text);
        // On a first visit this same button stores NoName. With a name already set it must leave
        // the name alone.
        harness.Click("MainMenuCanvas/InputFieldPanel/Card/SkipButton");
        Assert.Equal("Dana", harness.Prefs.GetString("PName"));
    }

    /// <summary>
    /// Only the exact text "False" keeps a setting off. A lower-case "false", an empty text and
    /// "yes" are all rewritten to "True" at the menu start, and the buttons and the music follow
    /// the rewritten value.
    /// </summary>
    [Theory]
    [InlineData("false", "True", true)]
    [InlineData("False", "False", false)]
    [InlineData("", "True", true)]
    [InlineData("yes", "True", true)]
    public void The_menu_start_keeps_False_and_turns_anything_else_into_True(string stored, string after, bool on)
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetString("Sound Status", stored);
        harness.Prefs.SetString("Vibration", stored);
        MenuKit.Reload(harness);

        var menu = MenuKit.Menu;
        Assert.Equal(after, harness.Prefs.GetString("Sound Status"));
        Assert.Equal(after, harness.Prefs.GetString("Vibration"));
        Assert.Equal(on, menu.sondONBtn!.ActiveSelf);
        Assert.Equal(!on, menu.sondOffBtn!.ActiveSelf);
        Assert.Equal(on, menu.backgroundMusic!.ActiveSelf);
        Assert.Equal(on, menu.vibrationONBtn!.ActiveSelf);
        Assert.Equal(!on, menu.vibrationOffBtn!.ActiveSelf);
    }

    [Fact]
    public void A_setting_other_than_True_silences_the_clicks_until_the_menu_rewrites_it()
    {
        using var harness = MenuKit.Boot();
        // There is no reload after this, so the menu start cannot rewrite the value. The click
        // sound needs exactly "True", so "false" keeps the click silent.
        harness.Prefs.SetString("Sound Status", "false");
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        Assert.Empty(CameraAudio(harness).ActiveOneShots);

        harness.Prefs.SetString("Sound Status", "True");
        harness.Click($"{Settings}/BackButton");
        // One single sound also shows that the earlier silent click was not merely delayed.
        Assert.Single(CameraAudio(harness).ActiveOneShots);
    }

    [Fact]
    public void Turning_sound_off_hides_the_music_and_the_next_visit_remembers_it()
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        // The click that opened the settings was made with sound on. The step lets its sound end,
        // so that the empty check below judges only the click on the switch.
        harness.Step(0.2f);
        // Each button shows the present state and switches to the other: SoundOnButton is visible
        // while sound is on, and pressing it turns sound off.
        harness.Click($"{Settings}/SoundRow/SoundOnButton");

        var menu = MenuKit.Menu;
        Assert.Equal("False", harness.Prefs.GetString("Sound Status"));
        Assert.False(menu.backgroundMusic!.ActiveSelf);
        Assert.True(harness.IsActive($"{Settings}/SoundRow/SoundOffButton"));
        Assert.Empty(CameraAudio(harness).ActiveOneShots);

        MenuKit.Reload(harness);
        Assert.True(MenuKit.Menu.sondOffBtn!.ActiveSelf);
        Assert.False(MenuKit.Menu.backgroundMusic!.ActiveSelf);

        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Step(0.2f);
        harness.Click($"{Settings}/SoundRow/SoundOffButton");
        Assert.Equal("True", harness.Prefs.GetString("Sound Status"));
        Assert.True(MenuKit.Menu.backgroundMusic!.ActiveSelf);
        // The press that turns sound on is itself heard, so the setting must be stored before the
        // click sound is decided.
        Assert.Single(CameraAudio(harness).ActiveOneShots);
    }

    [Fact]
    public void Sound_off_and_on_again_in_one_visit_starts_the_music_again()
    {
        using var harness = MenuKit.Boot();
        var music = harness.Find<BackgroundMusic>()!.A1!.GetComponent<AudioSource>()!;
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        // Lets the music run for 0.2 s before it is turned off. A track that merely resumed would
        // then fail the check for a time under 0.1 s.
        harness.Step(0.2f);
        harness.Click($"{Settings}/SoundRow/SoundOnButton");
        harness.Step(0.5f);
        Assert.False(music.IsPlaying);

        harness.Click($"{Settings}/SoundRow/SoundOffButton");
        // The music is checked one frame after the switch, not in the same frame as the click.
        harness.Frames(1);

        Assert.True(music.IsPlaying);
        Assert.True(music.Time < 0.1f, "the music starts over");
        Assert.Equal(AudioGroup.Music, music.Group);
    }

    [Fact]
    public void The_vibration_switch_stores_its_value_and_shows_the_matching_icon()
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        // As with sound, the button named for the present state switches to the other one, so this
        // press turns vibration off.
        harness.Click($"{Settings}/VibrationRow/VibrationOnButton");
        Assert.Equal("False", harness.Prefs.GetString("Vibration"));
        Assert.True(harness.IsActive($"{Settings}/VibrationRow/VibrationOffButton"));
        Assert.False(harness.IsActive($"{Settings}/VibrationRow/VibrationOnButton"));

        MenuKit.Reload(harness);
        Assert.True(MenuKit.Menu.vibrationOffBtn!.ActiveSelf);
        Assert.Equal("False", harness.Prefs.GetString("Vibration"));
    }

    [Fact]
    public void The_music_plays_one_of_the_two_loops_only_while_sound_is_on()
    {
        using var harness = MenuKit.Boot();
        var player = harness.Find<BackgroundMusic>()!;
        var source = player.A1!.GetComponent<AudioSource>()!;
        // Either loop may be playing. Counter tells which one was picked: 1 means otherClip2, any
        // other value otherClip1, so the test holds for both.
        Assert.Same(player.Counter == 1 ? player.otherClip2 : player.otherClip1, source.Clip);
        Assert.NotSame(player.otherClip1, player.otherClip2);
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        // A length over 5 s tells a real music loop from a short or empty clip.
        Assert.True(source.Clip!.Length > 5f);

        // The reload is needed because this writes the pref directly, without the switch that
        // would hide the music at once.
        harness.Prefs.SetString("Sound Status", "False");
        MenuKit.Reload(harness);
        Assert.False(harness.Find<BackgroundMusic>()!.A1!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Choosing_Chinese_switches_every_label_in_the_next_frame_and_English_switches_back()
    {
        using var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Click($"{Settings}/LanguageRow/ChineseButton");
        Assert.Equal(1, harness.Prefs.GetInt("LanguageSet"));
        // The choice is stored at the click, but the labels are compared only after a frame has
        // passed.
        harness.Frames(1);

        var live = harness.World.FindObjectsOfType<LanguageLabel>();
        // Assert.All passes on an empty list, so this guards against a scene in which no label is
        // found.
        Assert.NotEmpty(live);
        Assert.All(live, l => Assert.Equal(l.ChineseText, l.GetComponent<Engine.UI.Text>()!.Content));
        Assert.True(harness.IsActive($"{Settings}/LanguageRow/ChineseButton/Chosen"));
        Assert.False(harness.IsActive($"{Settings}/LanguageRow/EnglishButton/Chosen"));

        harness.Click($"{Settings}/LanguageRow/EnglishButton");
        harness.Frames(1);
        Assert.Equal(0, harness.Prefs.GetInt("LanguageSet"));
        Assert.All(harness.World.FindObjectsOfType<LanguageLabel>(),
            l => Assert.Equal(l.EnglishText, l.GetComponent<Engine.UI.Text>()!.Content));
    }

    [Fact]
    public void Settings_open_from_the_title_and_close_back_to_it()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        Assert.True(MenuKit.Shown(menu.settingsPanel));
        Assert.False(MenuKit.Shown(menu.menuPanel));
        harness.Click($"{Settings}/PrivacyButton");
        // Comparing the whole list also fails if the button opens its page twice.
        Assert.Equal(new[] { "https://example.com/quillmoor/privacy" }, harness.Device.OpenedUrls);
        harness.Click($"{Settings}/BackButton");
        Assert.True(MenuKit.Shown(menu.menuPanel));
        Assert.False(MenuKit.Shown(menu.settingsPanel));
    }
}
