/*
 * Checks the three volume settings from both ends: the controls in the settings panel that store
 * them, and the audio system that turns them into gains. Volumes are stored as whole numbers from
 * 0 to 100, while sliders and gains run from 0 to 1. The gain tests write the prefs directly and
 * skip the panel.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class MenuVolumeTests
{
    private const string Card = "MainMenuCanvas/SettingsPanel/Card";

    private static Testing.GameHarness OpenSettings()
    {
        var harness = MenuKit.Boot();
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Step(0.2f);
        return harness;
    }

    [Theory]
    [InlineData("MasterVolumeRow", PrefKeys.MasterVolume)]
    [InlineData("MusicVolumeRow", PrefKeys.MusicVolume)]
    [InlineData("EffectsVolumeRow", PrefKeys.EffectsVolume)]
    public void The_buttons_step_a_volume_by_ten_within_0_and_100_and_the_row_shows_it(string row, string key)
    {
        using var harness = OpenSettings();
        Assert.Equal("100%", harness.Find($"{Card}/{row}/Value")!.GetComponent<Text>()!.Content);
        // The volume starts at 100, so a step up has nowhere to go and must not store 110.
        harness.Click($"{Card}/{row}/LouderButton");
        Assert.Equal(100, harness.Prefs.GetInt(key));

        for (int i = 0; i < 3; i++) harness.Click($"{Card}/{row}/SofterButton");
        Assert.Equal(70, harness.Prefs.GetInt(key));
        Assert.Equal("70%", harness.Find($"{Card}/{row}/Value")!.GetComponent<Text>()!.Content);
        Assert.Equal(0.7f, harness.Find($"{Card}/{row}/Slider")!.GetComponent<Slider>()!.Value, 3);

        // Nine more steps from 70 would reach -20, so the last ones must stop at 0.
        for (int i = 0; i < 9; i++) harness.Click($"{Card}/{row}/SofterButton");
        Assert.Equal(0, harness.Prefs.GetInt(key));
    }

    [Fact]
    public void Dragging_a_slider_stores_its_volume_and_the_next_visit_shows_it()
    {
        using var harness = OpenSettings();
        // Setting the value acts like a drag: 0.42 is stored as 42 without any further
        // confirmation.
        harness.Find($"{Card}/MusicVolumeRow/Slider")!.GetComponent<Slider>()!.Value = 0.42f;
        Assert.Equal(42, harness.Prefs.GetInt(PrefKeys.MusicVolume));

        MenuKit.Reload(harness);
        harness.Click("MainMenuCanvas/MenuPanel/Card/SettingsButton");
        harness.Step(0.2f);
        Assert.Equal("42%", harness.Find($"{Card}/MusicVolumeRow/Value")!.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// A gain is the square of the stored share: 50 gives 0.5 × 0.5 = 0.25, while 0 and 100 stay 0
    /// and 1. Any sound text other than "True", even "true", sets the master gain to 0 and leaves
    /// the music and effects gains alone.
    /// </summary>
    [Theory]
    [InlineData("True", 100, 50, 100, 1f, 0.25f, 1f)]
    [InlineData("True", 50, 100, 0, 0.25f, 1f, 0f)]
    [InlineData("False", 100, 100, 100, 0f, 1f, 1f)]
    [InlineData("true", 100, 100, 100, 0f, 1f, 1f)]
    public void The_audio_follows_the_settings_and_sound_off_mutes_everything(string sound, int master, int music, int effects,
        float masterGain, float musicGain, float effectsGain)
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetString(PrefKeys.SoundStatus, sound);
        harness.Prefs.SetInt(PrefKeys.MasterVolume, master);
        harness.Prefs.SetInt(PrefKeys.MusicVolume, music);
        harness.Prefs.SetInt(PrefKeys.EffectsVolume, effects);
        // One frame is enough for the audio to take over the prefs. A reload would rewrite the
        // "true" row to "True" and spoil it.
        harness.Frames(1);

        var audio = harness.World.GetSystem<AudioSystem>();
        Assert.Equal(masterGain, audio.MasterVolume, 3);
        Assert.Equal(musicGain, audio.MusicVolume, 3);
        Assert.Equal(effectsGain, audio.EffectsVolume, 3);
    }
}
