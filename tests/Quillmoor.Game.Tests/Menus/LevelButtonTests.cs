using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Tests.MainMenuScreen;

public class LevelButtonTests
{
    [Fact]
    public void A_coming_soon_tile_says_the_level_is_not_built_yet_rather_than_how_to_unlock_it()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenLevels(harness, "ChallengeMode");
        harness.Click("MainMenuCanvas/ChallengeLevelsPanel/Grid/Soon20/Lock");

        Assert.True(harness.IsActive("MainMenuCanvas/ChallengeLevelsPanel/SoonMsg"));
        // Both messages belong to the same panel, so the test also makes sure the unlocking hint
        // stays hidden.
        Assert.False(harness.IsActive("MainMenuCanvas/ChallengeLevelsPanel/LockMsg"));
    }

    [Fact]
    public void A_challenge_level_writes_the_context_and_hands_over_to_the_driver_selection()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenLevels(harness, "ChallengeMode");
        harness.Click("MainMenuCanvas/ChallengeLevelsPanel/Grid/Level3");

        var menu = MenuKit.Menu;
        var context = SingletonClass.instance!;
        Assert.Equal("Challenge", context.currentMode);
        Assert.Equal(3, context.challengeModeLevelNumber);
        // The context keeps the level's own number, 3, while the menu field and the preference
        // hold that number plus one.
        Assert.Equal(4, menu.ChallengelvlNu);
        Assert.Equal(4, harness.Prefs.GetInt("ChallengelvlNu"));
        Assert.True(MenuKit.Shown(menu.loadingPanel));

        // The two steps straddle the handover: at 2.4 seconds the menu is still there, at 2.6 the
        // driver selection has replaced it.
        harness.Step(2.4f);
        Assert.True(MenuKit.Shown(menu.MainMenuCanvas));
        harness.Step(0.2f);
        Assert.False(MenuKit.Shown(menu.MainMenuCanvas));
        Assert.False(menu.loadingPanel!.ActiveSelf);
        Assert.False(MenuKit.Shown(menu.DirectionalightMainMenu));
        Assert.True(MenuKit.Shown(menu.TrainDriverSelector));
        // The driver selection is part of the menu scene, so only objects are switched and no
        // scene is loaded.
        Assert.Equal("MainMenu", harness.ActiveSceneName);
    }

    [Fact]
    public void The_driver_selections_back_button_returns_to_the_level_list_once_the_loading_picture_has_gone()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        MenuKit.OpenLevels(harness, "ChallengeMode");
        harness.Click("MainMenuCanvas/ChallengeLevelsPanel/Grid/Level1");
        // Long enough to pass the handover, which comes between 2.4 and 2.6 seconds after the
        // click.
        harness.Step(2.6f);
        Assert.True(MenuKit.Shown(menu.TrainDriverSelector));
        harness.Click("DriverSelectionCanvas/DriverSelectionPanels/BtnPanels/BackButton");
        harness.Frames(1);

        Assert.True(MenuKit.Shown(menu.MainMenuCanvas));
        // On the way back the loading picture is up together with the menu, and it needs up to 1.1
        // seconds to go. Only then is the level list checked.
        Assert.True(MenuKit.Shown(menu.loadingPanel));
        Assert.True(MenuKit.Shown(menu.DirectionalightMainMenu));
        Assert.False(MenuKit.Shown(menu.TrainDriverSelector));
        harness.Step(1.1f);
        Assert.False(MenuKit.Shown(menu.loadingPanel));
        Assert.True(MenuKit.Shown(menu.challengeModeLevelsPanel));
    }

    [Fact]
    public void Choosing_a_driver_ends_in_the_intro_cutscene()
    {
        using var harness = MenuKit.Boot();
        harness.Prefs.SetInt("PlayerName", 1);
        MenuKit.Menu.ChallengeModeLevelButton(2);
        harness.Step(2.6f);
        harness.Click("DriverSelectionCanvas/DriverSelectionPanels/skipbtn");
        // The loading panel must be up right after the click; the intro scene may take up to 2
        // seconds to follow.
        Assert.True(MenuKit.Shown(MenuKit.Menu.LoadingPanelDriverSelector));
        Assert.True(harness.StepUntil(() => harness.ActiveSceneName == "NewScene", 2f));
    }

    [Fact]
    public void The_driver_selection_ends_by_loading_the_intro()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        // Calling the method directly tests the last step alone, without going through a level or
        // the driver panels.
        menu.LoadTrainLvl();
        Assert.True(MenuKit.Shown(menu.LoadingPanelDriverSelector));
        Assert.True(harness.StepUntil(() => harness.ActiveSceneName == "NewScene", 2f));
    }

    /// <summary>
    /// Within a mode the scene index is the level plus a fixed offset: 15 for racing, 22 for
    /// forklift and 28 for crane. Racing level 7 is therefore scene 22, and crane level 10 is scene
    /// 38.
    /// </summary>
    [Theory]
    [InlineData("RacingMode", "RacingLevelsPanel", 2, "Racing", 17)]
    [InlineData("RacingMode", "RacingLevelsPanel", 7, "Racing", 22)]
    [InlineData("ForkliftMode", "ForkliftLevelsPanel", 2, "Forklift", 24)]
    [InlineData("CraneMode", "CraneLevelsPanel", 2, "Crane", 30)]
    [InlineData("CraneMode", "CraneLevelsPanel", 10, "Crane", 38)]
    public void Racing_forklift_and_crane_levels_load_their_scene_at_once(string card, string panel, int level, string mode, int index)
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenLevels(harness, card);
        harness.Click($"MainMenuCanvas/{panel}/Grid/Level{level}");

        var context = SingletonClass.instance!;
        Assert.Equal(mode, context.currentMode);
        Assert.Equal(level, context.CurrentLevel);
        // The panel and the device's activity indicator are checked before the frame that switches
        // scenes, while the menu still exists.
        Assert.True(MenuKit.Shown(MenuKit.Menu.loadingPanel));
        Assert.True(harness.Device.IndicatorRunning);
        harness.Frames(1);
        Assert.Equal(index, harness.ActiveSceneIndex);
    }

    [Fact]
    public void A_top_down_level_stores_its_number_and_loads_the_dispatcher_scene()
    {
        using var harness = MenuKit.Boot();
        var context = SingletonClass.instance!;
        // A value other than the default is planted here so that the later check can show the
        // top-down button leaves the challenge number alone.
        context.challengeModeLevelNumber = 6;
        MenuKit.OpenLevels(harness, "TopDownMode");
        harness.Click("MainMenuCanvas/TopDownLevelsPanel/Grid/Level5");
        harness.Frames(1);

        Assert.Equal("Topdown", context.currentMode);
        Assert.Equal(6, context.challengeModeLevelNumber);
        // The chosen level travels only through the Currentlevel preference, so this context field
        // stays at 0 although level 5 was clicked.
        Assert.Equal(0, context.TopdownModeLevelNumber);
        Assert.Equal(5, harness.Prefs.GetInt("Currentlevel"));
        Assert.Equal("TopDownModeScene", harness.ActiveSceneName);
    }

    [Fact]
    public void The_puzzle_turns_the_screen_upright_and_opens_its_packs()
    {
        using var harness = MenuKit.Boot();
        MenuKit.OpenModes(harness);
        harness.Click("MainMenuCanvas/ModePanel/PuzzleMode");
        harness.Frames(1);
        // The orientation is a state of the device, so it is checked along with the scene change.
        Assert.True(harness.Device.IsPortrait);
        Assert.Equal("SelectPack", harness.ActiveSceneName);
    }

    [Fact]
    public void The_back_buttons_lead_from_a_level_list_to_the_modes_and_on_to_the_shop()
    {
        using var harness = MenuKit.Boot();
        var menu = MenuKit.Menu;
        MenuKit.OpenLevels(harness, "CraneMode");
        Assert.True(MenuKit.Shown(menu.craneModeLevelsPanel));
        harness.Click("MainMenuCanvas/CraneLevelsPanel/BackButton");
        Assert.True(MenuKit.Shown(menu.modePanel));
        Assert.False(MenuKit.Shown(menu.craneModeLevelsPanel));
        // From the modes the way back leads to train selection, and only one step further to the
        // title panel.
        harness.Click("MainMenuCanvas/ModePanel/BackButton");
        Assert.True(MenuKit.Shown(menu.trainSelectionPanel));
        harness.Click("MainMenuCanvas/TrainSelectionPanel/BackButton");
        Assert.True(MenuKit.Shown(menu.menuPanel));
    }

    [Fact]
    public void A_failing_advertising_call_is_logged_and_the_level_still_starts()
    {
        using var harness = MenuKit.Boot();
        var ads = new SceneObject("Ads").AddComponent(new ThrowingAds());
        harness.World.Add(ads.Owner);
        // The instance is static and outlives this harness, so the finally block has to clear it
        // or later tests would call the throwing one.
        AdsCallerManager.Instance = ads;
        try
        {
            // The menu asks for its banner while starting, so it is loaded again with the throwing
            // instance in place.
            MenuKit.Reload(harness);
            Assert.Contains("Exception: no banner today", harness.LogLines);
            MenuKit.Menu.RacingModeLevelButton(1);
            harness.Frames(1);
            Assert.Contains("Exception: no interstitial today", harness.LogLines);
            // Racing level 1 plus the offset of 15 gives scene 16, reached although the
            // interstitial call threw.
            Assert.Equal(16, harness.ActiveSceneIndex);
        }
        finally
        {
            AdsCallerManager.Instance = null;
        }
    }

    [Fact]
    public void A_rewarded_video_that_pays_out_opens_the_level()
    {
        using var harness = MenuKit.Boot();
        var ads = new SceneObject("Ads").AddComponent(new PayingAds());
        harness.World.Add(ads.Owner);
        AdsCallerManager.Instance = ads;
        try
        {
            MenuKit.OpenLevels(harness, "ForkliftMode");
            harness.Click("MainMenuCanvas/ForkliftLevelsPanel/Grid/Level4/Lock/VideoButton");
            // The key uses the level number, 4, while the list of locks counts from zero, so the
            // same level is entry 3. Both are right straight after the click because the reward is
            // paid inside it.
            Assert.Equal(1, harness.Prefs.GetInt("ForkliftModeLevelsLockedAd4"));
            Assert.False(MenuKit.Menu.forkliftLevels[3].ActiveSelf);
        }
        finally
        {
            AdsCallerManager.Instance = null;
        }
    }

    /// <summary>
    /// Throws from both calls with different texts, so the log shows which of the two was caught.
    /// </summary>
    private sealed class ThrowingAds : AdsCallerManager
    {
        public override void ShowBanner() => throw new InvalidOperationException("no banner today");

        public override void ShowInterstitialAd() => throw new InvalidOperationException("no interstitial today");
    }

    /// <summary>
    /// Runs the reward callback before returning, so a test need not wait for a video to end.
    /// </summary>
    private sealed class PayingAds : AdsCallerManager
    {
        public override void ShowRewardedAd(Action onReward) => onReward();
    }
}
