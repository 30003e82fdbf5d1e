/*
 * Plays the challenge levels one after another in a single game, so coins, unlocked levels and
 * recorded events add up as they do in a real save. Each round picks the level in the menu,
 * confirms the train, skips the intro, lets TrainDriver finish the level and checks the save, then
 * returns to the menu for the next. The last round stays on its result panel, whose Next button is
 * tried at the end.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Tests.MainMenuScreen;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>The whole campaign from a fresh save, each level chosen on the menu's level list like a player does.</summary>
public class CampaignTests
{
    [Fact]
    public void All_fourteen_challenge_levels_are_completed_in_order_through_the_menu()
    {
        using var game = MenuKit.Boot();
        int levels = ModeCatalogue.Challenge.Levels;
        for (int level = 1; level <= levels; level++)
        {
            // Later rounds find the menu already on its mode panel, so one click there opens the
            // level list.
            if (level == 1) MenuKit.OpenLevels(game, "ChallengeMode");
            else
            {
                Assert.True(MenuKit.Shown(MainMenuManager.mainmenu!.modePanel), $"the menu did not come back on its mode panel after level {level - 1}");
                game.Click($"{MenuKit.Canvas}/ModePanel/ChallengeMode");
                game.Frames(1);
            }
            game.Click($"{MenuKit.Canvas}/ChallengeLevelsPanel/Grid/Level{level}");
            game.Step(2.6f);
            game.Click("DriverSelectionCanvas/DriverSelectionPanels/BtnPanels/SelectButton");
            Assert.True(game.StepUntil(() => game.ActiveSceneIndex == SceneMap.ChallengeIndex(level), 45f), $"level {level} did not load");
            ChallengeRun.SkipIntro(game);

            var driver = new TrainDriver(game);
            Assert.True(driver.DriveUntil(() => game.IsActive("Canvas/Level Complete"), 400f), $"level {level} was not completed");
            // Each level pays 500 coins and nothing is spent on the way: 1500 after level 3.
            Assert.Equal(500 * level, game.Prefs.GetInt(PrefKeys.ScoreDB));
            // The stored number is one past the level just finished and stops at 14. The entry
            // that also carries the level number becomes 1 for levels 1 to 13 and stays 0 for the
            // last.
            Assert.Equal(Math.Min(level + 1, 14), game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked));
            Assert.Equal(level <= 13 ? 1 : 0, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
            // Events of earlier levels are still in the list. The match is on the whole name, so
            // level 1 is not confused with level 11.
            Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_clear_1stattempt");
            Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_clear_overall");
            game.Frames(1);
            // Leaves the panel of the last level open for the click after the loop.
            if (level == levels) break;
            game.Click("Canvas/Level Complete/Card/Menu");
            Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.MainMenu, 3f));
            game.Frames(2);
        }

        // The last level's Next leads back to the menu: there is no fifteenth level.
        game.Click("Canvas/Level Complete/Card/Next");
        Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.MainMenu, 3f));
        Assert.DoesNotContain(game.AnalyticsEvents, e => e.Contains("Failed"));
    }
}
