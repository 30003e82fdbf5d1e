/*
 * Plays the forklift levels through a fully booted game, once with a scripted pilot at the
 * controls and once with nobody driving. Both theories draw their numbers from Levels, so an entry
 * added to ForkliftLevels.All is covered by both. The driven run ends in checks on the scene, the
 * saved preferences and the static pallet counters, while the idle run checks that none of the
 * reward appears.
 */
using Quillmoor.Game.Content.Kit;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Forklift;
using Quillmoor.Testing;
using Quillmoor.Testing.Machines;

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
        var pilot = Pilot.Attach<ForkliftPilot>(game.World);

        // Done is awaited before Failed is read, so running out of the 600 seconds and getting
        // stuck give different messages, each naming the stage.
        Assert.True(game.StepUntil(() => pilot.Done, 600f), $"the driver ran out of time at: {pilot.Stage}");
        Assert.False(pilot.Failed, $"the driver got stuck at: {pilot.FailedAt}");
        Assert.True(game.StepUntil(() => game.IsActive(Complete), 4f), "the level did not complete");

        Assert.All(game.FindAll<Palletload>(), p => Assert.True(p.unloaded));
        Assert.All(game.FindAll<Palletload>(), p => Assert.Equal(Palletload.LiftTag, p.Owner.Parent!.Tag));
        Assert.Equal(1000, game.Prefs.GetInt(PrefKeys.ScoreDB));
        // The key is the prefix with the level number appended, so each level has its own entry.
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ForkliftModeLevelsLocked + number));
        Assert.Contains($"Forklift_{number}_clear_overall", game.AnalyticsEvents);
        Assert.Equal(1, Palletload.paletloadcounter);   // the second pick-up leaves the counter as it was
        Assert.Equal(1, Palletload.Paletliftcounter);
        Assert.Equal(2, game.LogLines.Count(l => l == "here fork is"));
        Assert.Null(game.Find<openShutter>());          // it opened once and went away
        Assert.True(game.Find("Shutter")!.Transform.LocalScale.Z < 0.1f);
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
        // The visible objective and the hidden intro card show that play had begun, so the missing
        // reward is not just a level still waiting at its introduction.
        Assert.True(game.IsActive("Canvas/Objective"));
        Assert.False(game.IsActive("Canvas/IntroCard"));
    }
}
