/*
 * Runs each taxi level twice, once with a TaxiPilot attached to the world that drives it to the
 * end, and once with no input at all. Levels feeds both tests from TaxiLevels.All, so a level
 * added there is covered without a change here. The driven run checks stands, coins, unlocks and
 * events; the idle run shows that none of that happens by itself.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Taxi;
using Quillmoor.Testing;
using Quillmoor.Testing.Machines;

namespace Quillmoor.Game.Tests.Modes.Taxi;

public class TaxiPlaythroughTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var level in TaxiLevels.All) data.Add(level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_driver_serves_every_stand_in_order_and_the_level_pays_500_coins(int number)
    {
        int index = SceneMap.TaxiIndex(number);
        using var game = GameHarness.Boot(index);
        var level = TaxiLevels.For(number)!;
        var pilot = Pilot.Attach<TaxiPilot>(game.World);

        // Done only says that the pilot has finished, so Failed is checked separately; the two
        // messages tell a timeout from a stuck taxi.
        Assert.True(game.StepUntil(() => pilot.Done, TaxiPilot.LevelSeconds + 30f), $"the driver ran out of time at: {pilot.Stage}");
        Assert.False(pilot.Failed, $"the driver got stuck at: {pilot.FailedAt}");
        Assert.True(game.StepUntil(() => game.IsActive("Canvas/Level Complete"), 6f), "the complete panel did not come up");

        var gm = game.Find<Taxi_GameManager>()!;
        // The counter rises by one per served stand, so it equals the number of stands only when
        // none was left out.
        Assert.Equal(level.Stands.Length, gm.currentbusstop);
        Assert.All(gm.Level!.TaxiStops, s => Assert.False(s.Owner.ActiveSelf));
        Assert.Equal(Taxi_GameManager.LevelCoins, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(Taxi_GameManager.UnlockKey(index)!));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.FirstAttempt + (index - 9)));
        string scene = $"TaxiLevel{number}";
        Assert.Equal([scene + "_start", scene + "_clear_1stattempt", scene + "_clear_overall"],
            game.AnalyticsEvents.Where(e => e.StartsWith(scene, StringComparison.Ordinal)));
        Assert.All(gm.Level.TaxiStops.Where(s => s.PickPassenger && !s.SecPickPiont), s => Assert.False(s.MyCharacters[0].ActiveSelf));

        game.Click("Canvas/Level Complete/Card/Next");
        game.Step(0.2f);
        // Next leads to index 2 plus the level's offset from the first taxi scene, so an offset of
        // 2 gives 4 and not the following taxi level.
        Assert.Equal(2 + (index - SceneMap.FirstTaxiIndex), game.ActiveSceneIndex);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Left_alone_the_taxi_waits_at_the_start_and_nothing_is_earned(int number)
    {
        using var game = GameHarness.Boot(SceneMap.TaxiIndex(number));
        game.Step(20f);

        var gm = game.Find<Taxi_GameManager>()!;
        Assert.False(gm.Completed);
        Assert.Equal(0, gm.currentbusstop);
        Assert.False(game.IsActive("Canvas/Level Complete"));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.True(gm.CurrentStop!.Owner.ActiveSelf);
        // The driving controls are on by now, so the taxi stands still for lack of input and not
        // because the intro is still running.
        Assert.True(game.IsActive("Canvas/RCCCanvas"));
    }
}
