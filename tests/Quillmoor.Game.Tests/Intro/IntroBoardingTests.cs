/*
 * Checks how platform passengers board a standing train once its doors open. Boot builds a small
 * scene with a TmeLineManager, two trains and an IntroBoarding group, and returns them in a Rig.
 * The tests then either leave the doors shut or call OpenDoors on the manager, step time, and
 * compare positions, the walking flag and whether a passenger is still active.
 */
using System.Numerics;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Content.Scenes.DriverSelection;
using Quillmoor.Game.Content.Scenes.Intro;
using Quillmoor.Game.Content.Scenes;
using Quillmoor.Game.Menus.Legacy;
using Quillmoor.Game.Menus;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Intro;

public class IntroBoardingTests
{
    private sealed record Rig(SceneRig Scene, TmeLineManager Manager, IntroBoarding Boarding, SceneObject Train);

    /// <summary>Train 0 standing with its nose at z = 60, one passenger beside it and one far down the platform.</summary>
    private static Rig Boot()
    {
        TmeLineManager? manager = null;
        IntroBoarding? boarding = null;
        SceneObject? shown = null;
        var rig = SceneRig.Build(scene =>
        {
            manager = scene.Create("TmeLineManager").AddComponent(new TmeLineManager { iscomplete = true });
            var consist = scene.Create("CutsceneTrain");
            consist.Transform.Position = new Vector3(0, 0, 60);
            // Only train 0 is active, while the doors of both trains are registered, so boarding
            // has to choose the doorways of the train that is shown.
            for (int i = 0; i < 2; i++)
            {
                var train = TrainModels.Build(i);
                train.SetParent(consist, false);
                // Cars are recognised by their DoorPanels; each gets an Animator that the manager
                // can reach through dooranimators.
                foreach (var car in train.Children.Where(c => c.GetComponent<DoorPanels>() is not null))
                    manager.dooranimators.Add(car.AddComponent<Animator>());
                train.SetActive(i == 0);
                manager.trains.Add(train);
            }
            shown = manager.trains[0];
            var group = scene.Create("Passengers");
            boarding = group.AddComponent(new IntroBoarding { Manager = manager });
            // With the nose at z = 60 the train extends back past z = 30, which puts the first
            // passenger beside it, while z = -80 is too far away to board. Both start 2 units in
            // from the platform edge.
            foreach (float z in new[] { 30f, -80f })
                boarding.Passengers.Add(DriverFigure.Build(group, "P" + z, DriverLook.Eric,
                    new Vector3(IntroStation.PlatformEdge + 2f, IntroStation.PlatformTop, z)));
        });
        rig.Step(0.5f);
        return new Rig(rig, manager!, boarding!, shown!);
    }

    private static bool Walking(SceneObject p) => p.GetComponent<Animator>()!.GetBool(DriverAnimParams.Walking);

    [Fact]
    public void Nobody_moves_before_the_doors_open()
    {
        var rig = Boot();
        var start = rig.Boarding.Passengers[0].Transform.Position;
        // Five seconds without OpenDoors must leave the passenger exactly at the start, so
        // boarding hangs on the doors and not on elapsed time.
        rig.Scene.Step(5f);
        Assert.Equal(start, rig.Boarding.Passengers[0].Transform.Position);
        Assert.False(Walking(rig.Boarding.Passengers[0]));
    }

    [Fact]
    public void After_the_doors_open_a_nearby_passenger_walks_into_the_nearest_doorway_and_a_far_one_stays()
    {
        var rig = Boot();
        rig.Manager.OpenDoors();
        var near = rig.Boarding.Passengers[0];
        var far = rig.Boarding.Passengers[1];
        var farStart = far.Transform.Position;

        // Boarding begins after FirstDelay; the extra 0.2 s leaves time for the walking flag to be
        // set.
        rig.Scene.Step(rig.Boarding.FirstDelay + 0.2f);
        Assert.True(Walking(near));

        // A passenger who has boarded is deactivated, which serves as the end signal here; the
        // object's last position stays readable afterwards.
        Assert.True(rig.Scene.SecondsUntil(() => !near.ActiveSelf, 20f) >= 0, "the passenger boards");
        // Doorways come as z offsets within a car, so each is turned into world space through its
        // own car before the comparison.
        var doorways = rig.Train.Children.Where(c => c.GetComponent<DoorPanels>() is not null)
            .SelectMany(c => CarriageBuilder.Doorways(TrainModels.Style(0)).Select(z => c.Transform.TransformPoint(new Vector3(0, 0, z))))
            .ToList();
        Assert.Contains(doorways, d => MathF.Abs(d.Z - near.Transform.Position.Z) < 0.01f);
        // Platform passengers stand at PlatformEdge + 2, so a smaller x than the edge means the
        // figure crossed into the car.
        Assert.True(near.Transform.Position.X < IntroStation.PlatformEdge, "the passenger stepped off the platform into the car");

        Assert.Equal(farStart, far.Transform.Position);
        Assert.True(far.ActiveSelf);
    }
}
