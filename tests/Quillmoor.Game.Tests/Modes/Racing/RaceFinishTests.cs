using Quillmoor.Game.Context;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Tests.Modes.Racing;

public class RaceFinishTests
{
    /// <summary>
    /// The finish line goes up across both trains where they stand nose to nose, so both enter it in the same physics
    /// step: the train reported first takes the race and the other's entry does not count.
    /// </summary>
    [Fact]
    public void Two_trains_into_the_finish_in_the_same_physics_step_give_one_result()
    {
        using var run = RaceRun.Start(1);
        var game = run.Game;
        var finish = game.Find("Route/Race/Finish")!;
        finish.SetActive(false);
        game.Frames(2);
        var pose = new TrackPath(run.Race.Route.Track).PoseAt(run.Race.Route.Start.StopAt - 3f);
        finish.Transform.Position = pose.Offset(-RacingLevelsLaneMiddle, RouteVolumes.Height / 2);

        finish.SetActive(true);
        game.Frames(4);
        bool won = game.IsActive(RaceRun.Complete), lost = game.IsActive(RaceRun.Failed);

        Assert.True(won ^ lost, $"won {won}, lost {lost}");
        Assert.Equal(lost, run.Rivals.Single().AiTrainWin);
        Assert.Equal(won ? 500 : 0, game.Prefs.GetInt(PrefKeys.ScoreDB));
        Assert.Equal(won, TrainCollisionScript.trainCollisionScript!.racingmodeStop);
        Assert.False(finish.ActiveSelf, "the finish line stayed up for the other train");
    }

    private const float RacingLevelsLaneMiddle = Content.Levels.RacingLevels.LaneGap / 2;
}
