using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Rendering;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Tests.Playthrough;

namespace Quillmoor.Game.Tests.Routes;

public class RouteBuilderTests
{
    /// <summary>Tags the train's handler and the station notice answer to; every volume on a route must carry one of them.</summary>
    private static readonly string[] KnownTags =
        { "StopPoint", "StopPointMulti", "FullStop", "MissionFailed", "trafficCar", SceneObject.Untagged };

    private static List<BoxCollider> Volumes(Testing.GameHarness game) =>
        game.FindAll<BoxCollider>().Where(b => b.IsTrigger && b.Owner.Path.StartsWith("Route/", StringComparison.Ordinal)).ToList();

    private static float Along(TrackPath path, SceneObject o) => path.DistanceOf(o.Transform.Position);

    [Theory]
    [InlineData(1, "StopPoint")]
    [InlineData(2, "StopPointMulti")]
    public void Stations_lay_stop_full_stop_and_overrun_in_driving_order(int level, string firstStopTag)
    {
        using var game = ChallengeRun.Start(level);
        var route = ChallengeRoutes.For(level)!;
        var path = new TrackPath(route.Track);
        var volumes = Volumes(game);

        Assert.All(volumes, v => Assert.Contains(v.Owner.Tag, KnownTags));
        var ordered = volumes.Where(v => v.Owner.Tag != SceneObject.Untagged).OrderBy(v => Along(path, v.Owner)).Select(v => v.Owner.Tag).ToList();
        var expected = new List<string>();
        if (level == 2) expected.AddRange(new[] { "StopPointMulti", "FullStop", "MissionFailed", "trafficCar" });
        expected.AddRange(new[] { "StopPoint", "FullStop", "MissionFailed", "FullStop" });
        Assert.Equal(expected, ordered);
        Assert.Equal(firstStopTag, ordered[0]);
        var notices = volumes.Where(v => v.GetComponent<StationAhead>() is not null).ToList();
        Assert.Equal(level, notices.Count);
        Assert.All(notices, n => Assert.NotNull(n.GetComponent<StationAhead>()!.StationAheadMsg));
    }

    [Fact]
    public void Stop_volumes_wait_hidden_until_a_slow_train_comes_and_the_overrun_zone_is_live()
    {
        using var game = ChallengeRun.Start(1);

        Assert.False(game.IsActive("Route/Quill Cross stop/StopPoint"));
        Assert.False(game.IsActive("Route/Quill Cross stop/FullStop"));
        Assert.True(game.IsActive("Route/Quill Cross stop/Overrun"));
    }

    [Fact]
    public void The_train_stands_nose_on_the_start_mark_with_its_volume_tagged_Player()
    {
        using var game = ChallengeRun.Start(1);
        var path = new TrackPath(ChallengeRoutes.Level1.Track);
        var gm = GameMaster.gamemaster!;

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
        game.Prefs.SetInt(Game.Context.PrefKeys.SelectTrain, choice);
        ChallengeRun.Start(1, game);
        var gm = GameMaster.gamemaster!;

        Assert.Equal(new[] { choice }, Enumerable.Range(0, 6).Where(i => gm.TrainModels[i].ActiveSelf).ToArray());
        Assert.True(gm.TrainEngineController!.IsLive);
        Assert.Same(gm.trainCollisionScripts[choice], TrainCollisionScript.trainCollisionScript);
    }

    [Fact]
    public void Scenery_and_track_are_static_and_merged_into_few_meshes()
    {
        using var game = ChallengeRun.Start(2);
        var route = game.Find("Route")!;
        var renderers = route.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var statics = renderers.Where(r => r.IsStatic).ToList();

        Assert.InRange(statics.Count, 10, 60);
        Assert.All(renderers.Where(r => !r.IsStatic), r => Assert.True(
            r.Owner.Name is "StationDistinationPoint" or "StopLine" or "Alighting" or "Boarding", r.Owner.Path));
        Assert.True(statics.Sum(r => r.Mesh!.TriangleCount) > 20000, "the land looks bare");
    }

    [Fact]
    public void The_routes_light_and_fog_come_from_the_record()
    {
        using var game = ChallengeRun.Start(2);
        var render = game.World.Scenes.ActiveScene!.Render;

        Assert.Equal(ChallengeRoutes.Level2.Look.Sky, render.Sky);
        Assert.Equal(ChallengeRoutes.Level2.Look.FogEnd, render.FogEnd);
        Assert.True(render.FogEnabled);
        Assert.True(Vector3.Distance(ChallengeRoutes.Level2.Look.SunDirection, render.LightDirection) < 1e-4f);
    }
}
