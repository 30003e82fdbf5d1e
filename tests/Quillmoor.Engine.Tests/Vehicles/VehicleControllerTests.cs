/*
 * Checks the driving model against simple mechanics on a simulated truck. Build sets up a flat
 * scene, lets the truck settle and hands back the world and the controller; a test then sets
 * throttle, brake or steering, runs the world for some seconds and reads speed, position or
 * heading. Inputs stay in force until changed, so one assignment covers a whole run. Expected
 * figures follow from torque, wheel radius, mass and wheel base, with a margin for the simulation,
 * so changing a constant or a torque in Build shifts the limits written into the tests.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.Vehicles;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Vehicles;

public class VehicleControllerTests
{
    private const float Mass = 1000f, Radius = 0.4f, WheelBase = 3f;

    /// <summary>A 1000 kg truck on a wide flat plate, wheels 3 m apart front to back.</summary>
    private static (World World, VehicleController Truck) Build(bool rearSteer = false, bool frontDrive = false)
    {
        // Assigned inside the scene callback and returned with a null-forgiving mark, which relies
        // on TestWorld.Create having run the callback by then.
        VehicleController? truck = null;
        var world = TestWorld.Create(s =>
        {
            Box(s, "ground", new Vector3(0, -0.5f, 0), new Vector3(600, 1, 600));
            var car = Box(s, "truck", new Vector3(0, 0.7f, 0), new Vector3(2, 0.6f, 4));
            car.Body(mass: Mass);
            truck = car.AddComponent(new VehicleController
            {
                MaxMotorTorque = 1000f, MaxBrakeTorque = 1000f, MaxSpeed = 10f, MaxReverseSpeed = 3f, MaxSteerAngle = 30f,
                RearWheelSteering = rearSteer, FrontWheelDrive = frontDrive,
            });
            // Wheel centres start at y 0.7 - 0.1 = 0.6, which is the radius plus the suspension
            // distance above the plate's top at y 0. Negative x is left and positive z is front.
            WheelCollider Wheel(string name, float x, float z)
            {
                var w = new SceneObject(name, car);
                w.Transform.LocalPosition = new Vector3(x, -0.1f, z);
                return w.AddComponent(new WheelCollider { Radius = Radius, SuspensionDistance = 0.2f });
            }
            truck.FrontLeft = Wheel("fl", -0.9f, WheelBase / 2);
            truck.FrontRight = Wheel("fr", 0.9f, WheelBase / 2);
            truck.RearLeft = Wheel("rl", -0.9f, -WheelBase / 2);
            truck.RearRight = Wheel("rr", 0.9f, -WheelBase / 2);
        });
        // One second lets the truck come to rest on its suspension, so the tests do not measure
        // the landing.
        world.Run(1f);
        return (world, truck!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Full_throttle_accelerates_at_the_motor_torque_up_to_the_top_speed(bool frontDrive)
    {
        var (world, truck) = Build(frontDrive: frontDrive);
        truck.Throttle = 1f;
        world.Run(1f);
        // Two driven wheels of 1000 N·m on 0.4 m move 1000 kg at 5 m/s².
        Assert.InRange(truck.ForwardSpeed, 4.5f, 5.3f);
        // Unlimited, 5 m/s² for five seconds would give 25 m/s; the range around 10 shows that
        // MaxSpeed holds.
        world.Run(4f);
        Assert.InRange(truck.ForwardSpeed, 9.6f, 10.3f);
        Assert.InRange(MathF.Abs(truck.Body!.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void The_brake_stops_it_in_the_distance_its_torque_gives_and_it_stays_stopped()
    {
        var (world, truck) = Build();
        truck.Throttle = 1f;
        world.Run(5f);
        float v0 = truck.ForwardSpeed;
        float from = truck.Body!.Position.Z;
        truck.Throttle = 0f;
        truck.Brake = 1f;
        // From about 10 m/s at 10 m/s² the stop takes roughly one second, so the remaining three
        // show that it stays put.
        world.Run(4f);

        // Four wheels of 1000 N·m on 0.4 m stop 1000 kg at 10 m/s²: v² / 20.
        float distance = truck.Body.Position.Z - from;
        Assert.InRange(distance, v0 * v0 / 20f * 0.85f, v0 * v0 / 20f * 1.25f);
        Assert.Equal(0f, truck.ForwardSpeed, 2);
    }

    [Fact]
    public void Reverse_brakes_a_forward_roll_first_then_backs_up_no_faster_than_its_limit()
    {
        var (world, truck) = Build();
        truck.Throttle = 1f;
        world.Run(1f);
        truck.Throttle = -1f;
        // Short on purpose: the truck starts near 5 m/s and must still be rolling forward, which
        // rules out a sudden flip to reverse speed.
        world.Run(0.3f);
        Assert.InRange(truck.ForwardSpeed, 0.5f, 4.5f); // still rolling forward, slowing
        world.Run(4f);
        Assert.InRange(truck.ForwardSpeed, -3.2f, -2.7f);
    }

    [Fact]
    public void Letting_go_of_the_pedals_rolls_it_to_a_stop()
    {
        var (world, truck) = Build();
        truck.Throttle = 1f;
        world.Run(2f);
        truck.Throttle = 0f;
        // Neither throttle nor brake is applied here, so the controller or the wheels must slow
        // the truck without a pedal.
        world.Run(8f);
        Assert.Equal(0f, truck.ForwardSpeed, 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_full_lock_it_turns_right_on_the_circle_its_wheel_base_gives(bool rearSteer)
    {
        var (world, truck) = Build(rearSteer: rearSteer);
        truck.Steering = 1f;
        truck.Throttle = 0.4f;
        // A low top speed keeps the truck close to the circle that pure wheel geometry predicts.
        truck.MaxSpeed = 3f;
        world.Run(2f);
        float minX = float.MaxValue, maxX = float.MinValue;
        // At 3 m/s the circle of about 32.6 m takes some 11 seconds. The loop runs for 14 at 60
        // frames a second, so the X extremes span the full diameter.
        for (int i = 0; i < 60 * 14; i++)
        {
            world.Step(TestWorld.Frame);
            var p = truck.Body!.Position;
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
        }
        // 3 / tan 30° is about 5.2 m, so the accepted radius lies between roughly 4.4 and 6.2 m.
        float radius = WheelBase / MathF.Tan(30f * MathF.PI / 180f);
        Assert.InRange((maxX - minX) / 2f, radius * 0.85f, radius * 1.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_right_steer_turns_the_nose_right(bool rearSteer)
    {
        var (world, truck) = Build(rearSteer: rearSteer);
        truck.Throttle = 1f;
        world.Run(1f);
        truck.Steering = 1f;
        world.Run(0.6f);
        // The truck drives off along +Z, so a positive X in its forward vector means the nose went
        // right. With rear steering the wheels have to turn the opposite way for the same result.
        Assert.True(truck.Body!.Transform.Forward.X > 0.1f, $"forward {truck.Body.Transform.Forward}");
    }

    [Fact]
    public void A_kinematic_body_is_not_driven_and_halt_stops_it_dead()
    {
        var (world, truck) = Build();
        truck.Throttle = 1f;
        world.Run(1f);
        truck.Halt();
        truck.Body!.IsKinematic = true;
        var at = truck.Body.Position;
        // Throttle is applied again so that only the kinematic flag can explain the truck standing
        // still.
        truck.Throttle = 1f;
        world.Run(1f);
        Assert.True(Vector3.Distance(at, truck.Body.Position) < 1e-4f);
        truck.Body.IsKinematic = false;
        // The throttle is still 1, so the truck must pull away as soon as the body is dynamic
        // again.
        world.Run(0.5f);
        Assert.True(truck.ForwardSpeed > 1f);
    }
}
