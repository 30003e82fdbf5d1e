/*
 * Pins the mode table, rewards and unlock limits to fixed numbers and checks them against the
 * build list. Modes with a build index occupy consecutive scenes, so the last index is the first
 * plus levels minus one, for example 16 + 7 - 1 = 22 for racing.
 */
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Tests.Context;

public sealed class ModeCatalogueTests
{
    /// <summary>Mode, levels, first and last build index, next bound, coins for the first and the last level, unlock counter cap.</summary>
    public static TheoryData<string, int, int, int, int, int, int, int> Modes => new()
    {
        { ModeNames.Challenge, 14, 2, 15, 14, 500, 500, 13 },
        { ModeNames.Racing, 7, 16, 22, 8, 500, 1000, 7 },
        { ModeNames.Forklift, 6, 23, 28, 6, 1000, 1000, 5 },
        { ModeNames.Crane, 10, 29, 38, 8, 1000, 1000, 9 },
        { "Taxi", 8, 40, 47, 0, 0, 0, -1 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_keeps_its_indices_bounds_rewards_and_unlock_cap(string name, int levels, int first, int last, int nextBound,
        int firstCoins, int lastCoins, int unlockCap)
    {
        var mode = ModeCatalogue.ByName(name)!;

        Assert.Equal((levels, first, last, nextBound), (mode.Levels, mode.BuildIndex(1), mode.BuildIndex(levels), mode.NextBound));
        Assert.Equal((firstCoins, lastCoins), (LevelRewards.CoinsFor(name, 1), LevelRewards.CoinsFor(name, levels)));
        // A mode without an unlock entry yields null, written as -1 in the table.
        Assert.Equal(unlockCap, ModeUnlock.For(name)?.MaxCounter ?? -1);
    }

    /// <summary>
    /// Topdown has no index to compute, so asking for one throws instead of returning a wrong
    /// scene. Lookup by name is case-sensitive: "topdown" finds nothing.
    /// </summary>
    [Fact]
    public void Modes_loaded_by_name_have_no_build_index_and_pay_nothing_through_the_level_manager()
    {
        Assert.Throws<InvalidOperationException>(() => ModeCatalogue.Topdown.BuildIndex(1));
        Assert.Equal(0, LevelRewards.CoinsFor(ModeNames.Topdown, 3));
        Assert.Null(ModeUnlock.For(ModeNames.Topdown));
        Assert.Null(ModeCatalogue.ByName("topdown"));
    }

    [Fact]
    public void Every_level_of_every_mode_has_its_scene_where_the_catalogue_puts_it()
    {
        // Building the dictionary throws on a repeated build index, so duplicates fail here as
        // well.
        var list = BuildList.All().ToDictionary(s => s.BuildIndex);

        foreach (var mode in ModeCatalogue.All.Where(m => m.LoadsByIndex))
            for (int level = 1; level <= mode.Levels; level++)
                Assert.Equal(mode.SceneStem + level, list[mode.BuildIndex(level)].Name);
        // The sorted indices must run from 0 without a gap.
        Assert.Equal(Enumerable.Range(0, list.Count), list.Keys.Order());
    }

    [Fact]
    public void Scenes_loaded_by_name_come_after_the_fixed_indices_of_the_older_menus()
    {
        var list = BuildList.All().ToList();

        // Single also fails when a named scene is missing or listed twice.
        foreach (var name in BuildList.NamedScenes)
            Assert.True(list.Single(s => s.Name == name).BuildIndex > BuildList.LastFixedIndex, name);
    }
}
