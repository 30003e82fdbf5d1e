/*
 * Turns off the driver's SingleLineCare on each level with a head-on train and checks that the run
 * ends in failure, with the other train's wreck shown, one failure event and the matching reason
 * on the panel.
 */
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Roadside;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>Challenge levels 9 to 14 failed by meeting the other train head-on.</summary>
public class LateLevelHeadOnFailureTests
{
    private const string Complete = "Canvas/Level Complete";
    private const string Failed = "Canvas/Level Failed";

    [Theory]
    [MemberData(nameof(LateLevels.LevelsWithHeadOnTrains), MemberType = typeof(LateLevels))]
    public void Running_past_the_single_line_signal_meets_the_other_train_head_on_and_fails(int level)
    {
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game) { SingleLineCare = false };

        Assert.True(driver.DriveUntil(() => game.IsActive(Failed) || game.IsActive(Complete), 400f));

        Assert.True(game.IsActive(Failed));
        // CrossingCare keeps its default here, and no car may be struck; otherwise a crossing
        // could have caused the failure and the test would prove nothing about the other train.
        Assert.DoesNotContain(game.FindAll<TrafficCarCollision>(), s => s.Struck);
        Assert.True(game.Find("WreckedOtherTrain")!.ActiveInHierarchy, "the other train's wreck is not shown");
        Assert.Single(game.AnalyticsEvents, $"Challenge_{level}_Failed_overall");
        game.Frames(1);
        Assert.Equal(Content.Scenes.TrainLevel.FailureReason.MetTrain, game.Find(Failed + "/Card/Why")!.GetComponent<Engine.UI.Text>()!.Content);
    }
}
