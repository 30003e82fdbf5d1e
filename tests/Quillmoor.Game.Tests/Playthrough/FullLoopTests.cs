/*
 * Plays one game from scene "0" by clicking what is on screen, without ChallengeRun's short cut
 * into the level. Each wait has a time limit and ends on the screen that the next click needs, so
 * the steps cannot be reordered. Preferences are read along the way to check what the clicks and
 * the finished level have stored.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Tests.MainMenuScreen;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>The whole way round, as a player goes: start-up, menu, driver, intro, level, and back to the menu.</summary>
public class FullLoopTests
{
    [Fact]
    public void From_the_title_through_a_completed_level_back_to_the_mode_panel()
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = "0" });
        Assert.True(game.StepUntilPastAdvertising(() => game.ActiveSceneName == SceneMap.MainMenu, 11f));
        game.Frames(1);
        Assert.True(game.IsActive("InputFieldPanel"), "a fresh start asks for the player's name");
        game.Click(game.World.Find("SkipButton")!.Path);
        MenuKit.OpenLevels(game, "ChallengeMode");
        game.Click($"{MenuKit.Canvas}/ChallengeLevelsPanel/Grid/Level1");
        // The stored number is 2 for level 1: it agrees with the scene index awaited below, not
        // with the number on the button.
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.ChallengelvlNu));

        Assert.True(game.StepUntilPastAdvertising(() => game.IsActive("DriverSelectionCanvas/DriverSelectionPanels/BtnPanels/SelectButton"), 8f),
            "the driver selection did not open after the level's advertisement");
        game.Click("DriverSelectionCanvas/DriverSelectionPanels/BtnPanels/SelectButton");
        Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.IntroCutscene, 16f), "the intro did not load");
        // Level scenes are told apart by build index here, while the menu and the intro are
        // matched by name.
        Assert.True(game.StepUntil(() => game.ActiveSceneIndex == 2, 25f), "the level did not load after the intro");

        var driver = new TrainDriver(game);
        Assert.True(driver.DriveUntil(() => game.IsActive("Canvas/Level Complete"), 150f), "the level did not complete");
        Assert.Equal(500, game.Prefs.GetInt(PrefKeys.ScoreDB));
        game.Frames(1);
        game.Click("Canvas/Level Complete/Card/Menu");
        Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.MainMenu, 2f));
        game.Frames(2);

        var menu = MainMenuManager.mainmenu!;
        Assert.True(MenuKit.Shown(menu.modePanel));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.Next));
        // Adding the level number to the shared key gives the entry for that level, here level 1,
        // which must be set once the level is completed.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + 1));
    }
}
