/*
 * Checks that on-screen buttons and keys end up as throttle, brake and steering on the vehicle.
 * Build wires five buttons to a VehiclePedals component on the canvas and points it at a bare
 * VehicleController. The tests press keys or buttons, step the world and read the controller's
 * inputs; nothing has to move, so there are no wheels and no ground. Throttle and brake switch
 * within one frame, while steering eases over time.
 */
using System.Numerics;
using Quillmoor.Engine.Tests.Core;
using Quillmoor.Engine.UI;
using Quillmoor.Engine.Vehicles;

namespace Quillmoor.Engine.Tests.Vehicles;

public class VehiclePedalsTests
{
    private static (World World, VehicleController Vehicle, VehiclePedals Pedals) Build()
    {
        VehicleController? vehicle = null;
        VehiclePedals? pedals = null;
        var world = TestWorld.Create(s =>
        {
            vehicle = s.Create("truck").AddComponent(new VehicleController());
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            Button Make(string name) => new SceneObject(name, canvas).AddComponent(new Button());
            pedals = canvas.AddComponent(new VehiclePedals
            {
                Vehicle = vehicle, Gas = Make("Gas"), Reverse = Make("Reverse"), Brake = Make("Brake"),
                Left = Make("Left"), Right = Make("Right"),
            });
        });
        world.Run(0.1f);
        return (world, vehicle!, pedals!);
    }

    /// <summary>
    /// Reverse is negative throttle, not a separate input, and Space works only the brake.
    /// </summary>
    [Theory]
    [InlineData(Key.W, 1f, 0f)]
    [InlineData(Key.Up, 1f, 0f)]
    [InlineData(Key.S, -1f, 0f)]
    [InlineData(Key.Down, -1f, 0f)]
    [InlineData(Key.Space, 0f, 1f)]
    public void Keys_work_the_pedals(Key key, float throttle, float brake)
    {
        var (world, vehicle, _) = Build();
        world.Input.KeyDown(key);
        world.Step(TestWorld.Frame);
        Assert.Equal(throttle, vehicle.Throttle);
        Assert.Equal(brake, vehicle.Brake);
        world.Input.KeyUp(key);
        world.Step(TestWorld.Frame);
        Assert.Equal(0f, vehicle.Throttle);
        Assert.Equal(0f, vehicle.Brake);
    }

    [Fact]
    public void Held_steering_buttons_ease_to_full_lock_and_back()
    {
        var (world, vehicle, pedals) = Build();
        pedals.Right!.Press();
        world.Run(0.1f);
        // Part of the way after 0.1 s: steering must neither jump to 1 nor stay at 0.
        Assert.InRange(vehicle.Steering, 0.2f, 0.6f);
        world.Run(0.5f);
        Assert.Equal(1f, vehicle.Steering);
        pedals.Right.Release(false);
        // The key now steers the other way from full right lock, so one second has to cover the
        // whole range from 1 to -1.
        world.Input.KeyDown(Key.A);
        world.Run(1f);
        Assert.Equal(-1f, vehicle.Steering);
    }

    [Fact]
    public void Hidden_controls_ignore_the_keys_and_let_go_of_the_vehicle()
    {
        var (world, vehicle, pedals) = Build();
        world.Input.KeyDown(Key.W);
        world.Step(TestWorld.Frame);
        Assert.Equal(1f, vehicle.Throttle);
        // W is still held down; hiding the Gas button alone must cancel its key.
        pedals.Gas!.Owner.SetActive(false);
        world.Step(TestWorld.Frame);
        Assert.Equal(0f, vehicle.Throttle);
        // The owner is the canvas, and the throttle is read with no step in between, so the
        // vehicle must already be released.
        pedals.Owner.SetActive(false);
        Assert.Equal(0f, vehicle.Throttle);
    }
}
