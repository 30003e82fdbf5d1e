/*
 * Covers what the puzzle keeps between screens: unlocked packs and levels, stars, hints, rewarded
 * videos, sound and screen orientation. Most tests write a starting value into the preferences,
 * act through PuzzleBot and read the preferences, dialogs or log back. The current pack and level,
 * the sound manager and the advertising service are reached through statics, so a test that
 * replaces one affects state outside its own bot.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Puzzle;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

public sealed class PuzzleProgressTests
{
    private const string HintButton = "Canvas/Hint-Button";

    [Fact]
    public void On_first_display_only_pack_1_and_the_first_level_of_each_pack_are_open()
    {
        using var bot = new PuzzleBot();
        var prefs = bot.Game.Prefs;
        // Displaying the grid is enough to open pack 1; no button has been pressed yet.
        Assert.Equal(new[] { 1, 0, 0, 0 }, Enumerable.Range(1, 4).Select(p => prefs.GetInt(PrefKeys.PuzzlePack(p))));
        Assert.False(bot.Game.Find("Canvas/ButtonsPanel/Pack2/Unlocked")!.ActiveSelf);
        bot.OpenPack(1);
        Assert.Equal(1, prefs.GetInt(PrefKeys.PuzzleLevel(1, 1)));
        // Range takes a start and a count, so this covers levels 2 to 40.
        Assert.All(Enumerable.Range(2, 39), n => Assert.Equal(0, prefs.GetInt(PrefKeys.PuzzleLevel(1, n))));
        Assert.False(bot.Game.Find("Canvas/Buttons-Panel/Level1/LockImage")!.ActiveSelf);
        Assert.True(bot.Game.Find("Canvas/Buttons-Panel/Level2/LockImage")!.ActiveSelf);
    }

    [Fact]
    public void Fewer_stars_than_before_leave_the_level_and_pack_counts_alone()
    {
        using var bot = new PuzzleBot();
        bot.OpenPack(1);
        bot.Game.Prefs.SetInt(PrefKeys.PuzzleLevelStars(1, 1), 3);
        bot.Game.Prefs.SetInt(PrefKeys.PuzzlePackStars(1), 7);
        bot.OpenLevel(1);
        // The stars are set by hand and FinishLevel is called directly, so the outcome does not
        // depend on a played route.
        bot.Manager.stars = 1;
        bot.Manager.FinishLevel();
        Assert.Equal(3, bot.Game.Prefs.GetInt(PrefKeys.PuzzleLevelStars(1, 1)));
        // The total must stay at 7: adding the new star would give 8, and applying the difference
        // of 1 - 3 would give 5.
        Assert.Equal(7, bot.Game.Prefs.GetInt(PrefKeys.PuzzlePackStars(1)));
    }

    [Fact]
    public void A_hint_costs_one_and_a_press_within_a_second_reveals_again_for_free_even_with_none_left()
    {
        using var bot = new PuzzleBot();
        bot.Game.Prefs.SetInt(PrefKeys.Hints, 1);
        bot.OpenPack(1);
        bot.OpenLevel(1);
        bot.Game.Click(HintButton);
        // The fallback of 5 tells a stored 0 from a missing key, which would read as 5.
        Assert.Equal(0, bot.Game.Prefs.GetInt(PrefKeys.Hints, 5));
        Assert.Equal("Hint (0)", bot.Game.Find(HintButton + "/Text")!.GetComponent<Engine.UI.Text>()!.Content);
        bot.Game.Step(0.5f);
        // Half a second after the first press, so it is free: the count stays at 0 and no dialog
        // opens, although no hint is left to pay with.
        bot.Game.Click(HintButton);
        Assert.Equal(0, bot.Game.Prefs.GetInt(PrefKeys.Hints, 5));
        Assert.False(bot.Manager.DialogOpen);
        // Now 2 seconds have passed since the first press and 1.5 since the second, so the free
        // period is over whichever press it runs from.
        bot.Game.Step(1.5f);
        var hint = Hint.instance!;
        // The counter has gone past the last marker, so the reveal is complete before the next
        // press.
        Assert.True(hint.counter > hint.numHints);
        bot.Game.Click(HintButton);
        Assert.Equal(PuzzleTags.EarnHintsDialog, bot.Game.Find<GenericDialog>()!.ActiveDialog);
        Assert.Equal("Watch a short video to get 2 hints.", bot.Game.Find("EarnHintsDialog/Message")!.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void A_tap_after_the_last_marker_hides_the_hint_and_the_next_reveal_starts_at_marker_2()
    {
        using var bot = new PuzzleBot();
        bot.OpenPack(1);
        bot.OpenLevel(1);
        bot.Game.Click(HintButton);
        // Long enough for the reveal to end, as the tap is meant to come after the last marker.
        bot.Game.Step(2f);
        bot.Tap((3, 3));
        var hint = Hint.instance!;
        Assert.False(hint.show);
        // Hiding leaves the counter at 2, not at the value it reached, and the next reveal goes on
        // from there.
        Assert.Equal(2, hint.counter);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void A_watched_video_sets_the_hints_to_exactly_2(int before)
    {
        // The flag is written directly in place of a watched video, and one frame must be enough
        // for the board to notice it. The reward replaces the count rather than adding to it: 1
        // becomes 2, not 3, and 9 also drops to 2. The flag must return to 0, or the next frame
        // would grant the reward again.
        using var bot = new PuzzleBot();
        bot.OpenPack(1);
        bot.OpenLevel(1);
        bot.Game.Prefs.SetInt(PrefKeys.Hints, before);
        bot.Game.Prefs.SetInt(PrefKeys.RewardWacthed, 1);
        bot.Game.Frames(1);
        Assert.Equal(2, bot.Game.Prefs.GetInt(PrefKeys.Hints));
        Assert.Equal(0, bot.Game.Prefs.GetInt(PrefKeys.RewardWacthed));
        Assert.Equal("Hint (2)", bot.Game.Find(HintButton + "/Text")!.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Theory]
    [InlineData(false, PuzzleTags.InternetErrorDialog, 0)]
    [InlineData(true, PuzzleTags.VideoUnavailableDialog, 1)]
    public void Asking_for_a_video_without_a_network_or_without_an_advertising_service_says_so(bool network, string dialog, int asked)
    {
        using var bot = new PuzzleBot(network: network);
        bot.Game.Prefs.SetInt(PrefKeys.Hints, 0);
        bot.OpenPack(1);
        bot.OpenLevel(1);
        bot.Game.Click(HintButton);
        bot.Game.Click("EarnHintsDialog/Watch-video-Button");
        Assert.Equal(dialog, bot.Game.Find<GenericDialog>()!.ActiveDialog);
        // Without a network the request ends before it is counted, so the value stays 0; with a
        // network it is counted as 1 even though no video can be shown.
        Assert.Equal(asked, bot.Game.Prefs.GetInt(PrefKeys.RewardAdCallDB));
        bot.Game.Key(Key.Escape);
        Assert.False(bot.Manager.DialogOpen);
    }

    /// <summary>
    /// Each case pairs a stored key, spelled out as text, with a value outside its range: a pack
    /// flag of 0 or 7 for the first pack, star counts far too high, and a negative level flag.
    /// </summary>
    public static TheoryData<string, int> EditedSaves => new()
    {
        { "level_pack_1", 0 },
        { "level_pack_1", 7 },
        { "level_pack_1stars", 9999 },
        { "LP1_level-1", -3 },
        { "LP1_level-1stars", 42 },
    };

    [Theory]
    [MemberData(nameof(EditedSaves))]
    public void An_edited_save_out_of_range_still_opens_the_first_pack_and_level_with_a_log_line(string key, int value)
    {
        var store = new MemoryPreferenceStore();
        // The first game writes a normal save and is disposed before the edit, so the second one
        // meets the bad value when it starts.
        using (var first = new PuzzleBot(store: store)) first.OpenPack(1);
        store.SetInt(key, value);
        using var bot = new PuzzleBot(store: store);
        bot.OpenPack(1);
        Assert.Contains(bot.Game.LogLines, l => l.StartsWith("Puzzle:", StringComparison.Ordinal) && l.Contains(key));
        bot.OpenLevel(1);
        // Finding a start tile shows that the board was really built, not just that its scene was
        // loaded.
        Assert.NotNull(bot.Manager.startTile);
    }

    [Theory]
    [InlineData(9, 1)]
    [InlineData(1, 0)]
    [InlineData(-2, 77)]
    public void A_pack_or_level_number_out_of_range_opens_pack_1_level_1(int pack, int level)
    {
        using var bot = new PuzzleBot();
        // Setting the statics and loading the board directly goes round the two grids, whose
        // buttons offer only valid numbers. One bad number is enough to fall back: pack 1 with
        // level 0 ends at (1, 1), as does -2 with 77.
        GameManager.currentPack = pack;
        GameManager.currentLevel = level;
        bot.Game.LoadScene(GameManager.BoardScene);
        bot.WaitForBoard();
        Assert.Equal((1, 1), (GameManager.currentPack, GameManager.currentLevel));
        Assert.Contains(bot.Game.LogLines, l => l.StartsWith("Puzzle: ") && l.Contains("outside 1 to"));
        // Solve takes its slides from the corrected numbers, so it succeeds only if the board on
        // screen is that same level.
        bot.Solve();
    }

    [Fact]
    public void The_puzzle_turns_the_screen_to_portrait_and_home_turns_it_back_with_one_sound_manager_throughout()
    {
        using var bot = new PuzzleBot(GameManager.PackScene);
        Assert.True(bot.Game.Device.IsPortrait);
        var sounds = SoundManager.instance;
        bot.OpenPack(1);
        bot.OpenLevel(1);
        // Three scenes have been shown by now, and none may have added a second sound manager or
        // replaced the first.
        Assert.Single(bot.Game.FindAll<SoundManager>());
        Assert.Same(sounds, SoundManager.instance);
        Assert.True(sounds!.music!.IsPlaying);
        bot.Game.Click("Canvas/TopBar/SoundButton");
        // The fallback is 1, so a result of 0 proves that the choice was saved.
        Assert.Equal(0, bot.Game.Prefs.GetInt(PrefKeys.SoundSettings, 1));
        Assert.False(sounds.music.IsPlaying);
        // The way out goes one screen at a time: board to level grid, level grid to pack grid, and
        // from there home.
        bot.Game.Click("Canvas/TopBar/BackButton");
        bot.Game.Frames(2);
        bot.Game.Click("Canvas/TopBar/BackButton");
        bot.Game.Frames(2);
        bot.Game.Click("Canvas/HomeButton");
        bot.Game.Frames(2);
        Assert.Equal(SceneMap.MainMenu, bot.Game.ActiveSceneName);
        Assert.False(bot.Game.Device.IsPortrait);
        Assert.False(sounds.music.IsPlaying);
    }

    [Fact]
    public void The_menu_puzzle_card_turns_the_screen_to_portrait_and_opens_the_pack_grid()
    {
        using var harness = MainMenuScreen.MenuKit.Boot();
        MainMenuScreen.MenuKit.OpenModes(harness);
        Assert.False(harness.Device.IsPortrait);
        harness.Click("MainMenuCanvas/ModePanel/PuzzleMode");
        harness.Frames(2);
        Assert.True(harness.Device.IsPortrait);
        Assert.Equal(GameManager.PackScene, harness.ActiveSceneName);
        Assert.NotNull(harness.Find("Canvas/ButtonsPanel/Pack1"));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void With_an_advertising_service_a_watched_video_gives_two_hints_and_a_failing_one_is_logged(bool fail, int hints)
    {
        using var bot = new PuzzleBot();
        bot.Game.Prefs.SetInt(PrefKeys.Hints, 0);
        bot.OpenPack(1);
        bot.OpenLevel(1);
        var ads = new WatchedVideoAds { Fail = fail };
        // The static is set after the board is open, so only the request below meets this service.
        Game.Services.AdsCallerManager.Instance = ads;
        try
        {
            bot.Game.Click(HintButton);
            bot.Game.Click("EarnHintsDialog/Watch-video-Button");
            bot.Game.Frames(1);
            // The count is raised before the failure is thrown, so it is 1 in both cases.
            Assert.Equal(1, ads.Shown);
            Assert.Equal(hints, bot.Game.Prefs.GetInt(PrefKeys.Hints));
            Assert.False(bot.Manager.DialogOpen);
            Assert.Equal(fail, bot.Game.LogLines.Any(l => l.StartsWith("Exception: ", StringComparison.Ordinal)));
        }
        finally
        {
            // The static outlives the bot, so it is cleared even when an assertion fails;
            // otherwise later tests would find an advertising service.
            Game.Services.AdsCallerManager.Instance = null;
        }
    }
}
