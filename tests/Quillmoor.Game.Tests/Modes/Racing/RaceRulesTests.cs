/*
 * Checks the racing rules on small hand-built levels: rank display, score gates, the hold marker,
 * the finish line and the opponent's lane. Most tests build scene objects in code, add them to the
 * fixture's world and run frames so that the components update. Level.Enter stands in for a train
 * touching a trigger with the given tag. Player points live on level.Handler and opponent points
 * on each RaceTrainCol, and RaceRankShow compares the two.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Modes.Racing;
using Quillmoor.Game.Modes.TopDown;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Modes.Racing;

public class RaceRulesTests
{
    /// <summary>
    /// Columns are the player's points, the opponents' points, the text before and the text
    /// expected. Without a tie the place is one more than the number of opponents with more points:
    /// 2 against 3 and 1 has one ahead, so 2nd; 2 against 3 and 4 has two, so 3rd. A tie leaves the
    /// earlier text, and so does the start, where nobody has passed a gate.
    /// </summary>
    public static TheoryData<int, int[], string, string> Ranks => new()
    {
        { 0, [0], "", "" },            // nothing passed yet: still empty
        { 1, [0], "", "1st" },
        { 0, [1], "", "2nd" },         // one gate more for the opponent, however close the trains are
        { 2, [2], "2nd", "2nd" },      // level: the text stays
        { 2, [2], "1st", "1st" },
        { 4, [3], "2nd", "1st" },
        { 2, [3, 1], "", "2nd" },      // further opponents: counted ahead
        { 2, [3, 4], "", "3rd" },
        { 2, [1, 2], "3rd", "3rd" },   // a tie with any of them keeps the text
    };

    [Theory]
    [MemberData(nameof(Ranks))]
    public void The_rank_compares_score_gates_passed(int player, int[] rivals, string before, string shown)
    {
        using var level = new LevelFixture(LevelOptions.Racing(1));
        var scores = rivals.Select(points => new SceneObject("Rival").AddComponent(new RaceTrainCol { AITrainpoints = points })).ToList();
        foreach (var s in scores) level.World.Add(s.Owner);
        var text = new SceneObject("Rank").AddComponent<Text>();
        var rank = text.Owner.AddComponent<RaceRankShow>();
        rank.Rankshowtext = text;
        // The first opponent has its own field and the others go in a list, so the rank has to
        // combine both sources.
        rank.RaceTrainColScript = scores[0];
        rank.OtherRivals = scores.Skip(1).ToList();
        rank.TrainCollisionScriptScript = level.Handler;
        level.World.Add(text.Owner);
        level.Frames(1);
        // After one frame the text must still be empty, even in the cases where an opponent
        // already has points.
        Assert.Equal("", text.Content);

        // Set only now, so a tie can be told from a fresh result: 2 against 2 runs with both 2nd
        // and 1st and must keep either.
        text.Content = before;
        level.Handler.PlayerTrainPoints = player;
        level.Frames(3);

        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void An_opponent_level_with_the_player_keeps_its_last_place_while_another_changes()
    {
        using var level = new LevelFixture(LevelOptions.Racing(1));
        var a = new SceneObject("A").AddComponent(new RaceTrainCol { AITrainpoints = 2 });
        var b = new SceneObject("B").AddComponent(new RaceTrainCol { AITrainpoints = 3 });
        level.World.Add(a.Owner);
        level.World.Add(b.Owner);
        var text = new SceneObject("Rank").AddComponent<Text>();
        var rank = text.Owner.AddComponent(new RaceRankShow { Rankshowtext = text, RaceTrainColScript = a, OtherRivals = [b] });
        rank.TrainCollisionScriptScript = level.Handler;
        level.World.Add(text.Owner);
        level.Handler.PlayerTrainPoints = 1;
        level.Frames(3);
        // A has 2 and B has 3 against the player's 1, so both are ahead.
        Assert.Equal("3rd", text.Content);

        level.Handler.PlayerTrainPoints = 2;    // level with A, still behind B
        level.Frames(3);
        // Only B is ahead now, and counting alone would give 2nd, but the tie with A holds the old
        // text.
        Assert.Equal("3rd", text.Content);

        level.Handler.PlayerTrainPoints = 4;
        level.Frames(3);
        Assert.Equal("1st", text.Content);

        b.AITrainpoints = 5;                    // B ahead again; A stays behind
        level.Frames(3);
        // No tie remains: B leads with 5 to 4 and A trails with 2, so the count is used again.
        Assert.Equal("2nd", text.Content);
    }

    [Fact]
    public void Score_gates_count_for_the_player_and_the_opponent()
    {
        using var level = new LevelFixture(LevelOptions.Racing(1));
        var rival = new SceneObject("Rival").AddComponent<RaceTrainCol>();
        level.World.Add(rival.Owner);

        level.Enter(rival, "points");
        level.Enter(rival, "points");
        level.Enter(level.Handler, "points");

        Assert.Equal(2, rival.AITrainpoints);
        Assert.Equal(1, level.Handler.PlayerTrainPoints);
        // Only the opponent's gates write this line, so the player's gate must not make it three.
        Assert.Equal(2, level.Log.Lines.Count(l => l == "Ai col"));
    }

    [Fact]
    public void One_opponent_at_the_hold_marker_holds_every_held_opponent_over_its_driver()
    {
        using var level = new LevelFixture(LevelOptions.Racing(1));
        var followers = new List<SplineFollower>();
        for (int i = 0; i < 2; i++)
        {
            var root = new SceneObject("Opponent" + i);
            // The speed of 15 differs from the driver's 20, so reading 20 later proves that the
            // driver writes the speed itself.
            var follower = new SceneObject("Car", root).AddComponent(new SplineFollower { Speed = 15f });
            var driver = root.AddComponent(new TrainAiControllerzz { AiTrainStartBool = true, Aispeed = 20f });
            driver.splineController = [follower];
            root.AddComponent<AiRaceTrain>().splineController = [follower];
            level.World.Add(root);
            followers.Add(follower);
        }
        // The train that touches the marker is neither of the two opponents, so the stop has to
        // reach them through shared state.
        var score = new SceneObject("Scorer").AddComponent<RaceTrainCol>();
        level.World.Add(score.Owner);
        level.Frames(2);
        // The counter is static and so shared between levels; it must stand at 0 before the marker
        // is touched.
        Assert.Equal(0, AiRaceTrain.counter);
        Assert.All(followers, f => Assert.Equal(20f, f.Speed));

        var marker = level.Enter(score, "RaceTrainStop");
        level.Frames(2);

        Assert.Equal(AiRaceTrain.Held, AiRaceTrain.counter);
        Assert.True(marker.IsDestroyed);
        // The drivers are still in place with their speed of 20, so staying at 0 over further
        // frames shows that the hold wins over them.
        Assert.All(followers, f => Assert.Equal(0f, f.Speed));
    }

    [Fact]
    public void An_opponent_into_a_finish_line_still_up_loses_the_race_even_after_the_player_finished()
    {
        using var level = new LevelFixture(LevelOptions.Racing(1));
        var front = new SceneObject("Front");
        var ai = front.AddComponent<AiTrainCollision>();
        level.World.Add(front);
        level.Frames(1);
        // Marks the race as already finished by the player, which must not shield the level from
        // the opponent's entry.
        level.Handler.racingmodeStop = true;

        level.Enter(ai, "racingmode");

        Assert.True(ai.AiTrainWin);
        // The opponent's finish freezes the game clock as well as showing the failure screen.
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.True(level.Shown("MissionFailed"));
    }

    [Fact]
    public void Opponents_are_timed_over_their_own_lane()
    {
        var race = RacingLevels.Curves;
        var line = new Content.Routes.TrackPath(race.Route.Track);
        var lane = Content.Scenes.Racing.RaceLanes.Parallel(race.Route.Track, line, RacingLevels.LaneGap * -1);
        // The lane keeps its distance all along the curves.
        for (float s = 0; s < line.Length; s += 97f)
        {
            var p = line.PoseAt(s).Offset(-RacingLevels.LaneGap);
            // The point is looked up on the lane first, because s is a distance along the centre
            // line and the two lengths differ in bends. On a bend of radius 100 with a gap of 4,
            // for example, 100 units of line match 96 or 104 of lane. Using s directly would
            // compare points that drift apart.
            var onLane = lane.PoseAt(lane.DistanceOf(p)).Position;
            Assert.True(Vector3.Distance(p, onLane) < 0.3f, $"the lane strays {Vector3.Distance(p, onLane)} at {s}");
        }
    }
}
