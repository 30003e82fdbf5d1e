using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Routes;

public class RouteCheckTests
{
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

        Assert.Empty(log.Lines);
        Assert.Equal(route.Length, repaired.Length);
    }

    [Fact]
    public void A_line_too_short_for_the_run_out_is_lengthened_with_a_straight()
    {
        var log = new GameLog();
        var repaired = RouteCheck.Repair(Route([TrackSection.Straight(400)], 90, 390), log);

        Assert.Equal(390 + RouteLayout.RunOut(repaired.Final), repaired.Length, 3);
        Assert.Contains(log.Lines, l => l.Contains("lengthened"));
    }

    [Fact]
    public void Sections_without_length_are_dropped_and_an_empty_line_still_builds()
    {
        var log = new GameLog();
        var repaired = RouteCheck.Repair(Route([new TrackSection(0), new TrackSection(float.NaN, 10), new TrackSection(-5)], 90, 500), log);

        Assert.Single(repaired.Track);
        Assert.True(repaired.Length >= 500 + RouteLayout.RunOut(repaired.Final));
        Assert.Contains(log.Lines, l => l.Contains("dropped 3 track section(s)"));
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(-20f)]
    [InlineData(float.NaN)]
    public void An_overrun_zone_that_would_cover_the_platform_is_put_just_past_its_end(float margin)
    {
        var log = new GameLog();
        var route = Route([TrackSection.Straight(2000)], 90, 900) with { Final = new StationStop("C", 900) { OverrunMargin = margin } };

        var repaired = RouteCheck.Repair(route, log);

        Assert.Equal(StationStop.DefaultOverrunMargin, repaired.Final.OverrunMargin);
        Assert.True(repaired.Final.OverrunMargin > RouteLayout.PlatformPastMark);
        Assert.Contains(log.Lines, l => l.Contains("does not clear the platform"));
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
        var repaired = RouteCheck.Repair(Route([TrackSection.Straight(2000)], start, final, mid), log);

        Assert.Equal(newStart, repaired.Start.StopAt);
        Assert.Equal(newFinal, repaired.Final.StopAt);
        Assert.Equal(keepsMid && mid is not null, repaired.Intermediate is not null);
    }
}
