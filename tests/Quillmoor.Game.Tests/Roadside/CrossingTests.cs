/*
 * Drives whole challenge runs up to a level crossing to check both outcomes: a careful driver
 * waits, and the cars and then the train get over, while a careless one strikes a car and fails
 * the level. ChallengeRun starts the level, TrainDriver works the controls until a condition holds
 * or its time limit runs out, and the tests then look up scene objects by path or component. The
 * routes supply the position of the crossing against which cars are measured.
 */
using System.Numerics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Context;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Roadside;
using Quillmoor.Game.Tests.Playthrough;

namespace Quillmoor.Game.Tests.Roadside;

public class CrossingTests
{
    private const string Failed = "Canvas/Level Failed";
    private const string Complete = "Canvas/Level Complete";

    /// <summary>
    /// Gives the car's signed distance from the line at the crossing by projecting its offset onto
    /// the track's right vector. Positive is right of the line and negative is left, so a car that
    /// drives over changes sign.
    /// </summary>
    private static float Across(Testing.GameHarness game, RouteData route, LevelCrossing crossing, Engine.SceneObject car)
    {
        var pose = new TrackPath(route.Track).PoseAt(crossing.At);
        return Vector3.Dot(car.Transform.Position - pose.Position, pose.Right);
    }

    [Fact]
    public void A_driver_who_waits_for_the_barriers_sees_the_cars_dash_over_and_the_last_one_wait_until_the_train_has_passed()
    {
        using var game = ChallengeRun.Start(2);
        var route = ChallengeRoutes.Level2;
        var crossing = route.Crossings[0];
        var driver = new TrainDriver(game);
        var gate = game.Find<CrossingGate>()!;
        var waiting = game.Find("Route/Crossing 0/Waiting")!;

        Assert.True(driver.DriveUntil(() => gate.Flashing, 120f));
        Assert.True(game.IsActive(TrainDriver.CrossingNoticePath));
        Assert.True(driver.DriveUntil(() => gate.Closed, 8f));
        Assert.True(driver.Speed < 1f, "the careful driver should be standing");
        // Only the cars whose names start with Dash must be clear here; the waiting one is meant
        // to be still at the barrier.
        Assert.All(game.FindAll<AICarScript>().Where(c => c.Owner.Name.StartsWith("Dash")),
            c => Assert.True(MathF.Abs(Across(game, route, crossing, c.Owner)) > 6f, $"{c.Owner.Name} is still on the crossing"));

        Assert.True(driver.DriveUntil(() => GameMaster.gamemaster!.TrainEngineController!.Distance > crossing.At, 20f));
        float heldAt = Across(game, route, crossing, waiting);
        Assert.InRange(heldAt, CrossingBuilder.BarrierAt, CrossingBuilder.BarrierAt + 12f);
        // The car was held on the positive side, so a value below minus BarrierAt means it has
        // passed the far barrier too, not merely started.
        Assert.True(driver.DriveUntil(() => Across(game, route, crossing, waiting) < -CrossingBuilder.BarrierAt, 15f),
            "the waiting car never went over after the train");

        Assert.True(driver.DriveUntil(() => game.IsActive(Complete), 120f));
        Assert.False(game.IsActive(Failed));
    }

    [Fact]
    public void Running_over_at_full_speed_strikes_a_car_stops_the_crossing_swaps_in_the_wreck_and_fails_once_two_seconds_later()
    {
        using var game = ChallengeRun.Start(2);
        var driver = new TrainDriver(game) { CrossingCare = false };
        var strikes = game.FindAll<TrafficCarCollision>();

        Assert.True(driver.DriveUntil(() => strikes.Any(s => s.Struck), 120f), "no car was struck");
        float struckAt = game.World.Clock.Time;
        Assert.All(game.FindAll<AICarScript>(), c => Assert.False(c.Enabled));
        Assert.False(game.Find("TrainManager")!.ActiveSelf);
        Assert.True(game.Find("WreckedTrain")!.ActiveInHierarchy);

        Assert.True(game.StepUntil(() => game.IsActive(Failed), 3f));
        Assert.InRange(game.World.Clock.Time - struckAt, TrafficCarCollision.FailDelay - 0.05f, TrafficCarCollision.FailDelay + 0.05f);
        // Normal time scale is set so that the six seconds below pass at full rate, giving a
        // second failure the time to show itself.
        game.TimeScale = 1f;
        game.Step(6f);

        // Only entries equal to this name are counted, so other events may be in the list, but a
        // repeated failure would break the check.
        Assert.Single(game.AnalyticsEvents, "Challenge_2_Failed_overall");
        Assert.False(game.IsActive(Complete));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void The_wreck_of_the_chosen_train_shows(int selectTrain)
    {
        using var game = Testing.GameHarness.Boot(SceneMap.MainMenu);
        // The choice goes into the preferences from the main menu, before the level is started in
        // the same game, so that the level is built with it.
        game.Prefs.SetInt(PrefKeys.SelectTrain, selectTrain);
        ChallengeRun.Start(2, game);
        var driver = new TrainDriver(game) { CrossingCare = false };

        Assert.True(driver.DriveUntil(() => game.IsActive(Failed), 150f));

        Assert.True(game.Find("WreckedTrain")!.ActiveInHierarchy);
        // The wreck's child count is compared with the car count of the chosen train, which ties
        // the wreck to the choice and not just to being visible.
        Assert.Equal(Content.Models.TrainModels.CarCount(selectTrain), game.Find("WreckedTrain")!.Children.Count);
        Assert.False(game.Find("TrainManager")!.ActiveSelf);
        Assert.Contains(game.FindAll<TrafficCarCollision>(), s => s.Struck);
    }
}
