/*
 * Builds its theory cases from the route records and drives each level twice over: once with a
 * default TrainDriver to completion, and once with CrossingCare off where the route has a
 * crossing. Both tests wait for either end panel and then assert which one came up, so a wrong
 * ending is reported as such and not as a timeout.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>Challenge levels 9 to 14, fed from their records: each is driven to its end, and failed the ways its route allows.</summary>
public class LateLevelPlaythroughTests
{
    private const string Complete = "Canvas/Level Complete";
    private const string Failed = "Canvas/Level Failed";

    /// <summary>
    /// Range takes a start and a count, not an end: starting at 9 with six records gives 9 to 14.
    /// Each number is wrapped in an array because xUnit takes one argument array per case.
    /// </summary>
    public static IEnumerable<object[]> Levels =>
        Enumerable.Range(LateChallengeRoutes.First, LateChallengeRoutes.All.Count).Select(l => new object[] { l });

    /// <summary>
    /// A level without crossings yields no case here, since its driver would have no car to strike.
    /// </summary>
    public static IEnumerable<object[]> LevelsWithCrossings =>
        Levels.Where(l => ChallengeRoutes.For((int)l[0])!.Crossings.Count > 0);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_careful_driver_completes_the_level_and_earns_its_reward(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game);

        Assert.True(driver.DriveUntil(() => game.IsActive(Complete) || game.IsActive(Failed), 400f), "the level did not end");

        Assert.True(game.IsActive(Complete), "the level failed: " + string.Join(" | ", game.LogLines.TakeLast(6)));
        Assert.Equal(500, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_clear_overall");
    }

    [Theory]
    [MemberData(nameof(LevelsWithCrossings))]
    public void Running_the_crossing_at_full_speed_strikes_a_car_and_fails(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game) { CrossingCare = false };

        Assert.True(driver.DriveUntil(() => game.IsActive(Failed) || game.IsActive(Complete), 400f));

        Assert.True(game.IsActive(Failed));
        Assert.Contains(game.FindAll<TrafficCarCollision>(), s => s.Struck);
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_Failed_overall");
    }
}
