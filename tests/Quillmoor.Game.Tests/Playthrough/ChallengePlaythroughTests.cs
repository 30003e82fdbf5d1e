/*
 * Plays challenge levels with TrainDriver at the controls and checks where the train stands, what
 * is saved and which events are recorded. ChallengeRun.Start brings a game into a level, and
 * DriveUntil then drives until a condition holds or its time limit runs out. The driver's settings
 * make the case: whether and where it brakes, how fast it cruises, or whether it turns the wrong
 * way. The state of the level is read through static instances such as GameMaster.gamemaster, so a
 * level must be running before they are used. Positions are measured along the route's track with
 * TrackPath.
 */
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
        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 400f), "the level did not complete");

        // Zero is the start of the berth and BerthLength the stopping mark; the nose may also
        // stand a little past the mark.
        Assert.InRange(NoseAlongBerth(level), 0f, RouteLayout.BerthLength + RouteLayout.PlatformPastMark);
        var route = ChallengeRoutes.For(level)!;
        Assert.All(game.FindAll<Engine.Splines.JunctionSwitch>(), s => Assert.False(s.TakeBranch, "a junction was left set for its siding"));
        // The index goes up as junctions are dealt with, so at the end it equals their number.
        Assert.Equal(route.Junctions.Count, GameMaster.gamemaster!.changeObjectIndex);
        // Markers of these three kinds count as lessons, and each needs a "Resume" in the log.
        // More are accepted, since the check is for at least that many.
        int lessons = route.Markers.Count(m => m.Kind is MarkerKind.BrakeLesson or MarkerKind.AutoBrake or MarkerKind.BusyTrack);
        Assert.True(game.LogLines.Count(l => l == "Resume") >= lessons, "a lesson on the way never ended");
        Assert.Contains(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
        Assert.False(game.IsActive(Failed));
        Assert.False(game.IsActive(TrainDriver.ControlsPath));
        Assert.Equal(500, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
        // This number is 2 whichever level was played, because one level has been finished in this
        // game. The entry with the level number above tells which.
        Assert.Equal(2, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.Next));
        // A stop on the driver's own brakes earns 2 or 3 stars; the run that never brakes, further
        // down, gets 1. The result must also be saved as the level's best.
        Assert.InRange(GameMaster.gamemaster!.StopStars, 2, 3);
        Assert.Equal(GameMaster.gamemaster.StopStars, game.Prefs.GetInt(PrefKeys.BestStarsOf(ModeNames.Challenge, level)));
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
        // The game boots into the menu first, so the stored choice is in place before Start loads
        // the level.
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        game.Prefs.SetInt(PrefKeys.ChallengeModeLevelsLocked, 1);
        game.Prefs.SetInt(PrefKeys.SelectTrain, stored);
        ChallengeRun.Start(1, game);
        var driver = new TrainDriver(game);

        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 150f), "the level did not complete");
        // Falling back to another train has to leave exactly one line in the log that names the
        // stored value.
        Assert.Single(game.LogLines, l => l.Contains($"stored train choice {stored}"));
    }

    [Fact]
    public void The_paint_chosen_in_the_shop_is_on_the_train_in_the_level()
    {
        using var game = GameHarness.Boot(SceneMap.MainMenu);
        // Stores paint 2 for train 0. Body and carriages have separate tint tables, and both are
        // read with this one index.
        game.Prefs.SetInt(TrainPaint.Key(0), 2);
        ChallengeRun.Start(1, game);
        var model = GameMaster.gamemaster!.TrainModels[0]!;
        Assert.All(TrainPaint.Renderers(model, carriages: false), r => Assert.Equal(TrainPaint.BodyTints[2], r.Tint));
        Assert.All(TrainPaint.Renderers(model, carriages: true), r => Assert.Equal(TrainPaint.CarriageTints[2], r.Tint));
        // Assert.All passes on an empty list, so this proves the body check above had something to
        // look at.
        Assert.NotEmpty(TrainPaint.Renderers(model, carriages: false));
    }

    [Fact]
    public void Level_one_is_about_a_minute_at_full_throttle()
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game);

        // Stops when the train comes onto the platform, so the wait there and the result panel are
        // not part of the time.
        Assert.True(driver.DriveUntil(() => TrainCollisionScript.trainCollisionScript is { TrainStopBool: true }, 120f));

        Assert.InRange(game.World.Clock.Time, 50f, 75f);
    }

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void Taking_the_siding_fails_and_the_first_failure_is_recorded_once(int level)
    {
        using var game = ChallengeRun.Start(level);

        // Both failures happen in one game, because the first-attempt event must appear once and
        // the overall event twice.
        TakeTheSiding(game, level);
        game.Click(Failed + "/Card/Restart");
        game.Frames(3);
        // If the old panel were still up, the second run would end at once and count as failed
        // without any driving.
        Assert.False(game.IsActive(Failed));
        ChallengeRun.SkipIntro(game);
        TakeTheSiding(game, level);

        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_Failed_1stattempt");
        Assert.Equal(2, game.AnalyticsEvents.Count(e => e == $"Challenge_{level}_Failed_overall"));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(0, game.Prefs.GetInt(PrefKeys.ChallengeModeLevelsLocked + level));
    }

    /// <summary>Sets the other turn before the first junction and presses the other turn at its lesson: the train runs onto the siding.</summary>
    private static void TakeTheSiding(Testing.GameHarness game, int level)
    {
        var junction = ChallengeRoutes.For(level)!.Junctions[0];
        var driver = new TrainDriver(game) { WrongTurns = true };
        driver.Turn(junction.Turn == TrackSide.Left);
        Assert.True(driver.DriveUntil(() => game.IsActive(Failed), 400f), "the level did not fail");
        // Shows that the failure came on the siding and not from something that happened at the
        // platform.
        Assert.False(TrainCollisionScript.trainCollisionScript!.TrainStopBool, "the train reached the platform");
        Assert.Equal(0f, game.TimeScale);
        // Runs on well past the failure to catch a completion that would come late.
        game.Step(10f);
        Assert.False(game.IsActive(Complete));
    }

    public static TheoryData<int, int> BusySidings()
    {
        var data = new TheoryData<int, int>();
        // Each case is a level and the index of a busy junction in it: a level whose junctions 0
        // and 2 are busy gives two cases, and one without any gives none.
        foreach (int level in LevelCases.ChallengeLevels.Select(c => (int)c[0]))
            for (int i = 0; i < ChallengeRoutes.For(level)!.Junctions.Count; i++)
                if (ChallengeRoutes.For(level)!.Junctions[i].Busy) data.Add(level, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(BusySidings))]
    public void Turning_onto_a_busy_siding_runs_into_the_standing_train_and_fails(int level, int junction)
    {
        using var game = ChallengeRun.Start(level);
        // The first driver takes the earlier junctions correctly and stops when the wanted one is
        // next. A second driver, set to turn wrong, then takes over the same running game.
        Assert.True(new TrainDriver(game).DriveUntil(() => GameMaster.gamemaster!.changeObjectIndex == junction, 300f));
        var driver = new TrainDriver(game) { WrongTurns = true };
        driver.Turn(ChallengeRoutes.For(level)!.Junctions[junction].Turn == TrackSide.Left);

        Assert.True(driver.DriveUntil(() => game.IsActive(Failed), 120f), "the level did not fail");
        // An overrun would also show the failure panel, so the missing banner is what points to
        // the collision.
        Assert.False(game.IsActive("Canvas/StationCrossUI"), "failed by an overrun zone, not by the standing train");
        Assert.Contains($"Challenge_{level}_Failed_overall", game.AnalyticsEvents);
    }

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void A_train_that_never_brakes_stands_dead_at_the_mark_and_completes_with_no_overrun_banner(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game) { Brakes = false };

        // Waiting for either panel ends the run as soon as the level is decided, and the next
        // check says which one came.
        Assert.True(driver.DriveUntil(() => game.IsActive(Complete) || game.IsActive(Failed), 400f));

        Assert.True(game.IsActive(Complete));
        Assert.False(game.IsActive("Canvas/StationCrossUI"));
        // The nose stands no more than HaltLength before the mark and at most one unit past it.
        Assert.InRange(NoseAlongBerth(level), RouteLayout.BerthLength - RouteLayout.HaltLength, RouteLayout.BerthLength + 1f);
        Assert.Contains(game.LogLines, l => l == "full stop");
        // A stop made by the forced halt still completes the level, but earns a single star.
        Assert.Equal(1, GameMaster.gamemaster!.StopStars);
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.BestStarsOf(ModeNames.Challenge, level)));
        Assert.Contains("Stopped dead", game.Find(Complete + "/Card/StarReason")!.GetComponent<Engine.UI.Text>()!.Content);
    }

    [Theory]
    [InlineData(38f)]     // braked on the platform approach: stands short of the mark, on its own brakes
    [InlineData(20f)]     // too late to stand by itself: the full stop at the mark holds it
    public void Whatever_the_speed_coming_in_the_train_stands_at_the_platform_when_its_doors_open(float brakeFrom)
    {
        using var game = ChallengeRun.Start(1);
        // BrakeFrom is the distance before the mark at which braking begins, so 20 leaves less
        // room than 38.
        var driver = new TrainDriver(game) { BrakeFrom = brakeFrom };
        // Below zero means not recorded yet. The condition passed to DriveUntil also serves as a
        // probe and stores each speed once, the first time its event is seen.
        float enteredAt = -1f, atDoors = -1f;

        Assert.True(driver.DriveUntil(() =>
        {
            if (enteredAt < 0f && TrainCollisionScript.trainCollisionScript is { TrainStopBool: true }) enteredAt = driver.Speed;
            if (atDoors < 0f && game.FindAll<DoorPanels>().Any(d => d.IsLive && d.IsOpen)) atDoors = driver.Speed;
            return game.IsActive(Complete) || game.IsActive(Failed);
        }, 150f));

        Assert.True(game.IsActive(Complete));
        Assert.False(game.IsActive("Canvas/StationCrossUI"));
        // The train must still be rolling when it enters; a value never recorded fails here as
        // well.
        Assert.True(enteredAt > 0f, $"came onto the platform at {enteredAt}");
        // The doors may open only at standing speed. The lower bound lets the reading dip slightly
        // below zero.
        Assert.InRange(atDoors, -0.5f, TrainMove.StandingBelow);
        Assert.InRange(NoseAlongBerth(1), 0f, RouteLayout.BerthLength + 1f);
    }

    [Theory]
    [InlineData(0.95f)]
    [InlineData(0.83f)]
    public void A_train_braked_to_a_stand_holds_still_and_opens_its_doors(float cruise)
    {
        using var game = ChallengeRun.Start(1);
        // Brake so as to stand 6 units short of the mark, inside the berth.
        float braking = cruise * TrainMove.LeverToSpeed * cruise * TrainMove.LeverToSpeed / (2 * TrainMove.BrakeRate / TrainMove.BrakePressDelay);
        var driver = new TrainDriver(game) { Cruise = cruise, BrakeFrom = 6f + braking };
        var nose = GameMaster.gamemaster!.TrainObj!;
        // Both parts are needed: a train that stopped before the platform would have speed 0 too.
        Assert.True(driver.DriveUntil(() => TrainCollisionScript.trainCollisionScript is { TrainStopBool: true } && driver.Speed <= 0f, 150f));

        game.Step(1f);
        // The place is taken after a second at rest and compared four seconds later, so even a
        // slow creep would add up.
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

        // TrainStopBoolMulti marks the stop at the station on the way; TrainStopBool is the one
        // for the final platform.
        Assert.True(driver.DriveUntil(() => handler.TrainStopBoolMulti, 120f));
        game.Step(3f);
        Assert.Equal(0f, driver.Speed, 1);
        // The nose may stand up to HaltLength before or after the mark, which fits both the braked
        // and the unbraked case.
        Assert.InRange(new TrackPath(ChallengeRoutes.Level2.Track).DistanceOf(GameMaster.gamemaster!.TrainObj!.Position),
            halt - RouteLayout.HaltLength, halt + RouteLayout.HaltLength);
        Assert.True(game.IsActive("Route/Fenwick Halt stop/PlatformCamera"));
        Assert.True(game.IsActive("Route/Fenwick Halt stop/Boarding"));
        Assert.Contains(game.FindAll<DoorPanels>(), d => d.IsLive && d.IsOpen);
        Assert.Equal("Next: Fenwick Halt", StationLabel(game));

        // Two speeds are awaited in turn: passing 3 shows that the train has left, and reaching 8
        // shows that the halt did not catch it again while it pulled out.
        Assert.True(game.StepUntil(() => driver.Speed > 3f, 16f), "the train did not leave by itself");
        Assert.True(game.StepUntil(() => driver.Speed > 8f, 8f), "the train was held again on its way out");
        Assert.False(game.IsActive("Route/Fenwick Halt stop/PlatformCamera"));
        Assert.True(game.IsActive(TrainDriver.ControlsPath));
        // The label named the halt while the train stood there, and must have moved on to the next
        // station by now.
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
        // Taken at the moment of the stop, so the second stepped next counts towards the dwell.
        float stoppedAt = game.World.Clock.Time;
        // Gives the train time to come to rest; while it still rolls, the wait for any movement
        // below would end at once.
        game.Step(1f);

        // The threshold is just above zero, to catch the first movement and not a train already
        // well on its way.
        Assert.True(game.StepUntil(() => driver.Speed > 0.05f, 20f), "the train never left");
        float leftAfter = game.World.Clock.Time - stoppedAt;
        // Departure is due 14.5 s after the stop, and 0.1 s is allowed for the time being read in
        // steps.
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
        // The notice is gone again when the drive ends, so the condition remembers whether it was
        // ever up. The drive ends 60 units past the crossing, where it must be hidden.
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
        TakeTheSiding(game, 1);
        game.Frames(1);
        // The panel is confirmed again after the extra time, so the notices below are looked for
        // while it is still on the screen.
        Assert.True(game.IsActive(Failed));
        Assert.False(game.IsActive("Canvas/StationCrossUI"));
        Assert.False(game.IsActive("Canvas/StationAheadMsg"));
    }

    [Fact]
    public void Started_straight_into_the_scene_it_plays_as_that_challenge_level()
    {
        // No menu has chosen a mode or level here, so the game must work out both from the scene
        // it was started in, and say so in the log.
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
        // StopAt is the mark at the far end of the berth. With the mark at 900 and a berth of 60,
        // a nose at 880 gives 40, one at the mark gives 60, and one that has not reached the berth
        // gives a negative number.
        return along - (route.Final.StopAt - RouteLayout.BerthLength);
    }

    private static string StationLabel(Testing.GameHarness game) =>
        game.Find("Canvas/StationInfo/Destination")!.GetComponent<Engine.UI.Text>()!.Content;
}
