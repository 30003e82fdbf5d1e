/*
 * Completes level 1 with TrainDriver and clicks Next twice, with no frames stepped between the
 * clicks. The level number and the loaded scene must both be those of level 2; if the second click
 * counted too, they would move on to level 3.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Tests.Playthrough;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>A player who clicks twice before the next screen is up gets one step, not two.</summary>
public class QuickClickTests
{
    [Fact]
    public void Next_clicked_twice_before_the_next_level_loads_opens_the_next_level_not_the_one_after()
    {
        using var game = ChallengeRun.Start(1);
        Assert.True(new TrainDriver(game).DriveUntil(() => game.IsActive("Canvas/Level Complete"), 400f), "level 1 did not complete");
        game.Step(1f);
        game.Click("Canvas/Level Complete/Card/Next");
        game.Click("Canvas/Level Complete/Card/Next");
        game.Frames(3);
        Assert.Equal(2, SingletonClass.instance!.challengeModeLevelNumber);
        Assert.Equal(SceneMap.ChallengeIndex(2), game.ActiveSceneIndex);
    }
}
