/*
 * Sweeps the level buttons of the classic and briefing menus, booting a fresh game for each one.
 * The button and level lists come from the menus themselves, so new entries join the theories
 * unasked. Each test presses its way to a level, waits three frames, checks which scene is active
 * and then hands over to AssertPlayable.
 */
using Quillmoor.Game.Content.Scenes.Placeholder;
using Quillmoor.Game.Context;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Menus.Legacy;

/// <summary>Every level button of both older menus opens a playable scene: no "coming soon" screen and not the menu.</summary>
public sealed class OlderMenuLevelsTests
{
    public static IEnumerable<object[]> ClassicButtons => MenuCityTrain.LevelButtons.Select(b => new object[] { b.Button, b.BuildIndex });

    public static IEnumerable<object[]> BriefingLevels => Enumerable.Range(1, MenuScript.Levels).Select(n => new object[] { n });

    /// <summary>
    /// A scene passes when it is not the main menu, holds no placeholder screen and has at least
    /// four root objects. The text given is used only in the failure message.
    /// </summary>
    private static void AssertPlayable(GameHarness game, string what)
    {
        Assert.NotEqual(SceneMap.MainMenu, game.ActiveSceneName);
        Assert.Null(game.Find<PlaceholderScreen>());
        Assert.True(game.World.Roots.Count() > 3, $"{what} loaded an empty scene");
    }

    [Theory]
    [MemberData(nameof(ClassicButtons))]
    public void Each_classic_level_button_loads_a_playable_scene_at_its_fixed_index(string button, int buildIndex)
    {
        using var game = GameHarness.Boot(SceneMap.ClassicMenu);
        game.Frames(2);

        game.Find<MenuCityTrain>()!.PressLevel(button);
        game.Frames(3);

        Assert.Equal(buildIndex, game.ActiveSceneIndex);
        AssertPlayable(game, button);
    }

    [Fact]
    public void The_classic_dispatcher_levels_open_the_older_dispatcher_scene_playably()
    {
        using var game = GameHarness.Boot(SceneMap.ClassicMenu);
        game.Frames(2);

        game.Find<MenuCityTrain>()!.LoadLevel(3);
        game.Frames(3);

        Assert.Equal(SceneMap.LegacyTopDownScene, game.ActiveSceneName);
        AssertPlayable(game, "dispatcher level 3");
    }

    [Theory]
    [MemberData(nameof(BriefingLevels))]
    public void Each_briefing_level_plays_a_level_scene(int level)
    {
        using var game = GameHarness.Boot(SceneMap.BriefingMenu);
        // The key is set for each level, including those that open without one, so a lock cannot
        // stop the press below.
        game.Prefs.SetInt("UnlockedLevel" + level, 1);
        game.Frames(2);
        var menu = game.Find<MenuScript>()!;

        menu.PressLevel(level);
        // Choosing a level only opens its briefing; this second call starts it.
        menu.PlayLoadLevel_Click();
        game.Frames(3);

        // Briefing levels sit one place after their number in the build order, so level 1 is scene
        // 2.
        Assert.Equal(level + 1, game.ActiveSceneIndex);
        AssertPlayable(game, "briefing level " + level);
    }
}
