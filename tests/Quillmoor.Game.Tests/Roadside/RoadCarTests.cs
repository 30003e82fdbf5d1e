/*
 * Tests the road car drivers and the collision script on a flat plate with real physics and
 * wheels. The Car helper builds the scene, the car and its waypoints for either driver type, and
 * Marker adds tagged boxes that the car reacts to. The tests step the rig for a time or until a
 * condition holds, then read the driver's own fields, the rigidbody and the wheels. The last test
 * leaves the helper out and moves a train nose into a plain box instead.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Game.Content.Models;
using Quillmoor.Game.Context;
using Quillmoor.Game.Roadside;
using Quillmoor.Game.Tests.Presentation;

namespace Quillmoor.Game.Tests.Roadside;

public class RoadCarTests
{
    /// <summary>A flat ground plate, and a car at the origin facing +Z with its waypoints under a group.</summary>
    private static (SceneRig Rig, T Driver) Car<T>(Vector3[] waypoints, Action<Scene, T>? more = null) where T : RoadCarDriver, new()
    {
        T? driver = null;
        var rig = SceneRig.Build(s =>
        {
            var ground = s.Create("Ground");
            // The box is one unit thick and centred at -0.5, which puts its top at height 0, just
            // under the car's start at 0.05. It ends 200 units from the origin; waypoints beyond
            // that only give a direction to drive in.
            ground.Transform.Position = new Vector3(0, -0.5f, 0);
            ground.AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
            var parts = RoadCarModel.Build(s.Create("Cars"), "Car", Engine.Rendering.Color.White, new Vector3(0, 0.05f, 0), Quaternion.Identity);
            var group = s.Create("Way");
            foreach (var p in waypoints) new SceneObject("P", group).Transform.Position = p;
            // The wheels and the waypoint group have to exist by now because the driver gets them
            // in its initializer.
            driver = parts.Root.AddComponent(new T
            {
                PathGroup = group, wheelFL = parts.FL, wheelFR = parts.FR, wheelRL = parts.RL, wheelRR = parts.RR, topSpeed = 10f,
            });
            // The callback runs once the driver is attached, so a test can switch it off or add
            // things that refer to it.
            more?.Invoke(s, driver);
        });
        return (rig, driver!);
    }

    private static SceneObject Marker(Scene s, string tag, Vector3 at, Vector3 size, bool trigger = true)
    {
        // The tag doubles as the object's name; the drivers react to boxes tagged this way.
        var obj = s.Create(tag);
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent(new BoxCollider { IsTrigger = trigger, Size = size });
        return obj;
    }

    [Fact]
    public void A_car_switched_off_for_its_start_rests_where_it_stands_and_drives_once_switched_on()
    {
        var (rig, car) = Car<AICarScript>([new Vector3(0, 0, 200)], (_, c) => c.Enabled = false);
        var body = car.GetComponent<Rigidbody>()!;
        var start = car.Transform.Position;
        rig.Step(1f);

        Assert.True(car.Resting);
        Assert.True(body.IsKinematic);
        Assert.False(car.wheelRL!.Enabled);
        // Exact equality works because the resting body is kinematic; a simulated one could settle
        // by a fraction on its wheels.
        Assert.Equal(start, car.Transform.Position);

        car.Enabled = true;
        // No step lies between switching on and these checks, so enabling the driver must itself
        // wake the body and the wheels.
        Assert.False(car.Resting);
        Assert.False(body.IsKinematic);
        Assert.True(car.wheelRL.Enabled);
        Assert.True(rig.SecondsUntil(() => car.Transform.Position.Z > 20f, 10f) >= 0f, "the car did not drive once started");
    }

    [Fact]
    public void A_driving_car_rests_while_the_player_is_beyond_the_haze_and_goes_on_from_there_when_the_player_comes_back()
    {
        SceneObject? player = null;
        var (rig, car) = Car<AICarScript>([new Vector3(0, 0, 400)], (s, _) =>
        {
            player = s.Create("Train");
            player.Tag = PlayerRange.PlayerTag;
            player.Transform.Position = new Vector3(-100, 0, 0);
        });
        rig.Step(3f);
        Assert.False(car.Resting);
        float speed = car.GetComponent<Rigidbody>()!.Velocity.Z;
        Assert.True(speed > 3f, $"speed {speed}");

        // The player is put 50 units past the resting range, and one frame is stepped so the
        // driver can notice before its standing place is noted.
        player!.Transform.Position = new Vector3(-RoadCarDriver.RestRange - 50f, 0, 0);
        rig.World.Step(SceneRig.Frame);
        var stood = car.Transform.Position;
        rig.Step(2f);
        Assert.True(car.Resting);
        Assert.Equal(stood, car.Transform.Position);

        player.Transform.Position = new Vector3(-100, 0, 0);
        rig.Step(0.5f);
        Assert.False(car.Resting);
        // Two units in half a second asks for an average above 4 units a second straight from
        // waking, so a car that stayed at rest or barely crept would fail.
        Assert.True(car.Transform.Position.Z > stood.Z + 2f, "the car did not go on");
    }

    [Fact]
    public void A_shown_wheel_turns_with_the_steering_and_spins_about_a_level_axle()
    {
        // The waypoints lie on opposite sides of the start direction, so the car has to steer.
        var (rig, car) = Car<AICarScript>([new Vector3(40, 0, 40), new Vector3(-40, 0, 80)]);
        var shown = car.wheelFL!.Owner.FindChild("Wheel")!.Transform;
        var axles = new List<float>();
        float highest = 0f;
        for (int i = 0; i < 60 * 8; i++)
        {
            rig.World.Step(SceneRig.Frame);
            // The wheel's local X axis is its axle. Spin about it leaves it unmoved, so it should
            // match an X axis turned by the steering angle alone; a wobble from mixing the
            // rotations in the wrong order would show as a smaller dot product.
            var axle = Vector3.Transform(Vector3.UnitX, shown.LocalRotation);
            var steered = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, car.wheelFL.SteerAngle * MathUtil.Deg2Rad));
            axles.Add(Vector3.Dot(axle, steered));
            // The wheel's local Z axis starts level and points straight up after a quarter turn of
            // spin. Steering alone would keep its height at 0.
            highest = MathF.Max(highest, Vector3.Transform(Vector3.UnitZ, shown.LocalRotation).Y);
        }

        // A dot product of 0.9999 allows about 0.8 degrees between the two axles.
        Assert.All(axles, d => Assert.True(d > 0.9999f, $"axle off the steering by {d}"));
        Assert.True(highest > 0.9f, $"the wheel does not spin round (its front rose to {highest})");
    }

    [Fact]
    public void Two_torque_markers_leave_the_car_at_500_not_at_its_start_value()
    {
        var (rig, car) = Car<AICarScript>([new Vector3(0, 0, 200)], (s, _) =>
        {
            Marker(s, "Increase", new Vector3(0, 1, 12), new Vector3(8, 2, 1));
            Marker(s, "Increase", new Vector3(0, 1, 30), new Vector3(8, 2, 1));
        });
        rig.Step(0.1f);
        // Reading 1500 before the first marker, 12 units ahead, shows that the later 500 comes
        // from the markers. Waiting for z 35 makes sure the second one, at 30, is passed as well.
        Assert.Equal(1500f, car.requiredmaxtorque);

        Assert.True(rig.SecondsUntil(() => car.Transform.Position.Z > 35f, 20f) >= 0f, "the car did not drive");

        Assert.Equal(500f, car.requiredmaxtorque);
        Assert.False(car.Increase);
        Assert.InRange(car.currentSpeed, 5f, 11f);
    }

    [Fact]
    public void A_car_stops_dead_for_a_moment_at_the_end_of_its_first_lap_and_never_again()
    {
        // The loop is a square with sides of 25 whose last point is the car's start, so index 3
        // leads back to index 0.
        var loop = new[] { new Vector3(0, 0, 25), new Vector3(25, 0, 25), new Vector3(25, 0, 0), new Vector3(0, 0, 0) };
        var (rig, car) = Car<AICarScript>(loop);
        var body = car.GetComponent<Rigidbody>()!;
        int frozenFrames = 0, laps = 0, last = 0;
        for (int i = 0; i < 60 * 90 && laps < 3; i++)
        {
            rig.World.Step(SceneRig.Frame);
            if (body.Constraints == RigidbodyConstraints.FreezeAll) frozenFrames++;
            // A lap counts when the index goes from 3 to 0, so the start, where both values are 0,
            // is not taken for one.
            if (car.currentPathobj == 0 && last == 3) laps++;
            last = car.currentPathobj;
        }

        Assert.True(laps >= 2, $"{laps} laps");
        // One stop accounts for 10 to 14 frames. A second stop of the same length would bring the
        // total to at least 20, so this bound also proves that later laps run through.
        Assert.InRange(frozenFrames, 10, 14);
        Assert.False(car.FreezeBool);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
    }

    [Fact]
    public void An_empty_waypoint_group_gives_an_empty_loop_and_a_car_that_stands()
    {
        var (rig, car) = Car<AICarScript>([]);
        rig.Step(2f);

        Assert.Empty(car.path);
        Assert.True(car.Transform.Position.Length() < 0.2f);
        Assert.Contains(rig.World.Log.Lines, l => l.Contains("no waypoints"));
    }

    [Fact]
    public void A_follower_car_brakes_while_the_train_is_in_front_and_sounds_its_horn_at_most_every_ten_seconds()
    {
        var (rig, car) = Car<FollowScript>([new Vector3(0, 0, 300)], (s, c) =>
        {
            c.HornSound = new AudioClip("horn", new float[100], 22050);
            c.Owner.AddComponent<AudioSource>();
            // The train's box is 3 deep and centred at z 10, so its near face is at 8.5. The car's
            // centre has to stay short of 8.
            var train = Marker(s, "Player", new Vector3(0, 1.5f, 10f), new Vector3(10, 3, 3), trigger: false);
            train.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        });
        rig.Step(0.5f);
        Assert.False(car.HornPlayBool);
        rig.Step(5f);
        Assert.True(car.Transform.Position.Z < 8f, $"the car ran on to {car.Transform.Position.Z}");
        Assert.False(car.HornPlayBool);
        // Together with the 5.5 seconds already stepped, this puts the first horn between 5.5 and
        // 10.5 seconds. The flag is then off again a tenth of a second later, so it works as a
        // pulse.
        Assert.True(rig.SecondsUntil(() => car.HornPlayBool, 5f) >= 0f);
        rig.Step(0.1f);
        Assert.False(car.HornPlayBool);
    }

    [Fact]
    public void Above_the_cap_a_car_brakes_with_200_on_all_four_wheels()
    {
        var (rig, car) = Car<FollowScript>([new Vector3(0, 0, 300)]);
        rig.Step(3f);
        // Lowering the cap on a moving car puts it over the limit without needing a slope or a
        // push. Two frames are then stepped before the wheels are read.
        car.topSpeed = 2f;
        rig.World.Step(SceneRig.Frame);
        rig.World.Step(SceneRig.Frame);

        Assert.All(new[] { car.wheelFL!, car.wheelFR!, car.wheelRL!, car.wheelRR! }, w => Assert.Equal(RoadCarDriver.CapBrake, w.BrakeTorque));
        Assert.Equal(0f, car.maxTorque);
    }

    [Theory]
    [InlineData(true, 0.2f)]
    [InlineData(false, 0f)]
    public void A_strike_by_trigger_comes_a_fifth_of_a_second_late_a_solid_one_at_once_and_the_failure_two_seconds_after(bool byTrigger, float delay)
    {
        TrafficCarCollision? strike = null;
        SceneObject? train = null, wreck = null;
        AICarScript? other = null;
        var rig = SceneRig.Build(s =>
        {
            // Choice 6 has no place in the three-entry wreck array, so the strike must cope with a
            // choice that lacks a wreck and still hide the train.
            s.World.Prefs.SetInt(PrefKeys.SelectTrain, 6);
            var car = s.Create("Car");
            car.AddComponent(new Rigidbody { UseGravity = false });
            car.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 4) });
            other = s.Create("Other").AddComponent<AICarScript>();
            wreck = s.Create("Wreck");
            wreck.SetActive(false);
            train = s.Create("TrainManager");
            // The nose is a child of TrainManager, so it goes inactive together with the train.
            var nose = new SceneObject("Nose", train) { Tag = "Player" };
            nose.Transform.Position = new Vector3(0, 0, 10);
            nose.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            nose.AddComponent(new BoxCollider { IsTrigger = byTrigger, Size = new Vector3(3, 3, 3) });
            // The nose box reaches 1.5 units and the car's box 2, so they meet with the nose at z
            // 3.5: 6.5 units at speed 5, about 1.3 seconds.
            nose.AddComponent(new Mover { Velocity = new Vector3(0, 0, -5) });
            strike = car.AddComponent(new TrafficCarCollision { AICarScriptArray = [other], DupPlayerTrain = [wreck, wreck, wreck], TrainManager = train });
        });

        Assert.True(rig.SecondsUntil(() => strike!.Struck, 4f) >= 0f);
        float struck = rig.World.Clock.Time;
        Assert.False(other!.Enabled);
        Assert.True(rig.SecondsUntil(() => !train!.ActiveSelf, 1f) >= 0f);
        Assert.InRange(rig.World.Clock.Time - struck, delay - 0.02f, delay + 0.04f);
        Assert.False(wreck!.ActiveSelf);   // "SelectTrain" 6: there is no wreck for that choice
        // This scene has no level manager to receive the failure, so the log line stands in as its
        // sign.
        Assert.True(rig.SecondsUntil(() => rig.World.Log.Lines.Any(l => l.Contains("no level manager")), 3f) >= 0f);
        // The failure delay adds to the strike delay: a trigger strike fails 0.2 seconds plus
        // FailDelay after contact, a solid one after FailDelay alone.
        Assert.InRange(rig.World.Clock.Time - struck, delay + TrafficCarCollision.FailDelay - 0.05f, delay + TrafficCarCollision.FailDelay + 0.05f);
    }
}
