/*
 * Checks a train whose cars trail the locomotive along tracks joined by a switch. Layout.Build
 * makes the tracks, the switch and three followers, and gives only the first one a track and
 * distance; the train has to derive the others from it and the spacing. Tests set a speed or flip
 * the switch, run the world, and compare each car's track and distance. Car 0 is the locomotive
 * throughout. Distances start again from 0 on the branch, so main-line position 35 becomes branch
 * position 5.
 */
using System.Numerics;
using Quillmoor.Engine.Splines;
using Quillmoor.Engine.Tests.Core;

namespace Quillmoor.Engine.Tests.Splines;

public class TrainGroupTests
{
    /// <summary>
    /// A main line north along Z for 100 units; a branch leaves it at 30 and bends east. A three-car train,
    /// spacing 6, has its locomotive at 20 on the main line.
    /// </summary>
    private sealed class Layout
    {
        public required World World { get; init; }
        public required SplineTrack Main { get; init; }
        public required SplineTrack Branch { get; init; }
        public required JunctionSwitch Switch { get; init; }
        public required TrainGroup Train { get; init; }

        /// <summary>
        /// Follower by position in the train: 0 is the locomotive, and car i trails it by i times
        /// the spacing.
        /// </summary>
        public SplineFollower Car(int i) => Train.Followers[i];

        public static Layout Build(bool takeBranch)
        {
            SplineTrack? main = null, branch = null;
            JunctionSwitch? sw = null;
            TrainGroup? train = null;
            var world = TestWorld.Create(s =>
            {
                main = s.Create("main").AddComponent(new SplineTrack { Points = new[] { Vector3.Zero, new Vector3(0, 0, 100) } });
                branch = s.Create("branch").AddComponent(new SplineTrack
                {
                    Points = new[] { new Vector3(0, 0, 30), new Vector3(2, 0, 40), new Vector3(8, 0, 50), new Vector3(16, 0, 60), new Vector3(40, 0, 70) },
                });
                sw = s.Create("junction").AddComponent(new JunctionSwitch { Main = main, Distance = 30f, Branch = branch, TakeBranch = takeBranch });
                var root = s.Create("train");
                train = root.AddComponent(new TrainGroup { Spacing = 6f });
                // The order of adding matters, since the list index decides a car's place behind
                // the locomotive.
                for (int i = 0; i < 3; i++)
                {
                    var f = new SceneObject("car" + i, root).AddComponent(new SplineFollower());
                    if (i == 0)
                    {
                        f.Track = main;
                        f.Distance = 20f;
                    }
                    train.Followers.Add(f);
                }
            });
            return new Layout { World = world, Main = main!, Branch = branch!, Switch = sw!, Train = train! };
        }
    }

    [Fact]
    public void The_cars_stand_behind_the_locomotive_at_the_spacing_and_one_speed_drives_them_all()
    {
        var t = Layout.Build(takeBranch: false);
        // One step is needed before the cars stand in line, because cars 1 and 2 begin without a
        // track.
        t.World.Step(TestWorld.Frame);
        Assert.Equal(new[] { 20f, 14f, 8f }, Enumerable.Range(0, 3).Select(i => MathF.Round(t.Car(i).Owner.Transform.Position.Z, 3)));

        t.Train.Speed = 10f;
        Assert.All(t.Train.Followers, f => Assert.Equal(10f, f.Speed));
        t.World.Run(2f);
        // The locomotive goes from 20 to 40, and the cars hold 6 and 12 behind it.
        Assert.Equal(new[] { 40f, 34f, 28f }, Enumerable.Range(0, 3).Select(i => MathF.Round(t.Car(i).Distance, 1)));
        Assert.All(t.Train.Followers, f => Assert.Same(t.Main, f.Track));
    }

    [Fact]
    public void The_locomotive_speed_moves_the_train_and_the_cars_own_speeds_do_not()
    {
        var t = Layout.Build(takeBranch: false);
        t.Car(0).Speed = 5f;
        // A car's own speed must have no effect: car 2 ends at 25 - 12 = 13, not 50 units further
        // on.
        t.Car(2).Speed = 50f;
        t.World.Run(1f);
        Assert.Equal(25f, t.Car(0).Distance, 1);
        Assert.Equal(13f, t.Car(2).Distance, 1);
    }

    [Fact]
    public void With_the_flag_set_the_locomotive_takes_the_branch_and_every_car_follows_it_at_the_spacing()
    {
        var t = Layout.Build(takeBranch: true);
        t.Train.Speed = 10f;
        t.World.Run(1.5f); // locomotive 15 on from 20: 5 along the branch; the cars still on the main line
        Assert.Same(t.Branch, t.Car(0).Track);
        Assert.Equal(5f, t.Car(0).Distance, 1);
        Assert.Same(t.Main, t.Car(1).Track);
        Assert.Equal(29f, t.Car(1).Distance, 1);
        Assert.Equal(23f, t.Car(2).Distance, 1);

        // Both cars are still short of the junction at 30 here, at 29 and 23, so they pass it only
        // after the flip. If they asked the switch themselves they would stay on the main line.
        t.Switch.Toggle(); // flipped behind the locomotive: the cars keep to the route it took
        t.World.Run(2f);
        Assert.All(t.Train.Followers, f => Assert.Same(t.Branch, f.Track));
        // Another 20 units take the locomotive from 5 to 25 on the branch, with the cars at 19 and
        // 13.
        Assert.Equal(new[] { 25f, 19f, 13f }, Enumerable.Range(0, 3).Select(i => MathF.Round(t.Car(i).Distance, 1)));
        for (int i = 0; i < 3; i++)
            Assert.Equal(t.Branch.Sample(t.Car(i).Distance).Position, t.Car(i).Owner.Transform.Position);
    }

    [Fact]
    public void With_the_flag_clear_the_whole_train_keeps_to_the_main_line()
    {
        var t = Layout.Build(takeBranch: false);
        t.Train.Speed = 10f;
        t.World.Run(3f);
        Assert.All(t.Train.Followers, f => Assert.Same(t.Main, f.Track));
        Assert.Equal(new[] { 50f, 44f, 38f }, Enumerable.Range(0, 3).Select(i => MathF.Round(t.Car(i).Distance, 1)));
        // The branch bends towards +X, so x = 0 confirms that the locomotive stayed on the
        // straight line.
        Assert.Equal(0f, t.Car(0).Owner.Transform.Position.X, 3);
    }

    [Fact]
    public void Backing_out_of_the_branch_returns_to_the_main_line_and_the_switch_decides_again()
    {
        var t = Layout.Build(takeBranch: true);
        t.Train.Speed = 10f;
        t.World.Run(1.5f);
        Assert.Same(t.Branch, t.Car(0).Track); // 5 into the branch
        t.Train.Speed = -10f;
        // Of the 10 units backwards, 5 lead out of the branch to the junction at 30 and 5 more
        // along the main line to 25.
        t.World.Run(1f);
        Assert.Same(t.Main, t.Car(0).Track);
        Assert.Equal(25f, t.Car(0).Distance, 1);

        t.Switch.TakeBranch = false;
        t.Train.Speed = 10f;
        // Passes the junction a second time with the flag now clear, so 25 + 20 = 45 is reached on
        // the main line. A remembered earlier choice would lead back into the branch.
        t.World.Run(2f);
        Assert.Same(t.Main, t.Car(0).Track);
        Assert.Equal(45f, t.Car(0).Distance, 1);
    }

    [Fact]
    public void Putting_the_locomotive_elsewhere_moves_the_whole_train_there()
    {
        var t = Layout.Build(takeBranch: false);
        t.World.Step(TestWorld.Frame);
        // The distance set next counts along the branch, so the car behind must come to 40 - 6 =
        // 34 there, although the train was on the main line a step earlier.
        t.Car(0).Track = t.Branch;
        t.Car(0).Distance = 40f;
        t.World.Step(TestWorld.Frame);
        Assert.All(t.Train.Followers, f => Assert.Same(t.Branch, f.Track));
        Assert.Equal(34f, t.Car(1).Distance, 2);
    }
}
