/*
 * Follows passengers at an intermediate stop and at the final station, checking their states and
 * where they stand against the track, the carriage doors and the stopped train. TrainDriver brings
 * the train in, and each test then waits or steps long enough for the walkers to act. The static
 * instances are read only after ChallengeRun.Start has loaded the level.
 */
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Driving;
using Quillmoor.Game.Driving.Passengers;

namespace Quillmoor.Game.Tests.Playthrough;

public class StationPassengerTests
{
    [Fact]
    public void At_the_station_on_the_way_passengers_alight_onto_the_platform_and_board_to_their_seats_before_the_doors_close()
    {
        using var game = ChallengeRun.Start(2);
        var driver = new TrainDriver(game);
        var handler = TrainCollisionScript.trainCollisionScript!;
        Assert.True(driver.DriveUntil(() => handler.TrainStopBoolMulti, 120f));

        // The walkers get the door delay plus 8.5 s, and by then all of them must have reached
        // state 3.
        game.Step(GameMaster.DoorDelay + 8.5f);

        var site = "Route/Fenwick Halt stop/";
        var boarding = game.Find(site + "Boarding")!.GetComponentsInChildren<BoardingWalker>();
        var alighting = game.Find(site + "Alighting")!.GetComponentsInChildren<AlightingWalker>();
        Assert.True(boarding.Count >= 4, $"{boarding.Count} boarding");
        Assert.True(alighting.Count >= 4, $"{alighting.Count} alighting");
        Assert.All(boarding, w => Assert.Equal(3, w.CurrentState));
        Assert.All(alighting, w => Assert.Equal(3, w.CurrentState));
        var path = new TrackPath(ChallengeRoutes.Level2.Track);
        foreach (var w in alighting)
        {
            // The walker's offset from the nearest track pose is projected on the track's
            // right-hand direction and multiplied by the platform's side, so the platform comes
            // out positive on either hand. With a side of -1, an offset of -3 becomes 3, which
            // must lie between the platform's edge and its far side.
            var p = w.Transform.Position;
            var pose = path.PoseAt(path.DistanceOf(p));
            float lateral = System.Numerics.Vector3.Dot(p - pose.Position, pose.Right) * (float)ChallengeRoutes.Level2.Intermediate!.Side;
            Assert.InRange(lateral, StationMeshes.PlatformEdge, StationMeshes.PlatformEdge + StationMeshes.PlatformWidth);
        }
    }

    /// <summary>Level 9 stops at a left-hand platform with the three-carriage commuter train.</summary>
    [Fact]
    public void Each_boarding_walker_steps_in_through_a_real_doorway_of_the_standing_train()
    {
        using var game = ChallengeRun.Start(9);
        var driver = new TrainDriver(game);
        // The wait ends as soon as one boarding walker is active; the cars and walkers gathered
        // below are likewise limited to active ones.
        Assert.True(driver.DriveUntil(() => game.FindAll<BoardingWalker>().Any(w => w.Owner.ActiveInHierarchy), 150f));

        var cars = game.FindAll<Content.Models.DoorPanels>().Where(p => p.Owner.ActiveInHierarchy).Select(p => p.Owner.Transform).ToList();
        // Door positions depend on the carriage style, so they are taken from the train selected
        // in the preferences.
        var style = Content.Models.TrainModels.Style(game.Prefs.GetInt(Game.Context.PrefKeys.SelectTrain));
        var doorways = Content.Models.CarriageBuilder.Doorways(style);
        var walkers = game.FindAll<BoardingWalker>().Where(w => w.Owner.ActiveInHierarchy).ToList();
        Assert.NotEmpty(walkers);
        foreach (var w in walkers)
        {
            var doorway = w.Target3!.Transform.Position;
            // Each door is a distance z along its carriage's centre line, and the nearest one over
            // all carriages counts.
            float miss = cars.SelectMany(c => doorways.Select(z => System.Numerics.Vector3.Distance(doorway, c.Position + c.Forward * z)))
                .Min(d => d);
            // A waypoint in the carriage side is already half a width from the centre line, so the
            // limit is that half width plus 0.5. A half width of 1.5 would allow up to 2.
            Assert.True(miss < style.Profile.HalfWidth + 0.5f, $"{w.Owner.Name}'s doorway waypoint is {miss:0.0} m from the nearest door");
        }
    }

    [Fact]
    public void At_the_final_station_the_passengers_wait_for_the_train_to_stand_and_step_out_where_it_stopped()
    {
        using var game = ChallengeRun.Start(1);
        var driver = new TrainDriver(game);
        var group = game.Find("Route/Quill Cross stop/Alighting/Walkers")!;
        Assert.True(driver.DriveUntil(() => game.IsActive("Route/Quill Cross stop/Alighting"), 150f));
        // The parent is already active while its walkers are still hidden: this is the waiting
        // that the test is about.
        Assert.False(group.ActiveSelf);

        Assert.True(driver.DriveUntil(() => group.ActiveSelf, 10f));
        // The speed is read in the moment the walkers appear and must be exactly 0, so showing
        // them while the train still rolls fails.
        Assert.Equal(0f, GameMaster.gamemaster!.TrainEngineController!.EffectiveSpeed);
        game.Step(12f);

        var walkers = group.GetComponentsInChildren<AlightingWalker>();
        Assert.NotEmpty(walkers);
        Assert.All(walkers, w => Assert.Equal(3, w.CurrentState));
        var nose = GameMaster.gamemaster!.TrainObj!.Position;
        // Distances are taken from where the train actually stands, so walkers left at a fixed
        // spot far from it would fall outside 3 to 90.
        Assert.All(walkers, w => Assert.InRange(System.Numerics.Vector3.Distance(w.Transform.Position, nose), 3f, 90f));
    }
}
