/*
 * Checks which levels and modes the main menu covers with a lock, and how saved keys or a rewarded
 * video take the cover away. The tests of saved keys share one path: boot, write a pref, reload so
 * that a new menu start finds it, then look at the overlays. An inactive overlay means an open
 * level, and overlay i belongs to level i + 1. The reward tests call the grant methods on the menu
 * directly instead of waiting for a video to end.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Menus;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class MainMenuLockTests
{
    /// <summary>
    /// Maps the short names used in the test data to the menu's overlay lists. An unknown name
    /// throws, so a mistyped row fails instead of checking the wrong list.
    /// </summary>
    private static List<SceneObject> List(MainMenuManager menu, string name) => name switch
    {
        "challenge" => menu.challengeLevels,
        "racing" => menu.racingLevels,
        "forklift" => menu.forkliftLevels,
        "crane" => menu.craneLevels,
        "topdown" => menu.topDownLevels,
        _ => throw new ArgumentException(name),
    };

    [Fact]
    public void A_first_start_opens_only_each_modes_first_level()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        foreach (var (name, count) in new[] { ("challenge", 20), ("racing", 11), ("forklift", 7), ("crane", 10), ("topdown", 14) })
        {
            var overlays = List(menu, name);
            // The exact count matters, because a list that came up short could still pass the two
            // overlay checks below.
            Assert.Equal(count, overlays.Count);
            Assert.False(overlays[0].ActiveSelf, name);
            Assert.All(overlays.Skip(1), o => Assert.True(o.ActiveSelf, name));
        }
    }

    /// <summary>
    /// The number in a key is read in different ways. A key ending in Locked3 hides overlay 3,
    /// which opens level 4, while raceModeLevelsLockedAd3 hides overlay 2, level 3 itself.
    /// UnlockedLevel numbers have offsets of their own: 46 gives challenge overlay 12, 21 gives
    /// challenge overlay 11 and 40 gives racing overlay 6. Case counts too: with a capital R,
    /// RaceModeLevelsLockedAd3 leaves overlays 2 and 3 in place.
    /// </summary>
    [Theory]
    [InlineData("RacingModeLevelsLocked3", "racing", new[] { 3 }, new[] { 2, 4 })]
    [InlineData("raceModeLevelsLockedAd3", "racing", new[] { 2 }, new[] { 3 })]
    [InlineData("RaceModeLevelsLockedAd3", "racing", new int[0], new[] { 2, 3 })]
    [InlineData("ChallengeModeLevelsLocked7", "challenge", new[] { 7 }, new[] { 6, 8 })]
    [InlineData("ChallengeModeLevelsLockedAd7", "challenge", new[] { 6 }, new[] { 7 })]
    [InlineData("ChallengeModeLevelsLockedAd20", "challenge", new[] { 19 }, new[] { 18 })]
    [InlineData("UnlockedLevel46", "challenge", new[] { 12 }, new[] { 11, 13 })]
    [InlineData("UnlockedLevel21", "challenge", new[] { 11 }, new[] { 10, 12 })]
    [InlineData("UnlockedLevel53", "challenge", new[] { 19 }, new[] { 18 })]
    [InlineData("UnlockedLevel40", "racing", new[] { 6 }, new[] { 5, 7 })]
    [InlineData("UnlockedLevel33", "forklift", new[] { 1 }, new[] { 2 })]
    [InlineData("ForkliftModeLevelsLocked6", "forklift", new[] { 6 }, new[] { 5 })]
    [InlineData("CraneModeLevelsLocked2", "crane", new[] { 2 }, new[] { 1, 3 })]
    [InlineData("craneModeLevelsLockedAd4", "crane", new[] { 3 }, new[] { 4 })]
    [InlineData("CraneModeLevelsLockedAd4", "crane", new int[0], new[] { 3 })]
    [InlineData("TopDownModeLevelsLockedAd9", "topdown", new[] { 8 }, new[] { 9 })]
    public void Each_key_hides_exactly_the_overlays_it_names(string key, string list, int[] hidden, int[] kept)
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt(key, 1);
        // Boot has already started a menu without the key, so a second start is needed to find it.
        MenuKit.Reload(harness);

        var overlays = List(MenuKit.Menu, list);
        foreach (var i in hidden) Assert.False(overlays[i].ActiveSelf, $"overlay {i} should be hidden");
        foreach (var i in kept) Assert.True(overlays[i].ActiveSelf, $"overlay {i} should stay");
    }

    /// <summary>
    /// The value is a count of open levels, not an index: 3 opens overlays 0 to 2. Zero still
    /// leaves one level open, the same one that a first start opens.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(14, 14)]
    [InlineData(0, 1)]
    public void UnlockLevels_opens_the_first_top_down_levels(int unlockLevels, int open)
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("unlockLevels", unlockLevels);
        MenuKit.Reload(harness);

        var overlays = MenuKit.Menu.topDownLevels;
        Assert.Equal(open, overlays.Count(o => !o.ActiveSelf));
        // The count alone would accept any three open overlays. This check pins them to the front
        // of the list.
        Assert.All(overlays.Take(open), o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void A_key_past_the_end_of_a_list_is_logged_and_ignored()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("unlockLevels", 30);
        MenuKit.Reload(harness);

        Assert.All(MenuKit.Menu.topDownLevels, o => Assert.False(o.ActiveSelf));
        // The list holds overlays 0 to 13, so a value of 30 first runs past the end at index 14.
        // All 14 levels open and the menu scene stays loaded.
        Assert.Contains(harness.LogLines, l => l.StartsWith("Lock overlay 14 of topDownLevels does not exist"));
        Assert.Equal("MainMenu", harness.ActiveSceneName);
    }

    /// <summary>
    /// Racing and forklift share one condition: the key ending in 4 leaves both covered and the one
    /// ending in 5 uncovers both. The other three modes are uncovered in both rows.
    /// </summary>
    [Theory]
    [InlineData("ChallengeModeLevelsLocked4", true)]
    [InlineData("ChallengeModeLevelsLocked5", false)]
    public void Racing_and_forklift_open_once_challenge_level_5_is_complete(string key, bool covered)
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt(key, 1);
        MenuKit.Reload(harness);

        var menu = MenuKit.Menu;
        Assert.Equal(covered, menu.racingModeLock!.ActiveSelf);
        Assert.Equal(covered, menu.forkliftModeLock!.ActiveSelf);
        Assert.False(menu.craneModeLock!.ActiveSelf);
        Assert.False(menu.topDownModeLock!.ActiveSelf);
        Assert.False(menu.puzzleModeLock!.ActiveSelf);
    }

    [Fact]
    public void A_locked_mode_explains_itself_for_two_seconds_after_the_first_press()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenModes(harness);
        var message = MenuKit.Menu.modeLockmsgPanel!;

        harness.Click("MainMenuCanvas/ModePanel/RacingMode/RacingModeLock");
        harness.Step(1f);
        harness.Click("MainMenuCanvas/ModePanel/RacingMode/RacingModeLock");
        Assert.True(message.ActiveSelf);
        // This is 2.05 s after the first press but only 1.05 s after the second. The message is
        // gone, so the second press did not restart its two seconds.
        harness.Step(1.05f);
        Assert.False(message.ActiveSelf);
    }

    [Fact]
    public void A_video_for_a_locked_level_opens_that_level_at_once_and_at_every_later_start()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenLevels(harness, "ChallengeMode");
        harness.Click("MainMenuCanvas/ChallengeLevelsPanel/Grid/Level7/Lock/VideoButton");

        var menu = MenuKit.Menu;
        Assert.Equal(7, menu.challengeLvlNu);
        Assert.Equal(1, harness.Prefs.GetInt("RewardAdCallDB"));
        Assert.True(harness.IsActive("MainMenuCanvas/ChallengeLevelsPanel/VideoMsg"));

        // The click remembered level 7 and marked the request. This call writes the key for that
        // level and hides its overlay, index 6, while overlay 7 for the next level stays.
        menu.ChallengeLvlLock_RewardAd();
        Assert.Equal(1, harness.Prefs.GetInt("ChallengeModeLevelsLockedAd7"));
        Assert.False(menu.challengeLevels[6].ActiveSelf);
        Assert.True(menu.challengeLevels[7].ActiveSelf);

        // A new start has only the saved key to go by, so this shows that the grant lasts beyond
        // the running menu.
        MenuKit.Reload(harness);
        Assert.False(MenuKit.Menu.challengeLevels[6].ActiveSelf);
    }

    [Theory]
    [InlineData("racing", "raceModeLevelsLockedAd5")]
    [InlineData("forklift", "ForkliftModeLevelsLockedAd5")]
    [InlineData("crane", "craneModeLevelsLockedAd5")]
    [InlineData("topdown", "TopDownModeLevelsLockedAd5")]
    public void Every_mode_grants_its_remembered_level(string list, string key)
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        // A grant takes two calls in this order: the first remembers level 5, the second writes
        // its key. The default arm serves topdown, and any other name would still throw in List
        // below.
        Action grant = list switch
        {
            "racing" => () => { menu.UnlockRaceLvl_RewardAd(5); menu.RaceLvlLock_RewardAd(); },
            "forklift" => () => { menu.UnlockForkliftLvl_RewardAd(5); menu.ForkliftLvlLock_RewardAd(); },
            "crane" => () => { menu.UnlockCraneLvl_RewardAd(5); menu.CraneLvlLock_RewardAd(); },
            _ => () => { menu.UnlockTopDownLvl_RewardAd(5); menu.TopDownLvlLock_RewardAd(); },
        };
        grant();
        Assert.Equal(1, harness.Prefs.GetInt(key));
        Assert.False(List(menu, list)[4].ActiveSelf);
        Assert.True(List(menu, list)[5].ActiveSelf);
    }

    [Fact]
    public void Rewarded_coins_only_mark_the_request()
    {
        using var harness = MenuKit.Boot();
        MenuKit.Menu.RewardAdForCoins();
        Assert.Equal(1, harness.Prefs.GetInt("RewardAdCallDB"));
        // The request is marked but the balance stays at 0, so asking for the video must not pay
        // out by itself.
        Assert.Equal(0, harness.Prefs.GetInt("ScoreDB"));
        Assert.Contains("showing reward ad", harness.LogLines);
    }
}
