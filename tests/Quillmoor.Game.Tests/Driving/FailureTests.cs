/*
 * Drives GameMaster.MissionFailedFunction in a LevelFixture and checks the panel, the stopped
 * clock, the recorded events and the advertising calls. One frame runs first so that the level has
 * started. Failure keeps its own first-attempt key and gives no coins or unlocks, and once a level
 * has been completed a later failure changes nothing.
 */
using Quillmoor.Testing;
namespace Quillmoor.Game.Tests.Driving;

public sealed class FailureTests
{
    [Fact]
    public void Failure_shows_the_panel_stops_time_and_records_the_first_attempt_only_once()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(1) with { Store = p => p.SetInt("ScoreDB", 300) });
        level.Frames(1);
        level.Master.MissionFailedFunction();

        Assert.True(level.Shown("MissionFailed"));
        Assert.False(level.Shown("RaceBtnPanel"));
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.Equal(1, level.Prefs.GetInt("FirstAttempt_FailedChallenge1"));

        // The second failure finds the marker written by the first, so it adds just another
        // overall event.
        level.Master.MissionFailedFunction();
        Assert.Equal(new[] { "Challenge_1_start", "Challenge_1_Failed_1stattempt", "Challenge_1_Failed_overall", "Challenge_1_Failed_overall" },
            level.Events);
        Assert.Equal(300, level.Prefs.GetInt("ScoreDB"));
        Assert.False(level.Prefs.HasKey("ChallengeModeLevelsLocked1"));
    }

    [Fact]
    public void A_failure_after_the_level_was_completed_leaves_the_completion_standing()
    {
        using var level = new LevelFixture(LevelOptions.Challenge(1));
        level.Frames(1);
        level.Master.MissionCompleteMsg();
        level.Master.MissionFailedFunction();

        Assert.True(level.Shown("MissionComplete"));
        Assert.False(level.Shown("MissionFailed"));
        // Stopping time here would freeze the game behind the completion panel.
        Assert.NotEqual(0f, level.World.Clock.TimeScale);
        Assert.DoesNotContain(level.Events, e => e.Contains("_Failed_"));
        Assert.Contains(level.Log.Lines, l => l.Contains("completion stands"));
    }

    [Fact]
    public void A_failure_in_another_run_of_the_level_is_no_first_attempt()
    {
        // The planted marker stands for an earlier run. Its name contains _Failed, so it is
        // separate from the marker that completion uses.
        using var level = new LevelFixture(LevelOptions.Racing(2) with { Store = p => p.SetInt("FirstAttempt_FailedRacing2", 1) });
        level.Frames(1);
        level.Master.MissionFailedFunction();
        Assert.Equal(new[] { "Racing_2_start", "Racing_2_Failed_overall" }, level.Events);
    }

    [Fact]
    public void Failure_asks_for_an_interstitial_and_the_large_banner()
    {
        using var level = new LevelFixture();
        using var ads = new RecordingAdsScope();
        level.Frames(1);
        level.Master.MissionFailedFunction();
        // The order is the reverse of completion, where the large banner comes first and the
        // interstitial follows later.
        Assert.Equal(new[] { "interstitial", "large banner" }, ads.Ads.Calls);
    }

    [Fact]
    public void A_failing_advertising_call_is_logged_and_the_failure_goes_on()
    {
        using var level = new LevelFixture();
        using var ads = new RecordingAdsScope(fail: true);
        level.Frames(1);
        level.Master.MissionFailedFunction();

        // Two lines mean that both calls were tried: the exception from the interstitial must not
        // keep the banner, the panel or the time stop from being reached.
        Assert.Equal(2, level.Log.Lines.Count(l => l == "Exception: no ad network"));
        Assert.True(level.Shown("MissionFailed"));
        Assert.Equal(0f, level.World.Clock.TimeScale);
    }
}
