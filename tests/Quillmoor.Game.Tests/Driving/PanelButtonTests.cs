/*
 * Presses the level's buttons by calling the click methods on level.Master directly, then reads
 * the result from panels, the clock, the audio system, stored preferences, logged events and the
 * active scene. A test builds its own LevelFixture, seeding any stored settings through
 * LevelOptions so that they exist before the level starts, and runs one frame before the first
 * click. Panel and clock changes are checked straight after the click, while a scene change is
 * checked only after further frames. Where advertising matters, a RecordingAdsScope replaces the
 * live orchestrator and must be created after the fixture.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class PanelButtonTests
{
    [Fact]
    public void Pause_stops_time_and_resume_brings_the_controls_back()
    {
        // The sound setting is stored as the text "True", not as a flag, and the one-shot asserted
        // below depends on it.
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetString("Sound Status", "True") });
        // Declared second, so it is also disposed first, and the live orchestrator is cleared
        // while the level still exists.
        using var ads = new RecordingAdsScope();
        level.Frames(1);
        level.Master.Pause_Click();

        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.True(level.Shown("PausePanel"));
        Assert.False(level.Shown("RaceBtnPanel"));
        Assert.Contains("Challenge_1_pause", level.Events);
        Assert.Single(level.Obj("GameMaster").GetComponent<AudioSource>()!.ActiveOneShots);

        level.Master.Resume_Click();
        Assert.Equal(1f, level.World.Clock.TimeScale);
        Assert.False(level.Shown("PausePanel"));
        Assert.True(level.Shown("RaceBtnPanel"));
        // The whole list is compared in order, so a repeated banner, an interstitial or a hide
        // before the show would fail here.
        Assert.Equal(new[] { "large banner", "hide large banner" }, ads.Ads.Calls);
    }

    [Fact]
    public void Pause_holds_the_level_sounds_but_not_the_buttons_click_and_resume_lets_go()
    {
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetString("Sound Status", "True") });
        level.Frames(1);
        var audio = level.World.GetSystem<AudioSystem>();
        // This source plays the click itself. It has to be exempt from the hold that Pause_Click
        // puts on the audio system, or the press would make no sound.
        var click = level.Obj("GameMaster").GetComponent<AudioSource>()!;

        level.Master.Pause_Click();
        Assert.True(audio.Paused);
        Assert.False(audio.Holds(click));
        Assert.True(audio.Holds(level.Motion.TrainSound!));

        level.Master.Resume_Click();
        Assert.False(audio.Paused);
    }

    [Fact]
    public void Resuming_keeps_the_quiet_of_a_finished_run()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        var audio = level.World.GetSystem<AudioSystem>();
        // The hold is set by hand before the pause, as a finished run leaves it. Resume may
        // therefore lift only a hold that the pause brought in; clearing it unconditionally would
        // bring the level sounds back behind the completion screen.
        audio.Paused = true;

        level.Master.Pause_Click();
        level.Master.Resume_Click();

        Assert.True(audio.Paused);
    }

    [Theory]
    [InlineData("CargoLoadnew01", false)]
    [InlineData("CargoLoadnew03", false)]
    [InlineData("CargoLoadnew07", false)]
    [InlineData("CargoLoadnew02", true)]
    [InlineData("ForkliftLevel1", true)]
    public void Resume_keeps_the_forklift_scenes_own_controls(string scene, bool controlsShown)
    {
        // Mode and level are the same for all rows, so the scene name alone decides. Resume leaves
        // the driving controls hidden in CargoLoadnew01, 03 and 07, and shows them in
        // CargoLoadnew02 and ForkliftLevel1.
        using var level = new LevelFixture(LevelOptions.For("Forklift", 1) with { SceneName = scene });
        level.Frames(1);
        level.Master.Pause_Click();
        level.Master.Resume_Click();
        Assert.Equal(controlsShown, level.Shown("RaceBtnPanel"));
    }

    [Fact]
    public void The_click_is_silent_when_sound_is_off()
    {
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetString("Sound Status", "False") });
        level.Frames(1);
        level.Master.Pause_Click();
        // Checked without running another frame, so an empty list means that no click was started,
        // not that one has already ended.
        Assert.Empty(level.Obj("GameMaster").GetComponent<AudioSource>()!.ActiveOneShots);
    }

    [Fact]
    public void Restart_reloads_the_level_with_a_fresh_manager()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(4));
        level.Frames(1);
        // level.Master gives a different object once the scene has reloaded, so the old one is
        // kept here for the comparison at the end.
        var first = level.Master;
        // Raised beforehand so that the restart can be seen to clear it. The flag is already down
        // before the reload takes place.
        level.Handler.MissionFailedBool = true;
        level.Master.MissionCompleteMsg();
        level.Master.Restart_Click();

        Assert.True(level.Shown("Loading"));
        Assert.False(level.Handler.MissionFailedBool);
        Assert.True(level.Device.IndicatorRunning);
        Assert.Contains("Challenge_4_restart", level.Events);
        // The loading panel, indicator and event appear at once, but the scene itself is replaced
        // during the following frames.
        level.Frames(2);
        // Challenge levels sit one build index above their number, so level 4 comes back as scene
        // 5.
        Assert.Equal(5, level.World.Scenes.ActiveSceneIndex);
        Assert.NotSame(first, level.Master);
        // Read from the new manager, so whatever the completion message did to the old one must
        // not carry over.
        Assert.True(level.Master.LevelClearAd);
    }

    [Fact]
    public void Menu_goes_to_build_index_one()
    {
        using var level = new LevelFixture();
        level.Frames(1);
        level.Master.Menu_Click();
        // The load takes effect in the next frame, not inside the click.
        level.Frames(1);
        Assert.Equal(1, level.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// The level is raised first, and both the scene and the event use the raised number. Challenge
    /// 5 becomes 6 and loads 6 + 1 = 7, Racing 7 becomes 8 and loads 8 + 15 = 23, and Forklift 2
    /// becomes 3 and loads 3 + 22 = 25. At the last level of a mode (Challenge 14, Racing 8, Crane
    /// 8) the number stays as it is and scene 1 is loaded.
    /// </summary>
    [Theory]
    [InlineData("Challenge", 5, 7, "Challenge_6_next")]
    [InlineData("Challenge", 14, 1, "Challenge_14_next")]
    [InlineData("Racing", 7, 23, "Racing_8_next")]
    [InlineData("Racing", 8, 1, "Racing_8_next")]
    [InlineData("Forklift", 2, 25, "Forklift_3_next")]
    [InlineData("Crane", 8, 1, "Crane_8_next")]
    public void Next_raises_the_level_and_records_the_raised_number(string mode, int level, int loadedIndex, string eventName)
    {
        using var fixture = new LevelFixture(LevelOptions.For(mode, level));
        fixture.Frames(1);
        // Time is stopped first to prove that Next starts it again; otherwise the following level
        // would begin frozen.
        fixture.World.Clock.TimeScale = 0f;
        fixture.Master.Next();
        Assert.Equal(1f, fixture.World.Clock.TimeScale);
        Assert.Equal(eventName, fixture.Events[^1]);
        fixture.Frames(1);
        Assert.Equal(loadedIndex, fixture.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// Here the event keeps the number of the level just finished. Racing 5 loads 6 + 15 = 21 but
    /// logs 5. Racing 7 already returns to scene 1, whereas Next would go on to 23 from there.
    /// </summary>
    [Theory]
    [InlineData("Racing", 5, 21, "Racing_5_next")]
    [InlineData("Racing", 7, 1, "Racing_7_next")]
    [InlineData("Challenge", 3, 4, "Challenge_3_next")]
    public void Race_next_records_the_level_before_the_raise(string mode, int level, int loadedIndex, string eventName)
    {
        using var fixture = new LevelFixture(LevelOptions.For(mode, level));
        fixture.Frames(1);
        fixture.Master.RaceNextBtn();
        Assert.Equal(eventName, fixture.Events[^1]);
        Assert.True(fixture.Shown("Loading"));
        fixture.Frames(1);
        Assert.Equal(loadedIndex, fixture.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// The step is 32 while the build index is at most 7, so 7 gives 39 and 5 gives 37. From 8 on
    /// nothing is added, and the same scene is loaded.
    /// </summary>
    [Theory]
    [InlineData(7, 39)]
    [InlineData(5, 37)]
    [InlineData(8, 8)]
    public void Career_next_goes_thirty_two_scenes_on_up_to_build_index_seven(int buildIndex, int loadedIndex)
    {
        // The fixture takes a level number, which is one less than the build index, so index 7 is
        // reached through Challenge 6.
        using var level = new LevelFixture(LevelOptions.Challenge(buildIndex - 1));
        level.Frames(1);
        level.Master.CareerNextBtn();
        level.Frames(1);
        Assert.Equal(loadedIndex, level.World.Scenes.ActiveSceneIndex);
    }

    /// <summary>
    /// Only an unrated player who is online gets the page, and the counter then reads 11. Offline,
    /// the counter stays at 0 and "no internet" is logged. An already rated player gets neither the
    /// page nor the log line, because the rating is tested as well as the network. The panel closes
    /// in all three cases.
    /// </summary>
    [Theory]
    [InlineData(0, true, true, 11)]
    [InlineData(0, false, false, 0)]
    [InlineData(1, true, false, 0)]
    public void Rate_us_opens_the_store_page_online_and_only_before_the_first_rating(int rated, bool online, bool opened, int counter)
    {
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetInt("rateusclick", rated) });
        level.Device.NetworkReachable = online;
        level.Frames(1);
        level.Obj("RateUs").SetActive(true);
        level.Master.Rate_Us();

        Assert.Equal(opened, level.Device.OpenedUrls.Count == 1);
        Assert.Equal(counter, level.Prefs.GetInt("RateUs_Counter"));
        Assert.Equal(!online && rated == 0, level.Log.Lines.Contains("no internet"));
        Assert.False(level.Shown("RateUs"));
    }

    /// <summary>
    /// With RateDB at 0 the message makes no advertising call, and with 1 it makes two. Only the
    /// number of calls is compared, not their kind.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    public void Mission_complete_message_advertises_only_after_a_rating(int rateDb, int calls)
    {
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetInt("RateDB", rateDb) });
        using var ads = new RecordingAdsScope();
        level.Frames(1);
        level.Master.MissionCompleteMessage();
        Assert.Equal(calls, ads.Ads.Calls.Count);
    }

    [Fact]
    public void Reward_for_coins_only_records_the_request()
    {
        // A starting score other than zero shows that asking for the advert neither pays coins nor
        // resets the balance.
        using var level = new LevelFixture(new LevelOptions { Store = p => p.SetInt("ScoreDB", 70) });
        level.Frames(1);
        level.Master.RewardAdForCoins();
        Assert.Equal(1, level.Prefs.GetInt("RewardAdCallDB"));
        Assert.Equal(70, level.Prefs.GetInt("ScoreDB"));
    }
}
