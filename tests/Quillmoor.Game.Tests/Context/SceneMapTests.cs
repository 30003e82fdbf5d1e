/*
 * Checks which scene follows when the player picks a level, moves on or restarts. Most tests call
 * SceneMap's functions directly with a level or with a small context object; the last one boots
 * the game to see what survives a reload. Targets are given by build index, or by name for the
 * main menu. The numbers must agree with the build list, which one test checks for the scenes the
 * map can name.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Context;

public sealed class SceneMapTests
{
    /// <summary>
    /// An unknown mode, or one without a level setter, is passed over silently, so the context
    /// keeps its initial level. That is why those cases expect level 0 afterwards even when 3 was
    /// given.
    /// </summary>
    private static SingletonClass Context(string mode, int level)
    {
        var c = new SingletonClass { currentMode = mode };
        ModeCatalogue.ByName(mode)?.SetLevel?.Invoke(c, level);
        return c;
    }

    /// <summary>
    /// An expected index of -1 stands for the main menu. Challenge 1 becomes level 2 at index 2 + 2
    /// - 1 = 3. What ends a mode is its next bound, not its level count: at the bound the level
    /// stays as it is and the menu is returned.
    /// </summary>
    [Theory]
    [InlineData(ModeNames.Challenge, 1, 3, 2)]
    [InlineData(ModeNames.Challenge, 13, 15, 14)]
    [InlineData(ModeNames.Challenge, 14, -1, 14)]
    [InlineData(ModeNames.Racing, 6, 22, 7)]
    [InlineData(ModeNames.Racing, 7, 23, 8)]
    [InlineData(ModeNames.Racing, 8, -1, 8)]
    [InlineData(ModeNames.Forklift, 5, 28, 6)]
    [InlineData(ModeNames.Forklift, 6, -1, 6)]
    [InlineData(ModeNames.Crane, 7, 36, 8)]
    [InlineData(ModeNames.Crane, 8, -1, 8)]
    [InlineData(ModeNames.Topdown, 3, -1, 0)]
    [InlineData("challenge", 3, -1, 0)]
    [InlineData("", 0, -1, 0)]
    public void General_next_raises_the_level_and_names_its_scene_or_the_menu_past_the_bound(string mode, int level, int expectedIndex,
        int levelAfter)
    {
        var log = new GameLog();
        var context = Context(mode, level);

        var target = SceneMap.Next(context, log);

        Assert.Equal(expectedIndex < 0 ? SceneTarget.ByName(SceneMap.MainMenu) : SceneTarget.ByIndex(expectedIndex), target);
        Assert.Equal(levelAfter, context.CurrentLevel);
        // Falling back to the menu writes exactly one log line.
        Assert.Equal(expectedIndex < 0, log.Lines.Count == 1);
    }

    /// <summary>
    /// At level 7 this button returns the menu and leaves the level alone, while the general Next
    /// still goes on to index 23 and level 8.
    /// </summary>
    [Theory]
    [InlineData(1, 17, 2)]
    [InlineData(6, 22, 7)]
    [InlineData(7, -1, 7)]
    public void The_racing_next_button_stops_one_level_earlier(int level, int expectedIndex, int levelAfter)
    {
        var context = Context(ModeNames.Racing, level);

        var target = SceneMap.RacingNext(context, new GameLog());

        Assert.Equal(expectedIndex < 0 ? SceneTarget.ByName(SceneMap.MainMenu) : SceneTarget.ByIndex(expectedIndex), target);
        Assert.Equal(levelAfter, context.racingModeLevelNumber);
    }

    /// <summary>
    /// Index 7 is the last with a successor, 7 + 32 = 39; from 8 on the result is null and not the
    /// menu.
    /// </summary>
    [Theory]
    [InlineData(2, 34)]
    [InlineData(7, 39)]
    [InlineData(8, null)]
    [InlineData(39, null)]
    public void Career_next_goes_32_scenes_on_up_to_build_index_7(int active, int? expected)
    {
        Assert.Equal(expected is { } i ? SceneTarget.ByIndex(i) : null, SceneMap.CareerNext(active));
    }

    [Fact]
    public void Menu_picks_map_levels_to_build_indices()
    {
        // Levels count from 1, so racing level 3 is 16 + 3 - 1 = 18.
        Assert.Equal(18, SceneMap.RacingIndex(3));
        Assert.Equal(4, SceneMap.ChallengeIndex(3));
        Assert.Equal(23, SceneMap.ForkliftIndex(1));
        Assert.Equal(29, SceneMap.CraneIndex(1));
        Assert.Equal((40, 47), (SceneMap.TaxiIndex(1), SceneMap.TaxiIndex(8)));
        // The taxi successor lies 38 below the active index: 40 gives 2 and 47 gives 9.
        Assert.Equal((SceneTarget.ByIndex(2), SceneTarget.ByIndex(9)), (SceneMap.TaxiNext(40), SceneMap.TaxiNext(47)));
    }

    [Fact]
    public void Every_scene_the_map_can_name_is_in_the_build_list()
    {
        var list = BuildList.All().ToList();
        // Index and name must both be unique, because scenes are looked up by either.
        Assert.Equal(list.Count, list.Select(s => s.BuildIndex).Distinct().Count());
        Assert.Equal(list.Count, list.Select(s => s.Name).Distinct().Count());
        // Index 39 lies between the crane and taxi ranges, so it is added by hand; CareerNext(7)
        // leads to it.
        var indices = new List<int> { SceneMap.MainMenuIndex, 39 };
        indices.AddRange(Enumerable.Range(1, SceneMap.ChallengeLevels).Select(SceneMap.ChallengeIndex));
        indices.AddRange(Enumerable.Range(1, SceneMap.RacingLevels).Select(SceneMap.RacingIndex));
        indices.AddRange(Enumerable.Range(1, SceneMap.ForkliftLevels).Select(SceneMap.ForkliftIndex));
        indices.AddRange(Enumerable.Range(1, SceneMap.CraneLevels).Select(SceneMap.CraneIndex));
        indices.AddRange(Enumerable.Range(1, SceneMap.TaxiLevels).Select(SceneMap.TaxiIndex));
        foreach (int i in indices) Assert.Contains(list, s => s.BuildIndex == i);
        foreach (var name in new[] { SceneMap.MainMenu, SceneMap.IntroCutscene, SceneMap.TopDownScene, SceneMap.PuzzlePacks,
                     SceneMap.PuzzleLevels, SceneMap.PuzzleBoard, SceneMap.LegacyTopDownScene })
            Assert.Contains(list, s => s.Name == name);
        Assert.Equal(SceneMap.MainMenu, list.Single(s => s.BuildIndex == SceneMap.MainMenuIndex).Name);
    }

    [Fact]
    public void Restart_reloads_the_same_build_index_and_keeps_the_mode_and_level()
    {
        using var game = GameHarness.Boot(SceneMap.RacingIndex(3));
        var context = SingletonClass.instance!;
        // Set after booting, so these values live only in the running context and the reload has
        // to preserve them.
        context.currentMode = ModeNames.Racing;
        context.racingModeLevelNumber = 3;
        game.Frames(2);

        game.LoadScene(game.ActiveSceneIndex);

        Assert.Equal(18, game.ActiveSceneIndex);
        Assert.Same(context, SingletonClass.instance);
        Assert.Equal((ModeNames.Racing, 3), (context.currentMode, context.racingModeLevelNumber));
        // The reloaded scene must not leave a second context beside the surviving one.
        Assert.Single(game.FindAll<SingletonClass>());
    }
}
