/*
 * Drives GameMaster.MissionCompleteMsg in a LevelFixture and checks what a finished level leaves
 * behind: coins, unlock keys, events, panels and advertising calls. Each test fills the
 * preferences through the Store callback, runs one frame so that the level has started, and then
 * reports completion. An unlock uses two kinds of key: a mode's counter, such as
 * ChallengeModeLevelsLocked, and a flag with the level number appended. Tests that span several
 * levels carry those keys from fixture to fixture in a MemoryPreferenceStore.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Menus;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Driving;

public sealed class CompletionTests
{
    /// <summary>
    /// The rows sit on both sides of each change in reward: Challenge pays 500 up to level 14 and
    /// 1000 at 15, Racing goes from 500 at level 5 to 1000 at 6. Topdown pays nothing, so its
    /// balance stays at 250.
    /// </summary>
    [Theory]
    [InlineData("Challenge", 1, 500)]
    [InlineData("Challenge", 14, 500)]
    [InlineData("Challenge", 15, 1000)]
    [InlineData("Racing", 5, 500)]
    [InlineData("Racing", 6, 1000)]
    [InlineData("Forklift", 2, 1000)]
    [InlineData("Crane", 9, 1000)]
    [InlineData("Topdown", 3, 0)]
    public void Completion_adds_the_coins_of_its_mode_and_level(string mode, int level, int coins)
    {
        using var fixture = new LevelFixture(LevelOptions.For(mode, level) with { Store = p => p.SetInt("ScoreDB", 250) });
        fixture.Frames(1);
        fixture.Master.MissionCompleteMsg();
        Assert.Equal(250 + coins, fixture.Prefs.GetInt("ScoreDB"));
        // No frame runs after the completion, so the counter text has to be refreshed by the
        // completion itself.
        Assert.Equal((250 + coins).ToString(), fixture.Widget<Engine.UI.Text>("Score").Content);
    }

    [Fact]
    public void Challenge_one_completion_writes_coins_unlocks_hand_over_and_events()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(1) with
        {
            Store = p =>
            {
                p.SetInt("ScoreDB", 100);
                p.SetInt("ChallengeModeLevelsLocked", 1);
            },
        });
        level.Frames(1);
        level.Master.MissionCompleteMsg();

        // 100 stored plus 500 for the level. The counter then moves from 1 to 2, while the flag
        // ending in 1 marks this level.
        Assert.Equal(600, level.Prefs.GetInt("ScoreDB"));
        Assert.Equal(1, level.Prefs.GetInt("ChallengeModeLevelsLocked1"));
        Assert.Equal(2, level.Prefs.GetInt("ChallengeModeLevelsLocked"));
        Assert.Equal(1, level.Prefs.GetInt("Next"));
        Assert.Equal(1, level.Prefs.GetInt("FirstAttemptChallenge1"));
        // The array also fixes the order: the first-attempt event comes before the overall one.
        Assert.Equal(new[] { "Challenge_1_start", "Challenge_1_clear_1stattempt", "Challenge_1_clear_overall" }, level.Events);
        Assert.True(level.Shown("MissionComplete"));
        Assert.False(level.Shown("RaceBtnPanel"));
        Assert.True(level.Master.ScoreTextBool);
        Assert.False(level.Master.LevelClearAd);
        // Completion leaves the clock running, unlike failure, which stops it.
        Assert.Equal(1f, level.World.Clock.TimeScale);
    }

    [Fact]
    public void A_second_completion_in_the_same_level_rewards_once_but_records_again()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(2) with { Store = p => p.SetInt("ChallengeModeLevelsLocked", 1) });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        level.Master.MissionCompleteMsg();

        // From a store without coins, two completions would give 1000 if the reward were paid
        // again, and the counter would reach 3.
        Assert.Equal(500, level.Prefs.GetInt("ScoreDB"));
        Assert.Equal(2, level.Prefs.GetInt("ChallengeModeLevelsLocked"));
        Assert.Equal(2, level.Events.Count(e => e == "Challenge_2_clear_overall"));
        Assert.Equal(1, level.Events.Count(e => e == "Challenge_2_clear_1stattempt"));
    }

    [Fact]
    public void A_replayed_level_records_no_second_first_attempt()
    {
        // The marker planted here is the one a first completion writes, so the level counts as
        // already cleared in an earlier run.
        using var level = new LevelFixture(LevelOptions.Challenge(2) with { Store = p => p.SetInt("FirstAttemptChallenge2", 1) });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        Assert.DoesNotContain("Challenge_2_clear_1stattempt", level.Events);
        Assert.Contains("Challenge_2_clear_overall", level.Events);
    }

    /// <summary>
    /// Each counter starts one above the last value that still unlocks. Past that guard both the
    /// counter and the level flag must stay untouched; the next test covers the guard value itself.
    /// </summary>
    [Theory]
    [InlineData("Challenge", "ChallengeModeLevelsLocked", 14)]
    [InlineData("Racing", "RacingModeLevelsLocked", 8)]
    [InlineData("Forklift", "ForkliftModeLevelsLocked", 6)]
    [InlineData("Crane", "CraneModeLevelsLocked", 10)]
    public void A_counter_past_its_guard_writes_nothing(string mode, string counterKey, int counter)
    {
        using var level = new LevelFixture(LevelOptions.For(mode, 3) with { Store = p => p.SetInt(counterKey, counter) });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        Assert.Equal(counter, level.Prefs.GetInt(counterKey));
        Assert.False(level.Prefs.HasKey(counterKey + "3"));
    }

    [Theory]
    [InlineData("Challenge", "ChallengeModeLevelsLocked", 13)]
    [InlineData("Racing", "RacingModeLevelsLocked", 7)]
    [InlineData("Forklift", "ForkliftModeLevelsLocked", 5)]
    [InlineData("Crane", "CraneModeLevelsLocked", 9)]
    public void A_counter_at_its_guard_still_unlocks(string mode, string counterKey, int counter)
    {
        // Level 3 lies well below the guard, so its flag shows that the counter decides and not
        // the level number. For Challenge, 13 becomes 14 and the flag ending in 3 is set.
        using var level = new LevelFixture(LevelOptions.For(mode, 3) with { Store = p => p.SetInt(counterKey, counter) });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        Assert.Equal(counter + 1, level.Prefs.GetInt(counterKey));
        Assert.Equal(1, level.Prefs.GetInt(counterKey + "3"));
    }

    [Fact]
    public void The_fifth_distinct_challenge_completion_opens_the_other_modes_once()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("ChallengeModeLevelsLocked", 1);
        var panelShown = new List<bool>();
        // Challenge 2 appears twice to show that a replay is not counted. The fifth distinct level
        // is therefore the sixth run, which is where the expected list has its true; the seventh
        // run must not show the panel again.
        foreach (int challenge in new[] { 1, 2, 2, 3, 4, 5, 6 })
        {
            using var level = new LevelFixture(LevelOptions.Challenge(challenge) with { Store = p => CopyInto(store, p) });
            // The unlock count needs a main menu. Without one it is skipped with a log line, as a
            // later test checks.
            MainMenuManager.mainmenu = Menu(14);
            level.Frames(1);
            level.Master.MissionCompleteMsg();
            panelShown.Add(level.Shown("ModeUnlockPanel"));
            // The results go back into the shared store before the fixture is disposed, so the
            // next round starts from them.
            CopyInto(level.Prefs, store);
        }
        Assert.Equal(new[] { false, false, false, false, false, true, false }, panelShown);
        Assert.Equal(1, store.GetInt("UnlockedAllModes"));
    }

    [Fact]
    public void Replays_do_not_use_up_the_counter_so_later_levels_still_open()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("ChallengeModeLevelsLocked", 1);
        // If each replay raised the counter, the first 13 runs would take it from 1 to 14, past
        // the guard of 13, and levels 2 to 4 would get no flag. Counting distinct levels gives 1 +
        // 4 = 5.
        foreach (int challenge in Enumerable.Repeat(1, 14).Concat(new[] { 2, 3, 4 }))
        {
            using var level = new LevelFixture(LevelOptions.Challenge(challenge) with { Store = p => CopyInto(store, p) });
            level.Frames(1);
            level.Master.MissionCompleteMsg();
            CopyInto(level.Prefs, store);
        }
        foreach (int n in new[] { 1, 2, 3, 4 }) Assert.Equal(1, store.GetInt("ChallengeModeLevelsLocked" + n));
        Assert.Equal(5, store.GetInt("ChallengeModeLevelsLocked"));
    }

    /// <summary>
    /// The first balance is 3 below int.MaxValue, so adding 500 overflows by 497. Plain int
    /// addition would wrap to a negative balance, whereas the sum has to stop at the maximum.
    /// </summary>
    [Theory]
    [InlineData(2147483644, 500, int.MaxValue)]
    [InlineData(int.MaxValue, 1000, int.MaxValue)]
    [InlineData(100, 500, 600)]
    public void Coins_stop_at_the_largest_balance(int balance, int coins, int expected) =>
        Assert.Equal(expected, Quillmoor.Game.Driving.LevelRewards.AddCoins(balance, coins));

    /// <summary>
    /// Follows the capped sum through a real completion, so the stored balance is covered as well
    /// as the helper's return value.
    /// </summary>
    [Fact]
    public void A_completion_on_a_full_purse_keeps_it_full()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(1) with { Store = p => p.SetInt("ScoreDB", 2147483644) });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        Assert.Equal(int.MaxValue, level.Prefs.GetInt("ScoreDB"));
    }

    [Fact]
    public void Without_a_main_menu_the_count_is_skipped_with_a_log_line()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(1) with { Store = p => p.SetInt("ChallengeModeLevelsLocked", 1) });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        // The missing menu stops just the count towards the other modes; the level's own unlock
        // has gone through.
        Assert.Equal(2, level.Prefs.GetInt("ChallengeModeLevelsLocked"));
        Assert.Contains(level.Log.Lines, l => l.Contains("no main menu", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second row plants UnlockedAllModes with the value 0, and still no panel appears and the
    /// 0 stays. It is the presence of the key that blocks the unlock, not its value.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(0, false, false)]
    public void Older_saves_with_level_12_open_the_other_modes(int oldLevel12, bool alreadyOpen, bool panel)
    {
        using var level = new LevelFixture(LevelOptions.Challenge(7) with
        {
            Store = p =>
            {
                p.SetInt("UnlockedLevel12", oldLevel12);
                if (alreadyOpen) p.SetInt("UnlockedAllModes", 0);
            },
        });
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        Assert.Equal(panel, level.Shown("ModeUnlockPanel"));
        Assert.Equal(panel ? 1 : 0, level.Prefs.GetInt("UnlockedAllModes"));
    }

    /// <summary>
    /// Challenge 11 is build index 12 and gets no advertising, while challenge 10 at index 11 does.
    /// Both rows still earn 500 coins, so the exception touches nothing but the advertising.
    /// </summary>
    [Theory]
    [InlineData(11, 12, false)]
    [InlineData(10, 11, true)]
    public void Completion_advertising_runs_except_in_build_index_12(int challenge, int buildIndex, bool ads)
    {
        using var level = new LevelFixture(LevelOptions.Challenge(challenge));
        // Declared after the level, so the recording scope is disposed first, while the level
        // still exists.
        using var scope = new RecordingAdsScope();
        Assert.Equal(buildIndex, level.World.Scenes.ActiveSceneIndex);
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        Assert.Equal(500, level.Prefs.GetInt("ScoreDB"));
        Assert.Equal(ads ? new[] { "large banner" } : Array.Empty<string>(), scope.Ads.Calls);
        // The large banner is asked for at once and the interstitial between 1.7 and 1.9 seconds
        // later, so the count must not have grown yet.
        level.Step(1.7f);
        Assert.Equal(ads ? 1 : 0, scope.Ads.Calls.Count);
        level.Step(0.2f);
        Assert.Equal(ads ? new[] { "large banner", "interstitial" } : Array.Empty<string>(), scope.Ads.Calls);
    }

    [Fact]
    public void Unload_complete_finishes_the_level_two_seconds_later()
    {
        using var level = new LevelFixture(LevelOptions.For("Forklift", 2));
        level.Frames(1);
        level.Master.Unloadcomplete();
        // The two checks at 1.9 and 2.1 seconds bracket the two-second delay.
        level.Step(1.9f);
        Assert.False(level.Shown("MissionComplete"));
        level.Step(0.2f);
        Assert.True(level.Shown("MissionComplete"));
    }

    /// <summary>
    /// The manager is built without being added to a world, so it serves purely as a holder of the
    /// level list.
    /// </summary>
    private static MainMenuManager Menu(int buttons) =>
        new() { challengeLevels = Enumerable.Range(0, buttons).Select(i => new SceneObject("Lock" + i)).ToList() };

    /// <summary>
    /// Copies just the unlock keys and the balance, for level suffixes 0 to 14. Missing keys are
    /// skipped and not written as 0, since code under test can tell an absent key from a zero.
    /// First-attempt markers are not carried over, so a replay in a new fixture counts as a first
    /// attempt for the events.
    /// </summary>
    private static void CopyInto(IPreferenceStore from, IPreferenceStore to)
    {
        foreach (var key in new[] { "ChallengeModeLevelsLocked", "UnlockedAllModes", "ScoreDB" }
                     .Concat(Enumerable.Range(0, 15).Select(n => "ChallengeModeLevelsLocked" + n)))
            if (from.HasKey(key)) to.SetInt(key, from.GetInt(key));
    }
}
