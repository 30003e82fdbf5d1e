using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

public class ChallengePlaythroughTests
{
    private const string Complete = "Canvas/Level Complete";
    private const string Failed = "Canvas/Level Failed";

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void A_driver_who_brakes_at_the_notice_stops_at_the_platform_and_earns_its_reward(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game);

        Assert.Contains($"Challenge_{level}_start", game.AnalyticsEvents);
        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 150f), "the level did not complete");

        Assert.InRange(NoseAlongBerth(level), 0f, RouteLayout.BerthLength + RouteLayout.PlatformPastMark);
        Assert.Contains(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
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

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void A_stored_train_choice_that_names_no_train_still_completes_on_train_0(int stored)
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(PrefKeys.ChallengeModeLevelsLocked, 1);
        game.Prefs.SetInt(PrefKeys.SelectTrain, stored);
        ChallengeRun.Start(1, game);
        var driver = new TrainDriver(game);

        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 150f), "the level did not complete");
        Assert.Single(game.LogLines, l => l.Contains($"stored train choice {stored}"));
    }

    [Fact]
    public void The_paint_chosen_in_the_shop_is_on_the_train_in_the_level()
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(TrainPaint.Key(0), 2);
        ChallengeRun.Start(1, game);
        var model = GameMaster.gamemaster!.TrainModels[0]!;
        Assert.All(TrainPaint.Renderers(model, carriages: false), r => Assert.Equal(TrainPaint.BodyTints[2], r.Tint));
        Assert.All(TrainPaint.Renderers(model, carriages: true), r => Assert.Equal(TrainPaint.CarriageTints[2], r.Tint));
        Assert.NotEmpty(TrainPaint.Renderers(model, carriages: false));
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
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void Running_past_the_station_fails_and_the_first_failure_is_recorded_once(int level)
    {
        using var game = ChallengeRun.Start(level);

        Overrun(game);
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
        Assert.True(TrainCollisionScript.trainCollisionScript!.TrainStopBool, "the stop never began on the platform");
        Assert.Equal(0f, game.TimeScale);
        game.Step(10f);
        Assert.False(game.IsActive(Complete));
    }

    [Theory]
    [InlineData(45f, true)]     // at full speed onto the platform, brake just after: stops inside it
    [InlineData(20f, false)]    // too late: the controls have gone and the train runs past the platform
    public void The_stop_counts_when_the_train_stops_inside_the_platform_whatever_its_speed_coming_in(float brakeFrom, bool completes)
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game) { BrakeFrom = brakeFrom };
        float enteredAt = -1f;
        bool ranPast = false;

        Assert.True(driver.DriveUntil(() =>
        {
            if (enteredAt < 0f && TrainCollisionScript.trainCollisionScript is { TrainStopBool: true }) enteredAt = driver.Speed;
            ranPast |= game.IsActive("Canvas/StationCrossUI");
            return game.IsActive(Complete) || game.IsActive(Failed);
        }, 150f));

        Assert.True(enteredAt > 20f, $"came onto the platform at {enteredAt}");
        Assert.Equal(completes, game.IsActive(Complete));
        Assert.Equal(!completes, ranPast);
        Assert.Equal(completes, NoseAlongBerth(1) <= RouteLayout.BerthLength + RouteLayout.PlatformPastMark);
    }

    [Theory]
    [InlineData(0.95f)]
    [InlineData(0.83f)]
    public void A_train_braked_to_a_stand_holds_still_and_opens_its_doors(float cruise)
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game) { Cruise = cruise, BrakeFrom = 45f };
        var nose = GameMaster.gamemaster!.TrainObj!;
        Assert.True(driver.DriveUntil(() => TrainCollisionScript.trainCollisionScript is { TrainStopBool: true } && driver.Speed <= 0f, 150f));

        game.Step(1f);
        var stood = nose.Position;
        game.Step(4f);

        Assert.True(System.Numerics.Vector3.Distance(stood, nose.Position) < 1e-3f, "the standing train crept");
        Assert.Contains(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]     // straight in at full speed: the stop still holds it at the mark
    public void At_the_station_on_the_way_the_train_dwells_with_open_doors_and_leaves_by_itself(bool brakes)
    {
        using var game = ChallengeRun.Start(2);
        var driver = new TrainDriver(game) { Brakes = brakes };
        var handler = TrainCollisionScript.trainCollisionScript!;
        var halt = ChallengeRoutes.Level2.Intermediate!.StopAt;

        Assert.True(driver.DriveUntil(() => handler.TrainStopBoolMulti, 120f));
        game.Step(3f);
        Assert.Equal(0f, driver.Speed, 1);
        Assert.InRange(new TrackPath(ChallengeRoutes.Level2.Track).DistanceOf(GameMaster.gamemaster!.TrainObj!.Position),
            halt - RouteLayout.HaltLength, halt + RouteLayout.HaltLength);
        Assert.True(game.IsActive("Route/Fenwick Halt stop/PlatformCamera"));
        Assert.True(game.IsActive("Route/Fenwick Halt stop/Boarding"));
        Assert.Contains(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
        Assert.Equal("Next: Fenwick Halt", StationLabel(game));

        Assert.True(game.StepUntil(() => driver.Speed > 3f, 16f), "the train did not leave by itself");
        Assert.True(game.StepUntil(() => driver.Speed > 8f, 8f), "the train was held again on its way out");
        Assert.False(game.IsActive("Route/Fenwick Halt stop/PlatformCamera"));
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
        Assert.Equal("Next: Harrow Hill", StationLabel(game));
        Assert.DoesNotContain(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_station_on_the_way_the_train_stands_until_its_doors_are_shut_and_the_controls_are_back(bool brakes)
    {
        using var game = ChallengeRun.Start(2);
        var driver = new TrainDriver(game) { Brakes = brakes };
        var handler = TrainCollisionScript.trainCollisionScript!;
        Assert.True(driver.DriveUntil(() => handler.TrainStopBoolMulti, 120f));
        float stoppedAt = game.World.Clock.Time;
        game.Step(1f);

        Assert.True(game.StepUntil(() => driver.Speed > 0.05f, 20f), "the train never left");
        float leftAfter = game.World.Clock.Time - stoppedAt;
        Assert.True(leftAfter >= 14.4f, $"the train left {leftAfter:0.0} s after the stop, before the departure at 14.5 s");
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
        Assert.False(game.IsActive("Canvas/CloseDoorBtn"));
    }

    [Fact]
    public void The_crossing_notice_shows_before_the_crossing_and_goes_once_it_is_passed()
    {
        using var game = ChallengeRun.Start(2);
        var driver = new TrainDriver(game);
        var path = new TrackPath(ChallengeRoutes.Level2.Track);
        float crossing = ChallengeRoutes.Level2.Crossings[0].At;
        float Along() => path.DistanceOf(GameMaster.gamemaster!.TrainObj!.Position);
        bool shown = false;

        Assert.True(driver.DriveUntil(() =>
        {
            shown |= game.IsActive("Canvas/TrackBusyUI");
            return Along() > crossing + 60f;
        }, 150f));

        Assert.True(shown, "the crossing notice never showed");
        Assert.False(game.IsActive("Canvas/TrackBusyUI"));
    }

    [Fact]
    public void No_notice_stays_over_the_failure_panel()
    {
        using var game = ChallengeRun.Start(1);
        Overrun(game);
        game.Frames(1);
        Assert.True(game.IsActive(Failed));
        Assert.False(game.IsActive("Canvas/StationCrossUI"));
        Assert.False(game.IsActive("Canvas/StationAheadMsg"));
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

    /// <summary>How far the train's nose stands past the start of the final station's berth.</summary>
    private static float NoseAlongBerth(int level)
    {
        var route = ChallengeRoutes.For(level)!;
        float along = new TrackPath(route.Track).DistanceOf(GameMaster.gamemaster!.TrainObj!.Position);
        return along - (route.Final.StopAt - RouteLayout.BerthLength);
    }

    private static string StationLabel(Testing.GameHarness game) =>
        game.Find("Canvas/StationInfo/Destination")!.GetComponent<Engine.UI.Text>()!.Content;
}
