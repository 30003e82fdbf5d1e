/*
 * Feeds small made-up routes to RouteCheck and checks its two answers. Repair returns a corrected
 * route and logs what it changed, while Refusal returns the reason a route cannot be laid, or
 * null. Faults in length, sections and station positions are repaired; badly placed junctions are
 * refused. The shipped challenge routes must pass both untouched, and the last test follows a
 * refused route into the scene builder to see that no level is built from it.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Routes;

public class RouteCheckTests
{
    /// <summary>
    /// Builds the least a route needs: a track and its station marks in metres. Without mid there
    /// is no intermediate station, and tests that need junctions add them using a with expression.
    /// </summary>
    private static RouteData Route(IReadOnlyList<TrackSection> track, float start, float final, float? mid = null) => new()
    {
        Name = "Test",
        Track = track,
        Start = new StationStop("A", start),
        Intermediate = mid is { } m ? new StationStop("B", m) : null,
        Final = new StationStop("C", final),
    };

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void The_challenge_routes_need_no_repair(int level)
    {
        var log = new GameLog();
        var route = ChallengeRoutes.For(level)!;

        var repaired = RouteCheck.Repair(route, log);

        // An empty log is the real proof that nothing was repaired; the equal length alone would
        // miss a moved station.
        Assert.Empty(log.Lines);
        Assert.Equal(route.Length, repaired.Length);
        Assert.Null(RouteCheck.Refusal(route));
    }

    [Fact]
    public void A_line_too_short_for_the_run_out_is_lengthened_with_a_straight()
    {
        var log = new GameLog();
        var repaired = RouteCheck.Repair(Route([TrackSection.Straight(400)], 90, 390), log);

        // The line is 400 long and the final mark is at 390, which leaves 10 metres beyond it.
        // Repair must extend the track until exactly RunOut lies past the mark.
        Assert.Equal(390 + RouteLayout.RunOut, repaired.Length, 3);
        Assert.Contains(log.Lines, l => l.Contains("lengthened"));
    }

    [Fact]
    public void Sections_without_length_are_dropped_and_an_empty_line_still_builds()
    {
        var log = new GameLog();
        // Zero, NaN and negative lengths are all dropped, which leaves no track at all. The one
        // section found afterwards is the straight added to reach the final mark at 500 and the
        // run-out behind it.
        var repaired = RouteCheck.Repair(Route([new TrackSection(0), new TrackSection(float.NaN, 10), new TrackSection(-5)], 90, 500), log);

        Assert.Single(repaired.Track);
        Assert.True(repaired.Length >= 500 + RouteLayout.RunOut);
        Assert.Contains(log.Lines, l => l.Contains("dropped 3 track section(s)"));
    }

    [Theory]
    [InlineData(600f, TrackSide.Left, null)]                        // the line bends left off the points: fine
    [InlineData(600f, TrackSide.Right, "does not turn right")]      // ... so its siding would lie on it going right
    [InlineData(300f, TrackSide.Left, null)]                        // on the straight: the siding bends away by itself
    [InlineData(100f, TrackSide.Left, "between the start")]         // the turn trigger would stand on the start platform
    [InlineData(1350f, TrackSide.Left, "between the start")]        // past the final station
    [InlineData(600f, (TrackSide)0, "no side")]
    public void A_junction_that_cannot_be_laid_is_refused_with_the_reason(float at, TrackSide turn, string? reason)
    {
        // The left bend runs from 580 to 880, so a junction at 600 lies on the bend and one at 300
        // on the straight before it. Side 0 is cast in because it is neither Left nor Right.
        var route = Route([TrackSection.Straight(580), TrackSection.Left(300, 40), TrackSection.Straight(800)], 90, 1400)
            with { Junctions = [new Junction(at, turn)] };

        string? refusal = RouteCheck.Refusal(route);

        if (reason is null) Assert.Null(refusal);
        else Assert.Contains(reason, refusal);
    }

    [Fact]
    public void Two_junctions_too_close_together_are_refused()
    {
        // Left at 600 is accepted when it stands alone, so the refusal here comes from the 60
        // metres between the two junctions.
        var route = Route([TrackSection.Straight(580), TrackSection.Left(300, 40), TrackSection.Straight(800)], 90, 1400)
            with { Junctions = [new Junction(600, TrackSide.Left), new Junction(660, TrackSide.Left)] };

        Assert.Contains("too close", RouteCheck.Refusal(route));
    }

    [Theory]
    [InlineData(10f, 800f, 400f, RouteLayout.TrainRoom, 800f, true)]    // start too close to the line's beginning
    [InlineData(90f, 150f, null, 90f, 290f, false)]                     // final too close to the start
    [InlineData(90f, 900f, 120f, 90f, 900f, false)]                     // intermediate too close to the start
    [InlineData(90f, 900f, 800f, 90f, 900f, false)]                     // intermediate too close to the final
    [InlineData(90f, 900f, 500f, 90f, 900f, true)]                      // all well placed
    public void Stations_keep_their_order_and_room(float start, float final, float? mid, float newStart, float newFinal, bool keepsMid)
    {
        var log = new GameLog();
        // The 2000 metre line leaves ample track for each case, so only the station rules act.
        // Start and final are moved to make room: a final at 150 with the start at 90 goes to 290,
        // 200 metres on. An intermediate with too little room is dropped instead, as at 120, only
        // 30 metres after the start.
        var repaired = RouteCheck.Repair(Route([TrackSection.Straight(2000)], start, final, mid), log);

        Assert.Equal(newStart, repaired.Start.StopAt);
        Assert.Equal(newFinal, repaired.Final.StopAt);
        Assert.Equal(keepsMid && mid is not null, repaired.Intermediate is not null);
    }

    [Fact]
    public void A_level_whose_route_is_refused_builds_an_unavailable_screen_and_says_why()
    {
        using var game = GameHarness.Boot(Game.Context.SceneMap.MainMenu);
        // Both junctions turn left and stand 30 metres apart, which gives the refusal whose reason
        // must turn up in the log.
        var bad = ChallengeRoutes.Level1 with { Junctions = [new Junction(850, TrackSide.Left), new Junction(880, TrackSide.Left)] };

        // Build is called directly on the menu's scene, which lets the test pass in a route that
        // no level has. The 3 is the level number expected in the log line.
        Game.Content.Scenes.TrainLevel.TrainLevelScene.Build(game.World.Scenes.ActiveScene!, bad, 3);

        Assert.Contains(game.LogLines, l => l.Contains("Challenge level 3") && l.Contains("cannot be built") && l.Contains("too close"));
        // A refused route must leave neither track nor game master behind, or a half-built level
        // would run beneath the unavailable screen.
        Assert.Null(game.World.Find("Route"));
        Assert.Null(Game.Driving.GameMaster.gamemaster);
    }
}
