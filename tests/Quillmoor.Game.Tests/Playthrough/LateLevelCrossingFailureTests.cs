/*
 * Turns off the driver's CrossingCare on each level that has a crossing and checks that the run
 * ends in failure, with a struck car, one failure event and the matching reason on the panel.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>Challenge levels 9 to 14 failed at a level crossing.</summary>
public class LateLevelCrossingFailureTests
{
    private const string Complete = "Canvas/Level Complete";
    private const string Failed = "Canvas/Level Failed";

    [Theory]
    [MemberData(nameof(LateLevels.LevelsWithCrossings), MemberType = typeof(LateLevels))]
    public void Running_the_crossing_at_full_speed_strikes_a_car_and_fails(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game) { CrossingCare = false };

        // Completion ends the wait too, so a train that slips through fails the next assertion
        // without using up the limit.
        Assert.True(driver.DriveUntil(() => game.IsActive(Failed) || game.IsActive(Complete), 400f));

        Assert.True(game.IsActive(Failed));
        Assert.Contains(game.FindAll<TrafficCarCollision>(), s => s.Struck);
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_Failed_overall");
        // One more frame runs before the reason is read, so the label need not be filled in the
        // very frame the panel appears.
        game.Frames(1);
        Assert.Equal(Content.Scenes.TrainLevel.FailureReason.StruckCar, game.Find(Failed + "/Card/Why")!.GetComponent<Engine.UI.Text>()!.Content);
    }
}
