using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Forklift;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Machines;

public class ForkliftPlaythroughTests
{
    private const string Complete = "Canvas/Level Complete";

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var level in ForkliftLevels.All) data.Add(level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_driver_sets_both_pallets_down_drives_into_the_warehouse_and_earns_the_reward(int number)
    {
        using var game = GameHarness.Boot(SceneMap.ForkliftIndex(number));
        var driver = new ForkliftDriver(game, ForkliftLevels.For(number)!);

        Assert.True(driver.Play(), $"the driver got stuck at: {driver.Stage}");
        Assert.True(game.StepUntil(() => game.IsActive(Complete), 4f), "the level did not complete");

        Assert.All(game.FindAll<Palletload>(), p => Assert.True(p.unloaded));
        Assert.All(game.FindAll<Palletload>(), p => Assert.Equal(Palletload.LiftTag, p.Owner.Parent!.Tag));
        Assert.Equal(1000, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ForkliftModeLevelsLocked + number));
        Assert.Contains($"Forklift_{number}_clear_overall", game.AnalyticsEvents);
        Assert.True(game.IsActive("Canvas/TrainCanvas"));
        Assert.False(game.IsActive("Canvas/RCCCanvas"));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_alone_the_level_never_completes_and_nothing_is_earned(int number)
    {
        using var game = GameHarness.Boot(SceneMap.ForkliftIndex(number));
        game.Step(30f);

        Assert.False(game.IsActive(Complete));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.All(game.FindAll<Palletload>(), p => Assert.False(p.loaded));
        Assert.True(game.IsActive("Canvas/Objective"));
        Assert.False(game.IsActive("Canvas/IntroCard"));
    }
}
