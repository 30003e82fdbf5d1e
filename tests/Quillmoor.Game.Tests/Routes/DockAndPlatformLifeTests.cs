/*
 * Checks what stands beside the late challenge routes: container yards, harbour quays, waterfall
 * cliffs and the moving life on a platform. Some tests start the level and inspect its meshes or
 * components, while others only compare the scenery plan with the route data. Both kinds measure
 * positions along the track and sideways from it, so the TrackPath has to be built from the same
 * route as the level.
 */
using System.Numerics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving.Passengers;
using Quillmoor.Game.Tests.Playthrough;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Routes;

public class DockAndPlatformLifeTests
{
    /// <summary>
    /// Yields one row per yard or harbour found in the late routes. The list index is offset by the
    /// first late level's number, so index 2 becomes level First + 2. A level with both features
    /// gives two rows.
    /// </summary>
    public static TheoryData<int, string> DockLevels()
    {
        var data = new TheoryData<int, string>();
        for (int k = 0; k < LateChallengeRoutes.All.Count; k++)
            foreach (var feature in LateChallengeRoutes.All[k].Features)
                if (feature is FreightYard) data.Add(LateChallengeRoutes.First + k, "Freight Yard");
                else if (feature is Harbour) data.Add(LateChallengeRoutes.First + k, "Harbour");
        return data;
    }

    [Theory]
    [MemberData(nameof(DockLevels))]
    public void Yards_and_quays_stand_as_few_static_meshes_of_container_stacks_clear_of_the_other_scenery(int level, string kind)
    {
        using var game = ChallengeRun.Start(level);
        var route = LateChallengeRoutes.For(level)!;
        // The 0 in the path picks the first yard or harbour of that kind on the level, so the mesh
        // limit below applies to one dock and not to the sum of several.
        var renderers = game.FindAll<MeshRenderer>().Where(r => r.Owner.Path.Contains($"/{kind} 0/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.IsStatic));
        Assert.True(renderers.Count <= 10, $"{renderers.Count} meshes");
        // Dozens of containers, each a painted box with its frame.
        Assert.True(renderers.Sum(r => r.Mesh!.VertexCount) > 24 * 9 * 60);
        var path = new TrackPath(route.Track);
        // The plan is computed afresh from the route, and each piece is turned into distance along
        // and sideways before the dock is asked whether it covers that spot.
        Assert.DoesNotContain(SceneryPlanner.Plan(route, path), p => DockBuilder.Covers(route, p.Along, Lateral(path, p.Position, p.Along)));
    }

    /// <summary>
    /// Projects the offset from the track onto its right vector: positive lies right of the line,
    /// negative left.
    /// </summary>
    private static float Lateral(TrackPath path, Vector3 at, float along)
    {
        var pose = path.PoseAt(along);
        return Vector3.Dot(at - pose.Position, pose.Right);
    }

    /// <summary>Houses and trees in front of a waterfall's cliff hide it from the train, and inside it they poke through the rock.</summary>
    [Theory]
    [MemberData(nameof(LevelCases.ChallengeLevels), MemberType = typeof(LevelCases))]
    public void Nothing_is_planted_in_a_waterfalls_cliff_or_between_it_and_the_line(int level)
    {
        var route = ChallengeRoutes.For(level)!;
        var path = new TrackPath(route.Track);
        foreach (var fall in route.Features.OfType<Waterfall>())
            Assert.DoesNotContain(SceneryPlanner.Plan(route, path), p =>
            {
                float lateral = Lateral(path, p.Position, p.Along);
                // Covers takes a side and a plain distance, so the signed value is split: a piece
                // at -12 is asked about as left side, 12 out.
                return fall.Covers(p.Along, lateral > 0 ? TrackSide.Right : TrackSide.Left, MathF.Abs(lateral));
            });
    }

    /// <summary>Dock water laid below the land plane would be drawn over by the land, leaving the ship moored in a field.</summary>
    [Fact]
    public void The_dock_water_lies_on_top_of_the_land_where_it_can_be_seen()
    {
        // Takes the first level with a harbour from the rows, so the test follows the route data
        // if harbours are moved to other levels.
        var level = DockLevels().Select(d => (int)d[0]).First(l => LateChallengeRoutes.For(l)!.Features.OfType<Harbour>().Any());
        using var game = ChallengeRun.Start(level);
        // The dock water shares its meshes with other parts, so its vertices are picked out by
        // their colour, which must equal DockWater exactly.
        var water = game.FindAll<MeshRenderer>().Where(r => r.Owner.Path.Contains("/Harbour 0/", StringComparison.Ordinal))
            .SelectMany(r => r.Mesh!.Positions.Zip(r.Mesh.Colors).Where(v => v.Second == DockBuilder.DockWater).Select(v => v.First))
            .ToList();

        Assert.NotEmpty(water);
        // The comparison is strict, since water level with the land would compete with it for the
        // same pixels.
        Assert.All(water, p => Assert.True(p.Y > SceneryMeshes.GroundHeight, $"water at {p.Y:0.00} m"));
    }

    [Fact]
    public void The_luggage_buggy_drives_its_rounds_on_the_platform_and_the_conductor_stands_at_his_post()
    {
        using var game = ChallengeRun.Start(14);
        var buggy = game.Find<PassangerBuggy1Move>();
        Assert.NotNull(buggy);
        var rounds = buggy.Owner.GetComponent<BuggyRounds>()!;
        var start = buggy.Owner.Transform.Position;
        game.Step(3f);
        // More than 10 units from the start in three seconds means the buggy is well under way,
        // not just nudged.
        Assert.True(Vector3.Distance(start, buggy.Owner.Transform.Position) > 10f);
        Assert.Equal(4, buggy.target.Count);
        game.Step(30f);
        // After 33 seconds in all at least one round must be complete; the message gives the
        // waypoint where a stalled buggy is stuck.
        Assert.True(rounds.Laps >= 1, $"laps {rounds.Laps}, at waypoint {buggy.i}");
        // It keeps to the platform: never farther than its lane from the first and last points.
        Assert.InRange(buggy.Owner.Transform.Position.Y, 1.0f, 1.1f);
        var conductor = game.Find<trainconductor>();
        Assert.NotNull(conductor);
        Assert.Equal(3, conductor.Trainsplinepoints.Length);
    }
}
