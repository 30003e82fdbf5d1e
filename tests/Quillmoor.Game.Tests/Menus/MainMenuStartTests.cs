/*
 * Covers what the main menu does as its scene starts: it fills in missing counters and settings,
 * picks the panel to show, sets the quality level and lifts a pause of time and audio. Where a
 * saved value matters, the test writes it after Boot and calls MenuKit.Reload, so the second start
 * is the one examined. StartBool and mainmenu are static and outlive a scene load, which two of
 * the tests rely on.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class MainMenuStartTests
{
    [Fact]
    public void A_fresh_start_creates_the_counters_and_turns_both_device_settings_on()
    {
        using var harness = MenuKit.Boot();
        var prefs = harness.Prefs;

        // A counter that was never written would read as 0, so a 1 shows that the menu start
        // created it.
        foreach (var key in new[] { "ChallengeModeLevelsLocked", "RacingModeLevelsLocked", "ForkliftModeLevelsLocked",
                     "CraneModeLevelsLocked", "TopDownModeLevelsUnlocked" })
            Assert.Equal(1, prefs.GetInt(key));
        Assert.Equal("True", prefs.GetString("Sound Status"));
        Assert.Equal("True", prefs.GetString("Vibration"));

        var menu = MenuKit.Menu;
        Assert.True(MenuKit.Shown(menu.menuPanel));
        Assert.False(MenuKit.Shown(menu.modePanel));
        Assert.True(MenuKit.Shown(menu.InputFieldPanel));
        Assert.True(menu.sondONBtn!.ActiveSelf);
        Assert.False(menu.sondOffBtn!.ActiveSelf);
        Assert.True(menu.vibrationONBtn!.ActiveSelf);
        Assert.False(menu.vibrationOffBtn!.ActiveSelf);
        Assert.True(menu.racingModeLock!.ActiveSelf);
        Assert.True(menu.forkliftModeLock!.ActiveSelf);
        Assert.Equal("0", menu.scoreText!.Content);
        Assert.True(menu.backgroundMusic!.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void Counters_that_exist_are_kept()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("ChallengeModeLevelsLocked", 9);
        MenuKit.Reload(harness);
        Assert.Equal(9, harness.Prefs.GetInt("ChallengeModeLevelsLocked"));
    }

    [Fact]
    public void Only_the_first_visit_of_a_run_shows_the_busy_indicator_for_two_seconds()
    {
        using var harness = MenuKit.Boot();
        Assert.True(harness.Device.IndicatorRunning);
        // The two steps bracket the two seconds: the indicator still runs at 1.9 s and has stopped
        // by 2.1 s.
        harness.Step(1.9f);
        Assert.True(harness.Device.IndicatorRunning);
        harness.Step(0.2f);
        Assert.False(harness.Device.IndicatorRunning);
        Assert.True(MainMenuManager.StartBool);

        // StartBool is already true when the menu starts again, and the indicator stays off.
        MenuKit.Reload(harness);
        harness.Frames(2);
        Assert.False(harness.Device.IndicatorRunning);
    }

    [Fact]
    public void Next_opens_the_mode_panel_once_and_is_consumed()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("Next", 1);
        MenuKit.Reload(harness);

        var menu = MenuKit.Menu;
        Assert.True(MenuKit.Shown(menu.modePanel));
        Assert.False(MenuKit.Shown(menu.menuPanel));
        // The start that opens the mode panel also resets the flag to 0. Without that, the reload
        // below would land on the mode panel again instead of the title.
        Assert.Equal(0, harness.Prefs.GetInt("Next"));

        MenuKit.Reload(harness);
        Assert.True(MenuKit.Shown(MenuKit.Menu.menuPanel));
        Assert.False(MenuKit.Shown(MenuKit.Menu.modePanel));
    }

    /// <summary>
    /// The border is exact: 3501 MB gives level 3, while 3500 MB and less give level 0.
    /// </summary>
    [Theory]
    [InlineData(3500, 0)]
    [InlineData(3501, 3)]
    [InlineData(1024, 0)]
    public void The_quality_level_follows_the_system_memory(int memoryMb, int quality)
    {
        using var harness = MenuKit.Boot(new HarnessOptions { SystemMemoryMb = memoryMb });
        Assert.Equal(quality, harness.Device.QualityLevel);
    }

    [Fact]
    public void The_menu_resumes_time_and_audio_and_shows_a_balance_changed_elsewhere_at_once()
    {
        using var harness = MenuKit.Boot();
        harness.TimeScale = 0;
        harness.World.GetSystem<AudioSystem>().Paused = true;
        MenuKit.Reload(harness);
        Assert.Equal(1f, harness.TimeScale);
        Assert.False(harness.World.GetSystem<AudioSystem>().Paused);

        // The balance is written straight to the prefs, past the menu, and one frame is enough for
        // the text to follow.
        harness.Prefs.SetInt(PrefKeys.ScoreDB, 1234);
        harness.Frames(1);
        Assert.Equal("1234", MenuKit.Menu.scoreText!.Content);
    }

    [Fact]
    public void The_menu_stays_readable_after_its_scene_is_gone()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        harness.LoadScene(2);
        // Loading another scene neither clears nor replaces the static reference, and the overlay
        // list can still be read through it.
        Assert.Same(menu, MainMenuManager.mainmenu);
        Assert.Equal(20, MainMenuManager.mainmenu!.challengeLevels.Count);
    }
}
