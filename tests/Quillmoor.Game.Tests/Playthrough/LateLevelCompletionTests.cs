/*
 * Runs a TrainDriver with its default settings through each level from LateLevels and checks what
 * completion leaves behind: the panel, the coins, the level's own preference entry and a single
 * analytics event.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>Challenge levels 9 to 14 driven to their end by a careful driver.</summary>
public class LateLevelCompletionTests
{
    private const string Complete = "Canvas/Level Complete";
    private const string Failed = "Canvas/Level Failed";

    [Theory]
    [MemberData(nameof(LateLevels.Levels), MemberType = typeof(LateLevels))]
    public void A_careful_driver_completes_the_level_and_earns_its_reward(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game);

        // Waiting for either panel ends a failed run at once, and the next assertion can then
        // print the last six log lines instead of only reporting a timeout.
        Assert.True(driver.DriveUntil(() => game.IsActive(Complete) || game.IsActive(Failed), 400f), "the level did not end");

        Assert.True(game.IsActive(Complete), "the level failed: " + string.Join(" | ", game.LogLines.TakeLast(6)));
        Assert.Equal(500, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_clear_overall");
    }
}
