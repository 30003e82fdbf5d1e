using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Tests.Playthrough;

public class ChallengePlaythroughTests
{
    private const string Complete = "Canvas/Level Complete";
    private const string Failed = "Canvas/Level Failed";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_careful_driver_completes_the_level_and_earns_its_reward(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game);

        Assert.Contains($"Challenge_{level}_start", game.AnalyticsEvents);
        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 150f), "the level did not complete");

        Assert.False(game.IsActive(Failed));
        Assert.False(game.IsActive(TrainDriver.ControlsPath));
        Assert.Equal(500, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Next));
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_clear_1stattempt");
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_clear_overall");
        game.Frames(1);
        Assert.Equal("+500 coins", game.Find(Complete + "/Card/CoinsEarned")!.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Fact]
    public void Level_one_is_about_a_minute_at_full_throttle()
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game);

        Assert.True(driver.DriveUntil(() => TrainCollisionScript.trainCollisionScript is { TrainStopBool: true }, 120f));

        Assert.InRange(game.World.Clock.Time, 50f, 75f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Running_past_the_station_fails_and_the_first_failure_is_recorded_once(int level)
    {
        using var game = ChallengeRun.Start(level);

        Overrun(game);
        Assert.True(game.IsActive("Canvas/StationCrossUI"));
        game.Click(Failed + "/Card/Restart");
        game.Frames(3);
        Assert.False(game.IsActive(Failed));
        Overrun(game);

        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_Failed_1stattempt");
        Assert.Equal(2, game.AnalyticsEvents.Count(e => e == $"Challenge_{level}_Failed_overall"));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
    }

    private static void Overrun(Testing.GameHarness game)
    {
        var driver = new TrainDriver(game) { Brakes = false };
        Assert.True(driver.DriveUntil(() => game.IsActive(Failed), 150f), "the level did not fail");
        Assert.Equal(0f, game.TimeScale);
        Assert.False(game.IsActive(Complete));
    }

    [Theory]
    [InlineData(5.5f, true)]
    [InlineData(9f, false)]
    public void The_stop_counts_only_when_the_train_arrives_slowly(float arrival, bool completes)
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game) { ArrivalSpeed = arrival };

        Assert.True(driver.DriveUntil(() => game.IsActive(Complete) || game.IsActive(Failed), 150f));

        Assert.Equal(completes, game.IsActive(Complete));
    }

    [Fact]
    public void At_the_station_on_the_way_the_train_dwells_with_open_doors_and_leaves_by_itself()
    {
        using var game = ChallengeRun.Start(2);
        var driver = new TrainDriver(game);
        var handler = TrainCollisionScript.trainCollisionScript!;

        Assert.True(driver.DriveUntil(() => handler.TrainStopBoolMulti, 120f));
        game.Step(3f);
        Assert.Equal(0f, driver.Speed, 1);
        Assert.True(game.IsActive("Route/Fenwick Halt stop/PlatformCamera"));
        Assert.True(game.IsActive("Route/Fenwick Halt stop/Boarding"));
        Assert.Contains(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
        Assert.Equal("Next: Fenwick Halt", StationLabel(game));

        Assert.True(game.StepUntil(() => driver.Speed > 3f, 16f), "the train did not leave by itself");
        Assert.False(game.IsActive("Route/Fenwick Halt stop/PlatformCamera"));
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
        Assert.Equal("Next: Harrow Hill", StationLabel(game));
        Assert.DoesNotContain(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
    }

    [Fact]
    public void Started_straight_into_the_scene_it_plays_as_that_challenge_level()
    {
        using var game = Testing.GameHarness.Boot(SceneMap.ChallengeIndex(2));
        game.Frames(2);

        Assert.Equal(ModeNames.Challenge, SingletonClass.instance!.currentMode);
        Assert.Contains("Challenge_2_start", game.AnalyticsEvents);
        Assert.Contains(game.LogLines, l => l.Contains("playing it as challenge level 2"));
    }

    private static string StationLabel(Testing.GameHarness game) =>
        game.Find("Canvas/StationInfo/Destination")!.GetComponent<Engine.UI.Text>()!.Content;
}
