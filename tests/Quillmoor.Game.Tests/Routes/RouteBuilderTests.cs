/*
 * Starts real challenge levels through ChallengeRun and checks the world that was built against
 * the route record it came from. Most tests collect the trigger boxes under the Route object, turn
 * each into a stretch of metres along a TrackPath made from the same track, and compare those
 * stretches with the station marks. The helpers narrow the set step by step: boxes laid on the
 * line or a siding, then the main line alone, then the tagged ones in running order. The remaining
 * tests read the static GameMaster, the renderers and the scene's render settings, so a level must
 * have been started before anything is read.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Tests.Playthrough;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Routes;

public class RouteBuilderTests
{
    /// <summary>Tags the train's handler and the station notice answer to; every volume on a route must carry one of them.</summary>
    private static readonly string[] KnownTags =
        {
            "StopPoint", "StopPointMulti", "FullStop", "MissionFailed", "trafficCar", "CrossingClear", "trainCol", "SpeedLimit", "AiTrain", "AiTrainMulti",
            "TrackBusy", "Deer", "CollScript2", "PBuggy2", SceneObject.Untagged,
        };

    /// <summary>
    /// Trigger volumes of the route laid on the line: not those of things that move (other trains, a jeep), nor the
    /// road cars' sensor bodies and the barriers' stop markers, which are on the road.
    /// </summary>
    private static List<BoxCollider> AllVolumes(Testing.GameHarness game) =>
        game.FindAll<BoxCollider>().Where(b => b.IsTrigger && b.Owner.Path.StartsWith("Route/", StringComparison.Ordinal)
            && b.AttachedRigidbody is null && b.Owner.Tag is not ("Traffic" or "StopTraffic")).ToList();

    /// <summary>The volumes on the line itself (not on a junction's siding).</summary>
    private static List<BoxCollider> Volumes(Testing.GameHarness game) =>
        AllVolumes(game).Where(b => !OnSiding(b.Owner)).ToList();

    /// <summary>
    /// A junction's Turn and Passed boxes sit under the junction object but lie on the main line,
    /// so they are kept out of the siding set. Anything else below "Route/Junction " would give a
    /// meaningless distance if it were measured along the line.
    /// </summary>
    private static bool OnSiding(SceneObject o) =>
        o.Path.StartsWith("Route/Junction ", StringComparison.Ordinal) && o.Name is not ("Turn" or "Passed");

    private static float Along(TrackPath path, SceneObject o) => path.DistanceOf(o.Transform.Position);

    /// <summary>Distance a train at full throttle runs with the brake held before it stands.</summary>
    private const float FullSpeedBraking =
        TrainMove.LeverToSpeed * TrainMove.LeverToSpeed / (2 * TrainMove.BrakeRate / TrainMove.BrakePressDelay);

    /// <summary>A volume's stretch along the line.</summary>
    private static (string Tag, float From, float To) Span(TrackPath path, BoxCollider v)
    {
        // Size.Z is the box's full length, so half of it reaches each way from the owner's
        // position. A box 20 long centred at 500 gives 490 to 510. This holds only while a
        // volume's Z axis lies along the track and its collider is centred on its owner.
        float mid = Along(path, v.Owner), half = v.Size.Z / 2;
        return (v.Owner.Tag, mid - half, mid + half);
    }

    /// <summary>
    /// The order matters to callers that pick spans by index. When two volumes begin at the same
    /// distance the ordinal tag order decides, which puts FullStop ahead of StopPoint and
    /// StopPointMulti.
    /// </summary>
    private static List<(string Tag, float From, float To)> TaggedSpans(Testing.GameHarness game, TrackPath path) =>
        Volumes(game).Where(v => v.Owner.Tag != SceneObject.Untagged).Select(v => Span(path, v))
            .OrderBy(s => s.From).ThenBy(s => s.Tag, StringComparer.Ordinal).ToList();

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void The_line_ends_with_the_berth_its_full_stop_at_the_mark_and_the_buffer_and_nothing_fails_on_it(int level)
    {
        using var game = ChallengeRun.Start(level);
        var route = ChallengeRoutes.For(level)!;
        var path = new TrackPath(route.Track);
        var volumes = Volumes(game);

        // Siding volumes are included here, unlike in the span checks below, because the train can
        // meet them as well after a wrong turn.
        Assert.All(AllVolumes(game), v => Assert.Contains(v.Owner.Tag, KnownTags));
        var spans = TaggedSpans(game, path);
        // In order of where they begin, the last three are the final berth, the full stop at the
        // mark inside it and the full stop at the buffer. A new tagged volume that begins after
        // the berth does would break this check.
        Assert.Equal(new[] { "StopPoint", "FullStop", "FullStop" }, spans.TakeLast(3).Select(s => s.Tag));
        // The spans leave out the sidings, so the failing volumes that belong there do not trip
        // this check.
        Assert.DoesNotContain(spans, s => s.Tag is "MissionFailed" or "trainCol");
        var notices = volumes.Where(v => v.GetComponent<StationAhead>() is not null).ToList();
        // One notice is expected for each calling station: the final one, plus the intermediate
        // one where the route has it. The start station gets none.
        Assert.Equal(route.Intermediate is null ? 1 : 2, notices.Count);
        Assert.All(notices, n => Assert.NotNull(n.GetComponent<StationAhead>()!.StationAheadMsg));
        Assert.All(AllVolumes(game), v => Assert.True(v.Owner.ActiveInHierarchy, v.Owner.Path));
    }

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void Every_siding_ends_in_a_way_to_fail_before_its_buffer(int level)
    {
        using var game = ChallengeRun.Start(level);
        var route = ChallengeRoutes.For(level)!;

        for (int i = 0; i < route.Junctions.Count; i++)
        {
            // The slash after the index keeps junction 1 from also matching junction 10. OnSiding
            // then removes the Turn and Passed boxes, which would otherwise be counted among the
            // siding's own.
            var siding = AllVolumes(game).Where(v => v.Owner.Path.StartsWith($"Route/Junction {i}/", StringComparison.Ordinal) && OnSiding(v.Owner)).ToList();
            // A busy siding fails the run through a collision with the train standing there, an
            // empty one through a plain mission failure, so the expected tag follows the
            // junction's Busy flag.
            Assert.Contains(siding, v => v.Owner.Tag == (route.Junctions[i].Busy ? "trainCol" : "MissionFailed"));
            Assert.Contains(siding, v => v.Owner.Tag == "FullStop");
        }
    }

    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void The_final_berth_is_short_enough_that_a_train_at_full_speed_stands_at_the_mark_before_its_doors_open(int level)
    {
        using var game = ChallengeRun.Start(level);
        var route = ChallengeRoutes.For(level)!;
        var path = new TrackPath(route.Track);
        var spans = TaggedSpans(game, path);
        var berth = spans.Single(s => s.Tag == "StopPoint");
        // Second from the end is the full stop at the mark, since the buffer's full stop comes
        // last. The order of the final three volumes is pinned by the test of the line's end.
        var halt = spans[^2];
        float mark = route.Final.StopAt;
        var notice = Span(path, Volumes(game).Single(v => v.Owner.Path == $"Route/{route.Final.Name} stop/StationAhead"));

        // The berth begins BerthLength before the mark and runs PlatformPastMark beyond it, while
        // the full stop ends exactly at the mark. Positions are compared to one decimal, which
        // leaves room for rounding in the distance lookup.
        Assert.Equal(mark - RouteLayout.BerthLength, berth.From, 1);
        Assert.Equal(mark + RouteLayout.PlatformPastMark, berth.To, 1);
        Assert.Equal(mark, halt.To, 1);
        // Speed times the door delay is how far an unbraked train gets after entering the berth.
        // The full stop must begin within that distance, so that even such a train is caught by it
        // before the doors open.
        Assert.True(halt.From - berth.From < TrainMove.LeverToSpeed * GameMaster.DoorDelay, "a fast train would still roll when the doors open");
        // Braking at full speed from the notice brings the train to a stand inside the berth, short of the full stop.
        Assert.InRange(notice.From + FullSpeedBraking, berth.From + 1f, halt.From);
    }

    [Fact]
    public void At_the_station_on_the_way_stop_and_full_stop_share_a_stretch_at_the_mark_with_no_overrun_zone()
    {
        using var game = ChallengeRun.Start(2);
        var route = ChallengeRoutes.Level2;
        var path = new TrackPath(route.Track);
        var spans = TaggedSpans(game, path);
        var stop = spans.Single(s => s.Tag == "StopPointMulti");
        // The first tagged volume on the line is the full stop: it begins level with
        // StopPointMulti and wins the tie by its tag. Any tagged volume placed ahead of this
        // station would take index 0.
        var halt = spans[0];
        float mark = route.Intermediate!.StopAt;

        Assert.Equal("FullStop", halt.Tag);
        Assert.Equal(stop.From, halt.From, 2);
        Assert.Equal(stop.To, halt.To, 2);
        Assert.InRange(mark, stop.From, stop.To);
        // Sidings are already left out, so this covers the main line up to the final mark: running
        // past the intermediate station must not fail the mission.
        Assert.DoesNotContain(spans, s => s.Tag == "MissionFailed" && s.From < route.Final.StopAt);
        var notice = Span(path, Volumes(game).Single(v => v.Owner.Path == $"Route/{route.Intermediate.Name} stop/StationAhead"));
        // A train that brakes from full speed at the start of the notice comes to rest between 2
        // and 10 metres into the stop. Moving the notice or changing the brake constants shifts
        // this point.
        Assert.InRange(notice.From + FullSpeedBraking, stop.From + 2f, stop.From + 10f);
    }

    [Fact]
    public void The_train_stands_nose_on_the_start_mark_with_its_volume_tagged_Player()
    {
        using var game = ChallengeRun.Start(1);
        var path = new TrackPath(ChallengeRoutes.Level1.Track);
        var gm = GameMaster.gamemaster!;

        // Precision 0 rounds both distances to whole metres, so a small offset between the train's
        // position and the mark is tolerated.
        Assert.Equal(ChallengeRoutes.Level1.Start.StopAt, path.DistanceOf(gm.TrainObj!.Position), 0);
        var lead = gm.TrainEngineController!.Owner;
        Assert.Equal("Player", lead.Tag);
        Assert.NotNull(lead.GetComponent<BoxCollider>());
        Assert.True(gm.Distance > 1100f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void Only_the_chosen_train_is_shown_and_it_is_the_one_driven_and_measured(int choice)
    {
        using var game = Testing.GameHarness.Boot(Game.Context.SceneMap.MainMenu);
        // The choice is stored before the level starts, and the same game is handed to
        // ChallengeRun so that the level is built with these preferences.
        game.Prefs.SetInt(Game.Context.PrefKeys.SelectTrain, choice);
        ChallengeRun.Start(1, game);
        var gm = GameMaster.gamemaster!;

        // Collecting the indices of the active models proves two things at once: the chosen one is
        // shown and the other five are hidden. For choice 4 the list must be exactly { 4 }.
        Assert.Equal(new[] { choice }, Enumerable.Range(0, 6).Where(i => gm.TrainModels[i].ActiveSelf).ToArray());
        Assert.True(gm.TrainEngineController!.IsLive);
        // The static collision script must belong to the chosen model, because all the models have
        // one and a hidden train's script would otherwise be the one measured.
        Assert.Same(gm.trainCollisionScripts[choice], TrainCollisionScript.trainCollisionScript);
    }

    [Fact]
    public void Scenery_and_track_are_static_and_merged_into_few_meshes()
    {
        using var game = ChallengeRun.Start(2);
        var route = game.Find("Route")!;
        // Inactive renderers are included so that hidden objects also have to be either static or
        // on the list of movers.
        var renderers = route.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var statics = renderers.Where(r => r.IsStatic).ToList();

        // The upper bound catches scenery that is no longer merged, the lower one a route that was
        // hardly built.
        Assert.InRange(statics.Count, 10, 60);
        // Whatever is not static must be a known moving part or marker. A new moving object needs
        // its name added here or its path recognised by IsPeople; otherwise its path is reported
        // as the failure.
        Assert.All(renderers.Where(r => !r.IsStatic), r => Assert.True(
            r.Owner.Name is "StationDistinationPoint" or "StopLine" or "Blades" or "Lever" || IsPeople(r.Owner.Path), r.Owner.Path));
        Assert.True(statics.Sum(r => r.Mesh!.TriangleCount) > 20000, "the land looks bare");
    }

    /// <summary>Passengers walk and the platform crowds are swapped at random, so they stay out of the static batches.</summary>
    private static bool IsPeople(string path) => path.Contains("/Alighting/") || path.Contains("/Boarding/") || path.Contains(" crowds/")
        || IsCrossingMover(path);

    /// <summary>The cars, barrier arms and flashing lamps of a level crossing move.</summary>
    private static bool IsCrossingMover(string path) =>
        path.Contains("/Crossing ") && (path.Contains("/Dash") || path.Contains("/Waiting") || path.EndsWith("/Arm") || path.EndsWith("/Lamp"));

    [Fact]
    public void The_routes_light_and_fog_come_from_the_record()
    {
        using var game = ChallengeRun.Start(2);
        var render = game.World.Scenes.ActiveScene!.Render;

        Assert.Equal(ChallengeRoutes.Level2.Look.Sky, render.Sky);
        Assert.Equal(ChallengeRoutes.Level2.Look.FogEnd, render.FogEnd);
        Assert.True(render.FogEnabled);
        // The direction is compared by distance with a small tolerance, since its components may
        // pick up rounding on the way to the renderer.
        Assert.True(Vector3.Distance(ChallengeRoutes.Level2.Look.SunDirection, render.LightDirection) < 1e-4f);
    }
}
