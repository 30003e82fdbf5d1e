/*
 * Walks the game's screens with the language preference set to 1 and fails if English words remain
 * in their texts. Each test boots its own harness, sets PrefKeys.LanguageSet, gets to a screen by
 * keys, clicks or stepped time, checks that the screen is really up, and then hands the harness to
 * AssertNoEnglish. The preference goes in before the scene under test is loaded, so keep that
 * order in new walks.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Scenes.Splash;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Racing;
using Quillmoor.Game.Services.Ads;
using Quillmoor.Game.Tests.Modes.Racing;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Language;

/// <summary>Screens that only show once the game has been played a little, walked in Chinese.</summary>
public class ChineseWalkTests
{
    private static void AssertNoEnglish(GameHarness game, string where)
    {
        // The search also covers hidden labels that carry their own Chinese words, so one call
        // checks more than what is visible at that moment.
        var left = EnglishLeftovers.In(game);
        Assert.True(left.Count == 0, $"{where} in Chinese still shows English:\n" + string.Join("\n", left));
    }

    [Fact]
    public void The_first_start_asks_the_advertising_question_and_shows_banners_in_chinese()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        prefs.SetInt(PrefKeys.LanguageSet, 1);
        using var game = GameHarness.Boot(new HarnessOptions { Store = prefs });
        // Looked up again on each poll, because the overlay need not exist yet; a null result
        // fails the pattern below and the wait goes on.
        var overlay = () => game.Find<AdCardOverlay>();
        Assert.True(game.StepUntil(() => overlay() is { AskingConsent: true }, 12f), "the advertising question never came");
        game.Frames(1);
        Assert.False(game.IsActive(SplashScene.AdsManagerName + "/" + AdCardOverlay.CanvasName + "/ConsentDialog/Card/Bilingual"));
        AssertNoEnglish(game, "the advertising question");

        game.Click(SplashScene.AdsManagerName + "/" + AdCardOverlay.CanvasName + "/ConsentDialog/Card/No");
        Assert.True(game.StepUntilPastAdvertising(() => game.ActiveSceneName == SceneMap.MainMenu, 20f));
        game.Step(3f);
        Assert.Contains(game.FindAll<Text>(), t => t.IsShown && t.Owner.Name == "Tag" && t.Content == "广告");
        AssertNoEnglish(game, "the main menu with its banner");
    }

    [Fact]
    public void The_race_rank_reads_in_chinese()
    {
        // The run boots before the language can be set, so the race scene is loaded a second time
        // with the preference in place.
        using var run = RaceRun.Start(1);
        run.Game.Prefs.SetInt(PrefKeys.LanguageSet, 1);
        run.Game.LoadScene(SceneMap.RacingIndex(1));
        var rank = () => run.Game.Find(RaceRun.RankPath)!.GetComponent<Text>()!;
        Assert.True(run.Game.StepUntil(() => run.Game.Find<RaceStartLights>()!.Green, 8f));
        // W stays down for the rest of the test, so the train keeps going while the rank card is
        // awaited.
        run.Game.KeyDown(Key.W);
        Assert.True(run.Game.StepUntil(() => rank().Content.Length > 0, 60f), "the rank card stayed empty");
        // Exactly one digit is allowed: 第3名 passes, 第12名 or an English rank does not.
        Assert.Matches(@"^第\d名$", rank().Content);
        Assert.True(rank().FontSize <= RaceRankShow.ChineseFontSize);
        AssertNoEnglish(run.Game, "the race under way");
    }

    [Fact]
    public void The_main_menu_walked_by_keys_speaks_chinese_on_every_panel()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.MainMenu });
        game.Prefs.SetInt(PrefKeys.LanguageSet, 1);
        game.LoadScene(SceneMap.MainMenu);
        game.Step(1f);
        Assert.True(game.IsActive("MainMenuCanvas/InputFieldPanel"));
        AssertNoEnglish(game, "the name question");
        game.Key(Key.Escape); // ends the typing
        game.Key(Key.Escape); // skips the name
        game.Frames(2);
        Assert.Equal("无名司机", Game.Menus.MainMenuManager.mainmenu!.PlayerNameTxt!.Content);
        AssertNoEnglish(game, "the title menu after skipping the name");
        // Each Enter acts on the panel the one before it opened, so the order of this list is the
        // path through the menu.
        foreach (var (key, panel) in new[] { (Key.Enter, "TrainSelectionPanel"), (Key.Enter, "ModePanel"), (Key.Enter, "ChallengeLevelsPanel") })
        {
            game.Key(key);
            game.Step(Game.Menus.MainMenuManager.CloseLoadingDelay + 0.5f); // the shop opens behind a short loading card
            Assert.True(game.IsActive("MainMenuCanvas/" + panel), $"{key} did not open {panel}; shown: {string.Join(",", game.Find("MainMenuCanvas")!.Children.Where(c => c.ActiveSelf).Select(c => c.Name))}");
            AssertNoEnglish(game, panel);
        }
    }

    [Theory]
    [InlineData(Key.P, "Canvas/PausePanel")]
    [InlineData(Key.M, "MapCanvas")]
    public void A_train_level_panel_opened_by_its_key_speaks_chinese(Key key, string panel)
    {
        // Booting into the main menu leaves room to set the language before the challenge run
        // starts.
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(PrefKeys.LanguageSet, 1);
        Playthrough.ChallengeRun.Start(1, game);
        game.Step(2f);
        game.Key(key);
        game.Frames(2);
        Assert.True(game.IsActive(panel));
        AssertNoEnglish(game, panel);
    }
}
