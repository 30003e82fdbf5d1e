/*
 * Notes where each deer stands, drives until the train's distance along the track reaches the
 * first herd in the level's route, and checks that the deer have left their places by then.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>The deer of levels 9 to 14 bolt across their meadow once the player's train comes near.</summary>
public class LateLevelDeerTests
{
    [Theory]
    [MemberData(nameof(LateLevels.LevelsWithDeer), MemberType = typeof(LateLevels))]
    public void The_herd_runs_off_before_the_train_reaches_it(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game);
        var herd = ChallengeRoutes.For(level)!.Features.OfType<DeerHerd>().First();
        var deer = game.FindAll<DeerRun>();
        Assert.NotEmpty(deer);
        // ToList reads the positions now. Left lazy, the query would run after the drive and
        // compare each deer with itself, giving a distance of 0.
        var starts = deer.Select(d => d.Transform.Position).ToList();

        Assert.True(driver.DriveUntil(() => Game.Driving.GameMaster.gamemaster!.trainmovescript!.splineController[0].Distance >= herd.At, 200f),
            "the train never reached the herd");

        // The counter shows progress through the legs of the run, and the distance check below
        // shows that the deer really moved.
        Assert.All(deer, d => Assert.True(d.counter >= 2, $"{d.Owner.Name} is still at its first leg (counter {d.counter})"));
        Assert.All(deer.Zip(starts), p => Assert.True(System.Numerics.Vector3.Distance(p.First.Transform.Position, p.Second) > 3f,
            $"{p.First.Owner.Name} has not moved"));
    }
}
