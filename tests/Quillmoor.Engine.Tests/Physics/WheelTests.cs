/*
 * Checks wheel colliders by simulating a car and comparing its motion with figures worked out by
 * hand. Build makes a world with a ground plate and a four-wheeled body and returns them as a Car;
 * Drive sets the wheel inputs, World.Run advances time, and the assertions read the body and
 * wheels. Inputs stay on the wheels until the next Drive. The driving and steering tests first run
 * for a second so that the car stands on its wheels before it is pushed.
 */
using System.Numerics;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Tests.Core;
using static Quillmoor.Engine.Tests.Physics.PhysicsScene;

namespace Quillmoor.Engine.Tests.Physics;

public class WheelTests
{
    private sealed class Car
    {
        public required World World { get; init; }
        public required Rigidbody Body { get; init; }
        public required WheelCollider[] Wheels { get; init; } // FL, FR, RL, RR

        public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);

        /// <summary>
        /// Sets all three inputs on each call, so an omitted brake or steer returns to 0 instead of
        /// carrying over. The indexes rely on the order of Wheels: 2 and 3 are driven, 0 and 1
        /// steer, and all four brake.
        /// </summary>
        public void Drive(float motor, float brake = 0f, float steer = 0f)
        {
            foreach (var w in Wheels) w.BrakeTorque = brake;
            Wheels[2].MotorTorque = Wheels[3].MotorTorque = motor;
            Wheels[0].SteerAngle = Wheels[1].SteerAngle = steer;
        }
    }

    /// <summary>A 1000 kg car on a flat ground plate, front wheels at +Z, rear wheels driven.</summary>
    private static Car Build(float suspension = 0.2f)
    {
        Rigidbody? body = null;
        var wheels = new WheelCollider[4];
        var world = TestWorld.Create(s =>
        {
            // One unit thick and centred at -0.5, so its top face lies at y = 0 and heights can be
            // read straight from positions.
            Box(s, "ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));
            var car = Box(s, "car", new Vector3(0, 0.6f, 0), new Vector3(2, 0.6f, 4));
            body = car.Body(mass: 1000f);
            var spots = new[] { new Vector3(-0.9f, -0.1f, 1.5f), new Vector3(0.9f, -0.1f, 1.5f), new Vector3(-0.9f, -0.1f, -1.5f), new Vector3(0.9f, -0.1f, -1.5f) };
            for (int i = 0; i < 4; i++)
            {
                var w = new SceneObject("wheel" + i, car);
                w.Transform.LocalPosition = spots[i];
                wheels[i] = w.AddComponent(new WheelCollider { Radius = 0.4f, SuspensionDistance = suspension });
            }
        });
        return new Car { World = world, Body = body!, Wheels = wheels };
    }

    /// <summary>
    /// Height is the 0.1 from body centre down to the wheel mounts, plus the 0.4 radius, plus the
    /// travel left: 0.5 + 0.2 - 0.062 = 0.638, or 0.5 without suspension.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.638f)] // the spring sits g / (2π·2 Hz)² = 0.062 below full travel
    [InlineData(0f, 0.5f)]
    public void The_wheels_hold_the_car_up_off_the_ground(float suspension, float height)
    {
        var car = Build(suspension);
        car.World.Run(3f);
        Assert.All(car.Wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(car.Body.Position.Y, height - 0.012f, height + 0.005f);
        Assert.InRange(MathF.Abs(car.Body.Velocity.Y), 0f, 0.25f);
        car.Wheels[0].GetWorldPose(out var pos, out _);
        Assert.InRange(pos.Y, 0.38f, 0.42f); // wheel centre one radius above the ground
    }

    [Fact]
    public void Motor_torque_accelerates_the_car_and_brakes_stop_it_without_reversing()
    {
        var car = Build();
        car.World.Run(1f);
        car.Drive(motor: 1000f);
        car.World.Run(2f);
        // 2 × 1000 N·m / 0.4 m on 1000 kg: 5 m/s² for 2 s.
        Assert.InRange(car.ForwardSpeed, 9f, 10.5f);
        Assert.InRange(MathF.Abs(car.Body.Velocity.X), 0f, 0.01f);
        // Rolling without slip, about 10 m/s on a 0.4 m radius gives 239 rpm; the comparison
        // rounds to whole turns.
        float rpm = car.ForwardSpeed / (2 * MathF.PI * 0.4f) * 60f;
        Assert.Equal(rpm, car.Wheels[2].Rpm, 0);

        // Four wheels at 2000 / 0.4 give 20000 N on 1000 kg, so 0.3 s takes 6 m/s off about 10.
        // The remaining 4 or so are gone after another 0.2 s, and the rest of the run shows that
        // braking does not push the car backwards.
        car.Drive(motor: 0f, brake: 2000f);
        car.World.Run(0.3f);
        Assert.InRange(car.ForwardSpeed, 2f, 5f); // 20 m/s² of braking
        car.World.Run(1.5f);
        Assert.Equal(0f, car.ForwardSpeed, 2);
        var stopped = car.Body.Position;
        car.World.Run(1f);
        Assert.True(Vector3.Distance(stopped, car.Body.Position) < 0.01f);
    }

    [Fact]
    public void Steering_right_turns_the_car_right_and_its_motion_follows_the_heading()
    {
        var car = Build();
        car.World.Run(1f);
        car.Body.Velocity = new Vector3(0, 0, 8);
        car.Drive(motor: 0f, steer: 15f);
        car.World.Run(1f);

        var forward = car.Body.Transform.Forward;
        Assert.True(forward.X > 0.3f, $"forward {forward}");
        var dir = Vector3.Normalize(car.Body.Velocity with { Y = 0 });
        // A dot product of 0.98 allows about 11 degrees between travel and heading, so a car that
        // turned but slid on along +Z would fail.
        Assert.True(Vector3.Dot(dir, forward) > 0.98f);
        Assert.True(car.Body.Position.X > 0.5f);
    }
}
