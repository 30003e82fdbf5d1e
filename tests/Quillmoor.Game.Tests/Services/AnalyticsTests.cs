/*
 * Checks what CustomAnalytics.eventMessage leaves in the harness's event list and log, and how the
 * start-up check sets the preference that gates recording. Most tests boot the menu and send one
 * event; the last boots scene 0, lets the check run and then sends an event to see the switch take
 * effect.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Services;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Services;

public sealed class AnalyticsTests
{
    private static GameHarness Menu() => GameHarness.Boot(SceneMap.MainMenu);

    [Theory]
    [InlineData("Challenge 3 start", "Challenge_3_start")]
    [InlineData("Racing_2_clear_overall", "Racing_2_clear_overall")]
    [InlineData(" two  spaces ", "_two__spaces_")]
    [InlineData("Puzzle_4_Next", "Puzzle_4_Next")]
    public void Spaces_become_underscores_in_the_recorded_event_and_in_the_log_line(string name, string recorded)
    {
        using var game = Menu();

        CustomAnalytics.eventMessage(name);

        Assert.Equal(new[] { recorded }, game.AnalyticsEvents);
        Assert.Equal("Analytics: " + recorded, game.LogLines[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    public void With_analytics_switched_off_the_event_is_only_logged(int fireBaseDb)
    {
        using var game = Menu();
        // Both 1 and -3 must stop recording, so the switch is not a comparison with 1 alone.
        game.Prefs.SetInt(PrefKeys.FireBaseDB, fireBaseDb);

        CustomAnalytics.eventMessage("Challenge 1 start");

        Assert.Empty(game.AnalyticsEvents);
        Assert.Equal("Analytics: Challenge_1_start", game.LogLines[^1]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_name_records_nothing(string? name)
    {
        using var game = Menu();

        CustomAnalytics.eventMessage(name);

        Assert.Empty(game.AnalyticsEvents);
        // Compares the whole line, so only the bare prefix that an empty name would produce is
        // ruled out.
        Assert.DoesNotContain(game.LogLines, l => l == "Analytics: ");
    }

    [Theory]
    [InlineData(AnalyticsDependencyStatus.Available, 0)]
    [InlineData(AnalyticsDependencyStatus.UnavailableMissing, 1)]
    [InlineData(AnalyticsDependencyStatus.UnavailableOther, 1)]
    public void The_start_up_check_switches_analytics_off_when_the_service_cannot_run(AnalyticsDependencyStatus status, int expected)
    {
        using var game = GameHarness.Boot(0);
        game.Analytics.Status = status;
        // Starts from the opposite value, 1 for Available and 0 for the other two, so the
        // assertion below passes only if the check really writes the preference.
        game.Prefs.SetInt(PrefKeys.FireBaseDB, 1 - expected);

        game.Frames(2);

        Assert.Equal(expected, game.Prefs.GetInt(PrefKeys.FireBaseDB, -1));
        // The status name must appear in the log exactly when analytics is switched off.
        Assert.Equal(expected == 1, game.LogLines.Any(l => l.Contains(status.ToString())));
        CustomAnalytics.eventMessage("after check");
        Assert.Equal(expected == 0, game.AnalyticsEvents.Contains("after_check"));
    }
}
