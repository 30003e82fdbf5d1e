using Quillmoor.Engine;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Modes.Taxi;
using Quillmoor.Testing;

namespace Quillmoor.Benchmarks;

/// <summary>
/// Drives a taxi level for a benchmark or a screenshot: the pedals' inputs are set the way the lane pilot
/// decides, and nothing is touched while the taxi waits at a stand. It does nothing in other scenes.
/// </summary>
public sealed class TaxiAutopilot : Behaviour
{
    /// <summary>How fast the steering moves toward full lock, per second, as the on-screen pedals ease it.</summary>
    public const float SteerResponse = 4f;

    private TaxiLanePilot? _pilot;
    private float _steer;
    private Taxi_GameManager? _for;

    public static TaxiAutopilot Attach(World world)
    {
        var pilot = world.Add(new SceneObject("TaxiAutopilot")).AddComponent<TaxiAutopilot>();
        pilot.Owner.MarkKeepAcrossLoads();
        return pilot;
    }

    protected override void Update()
    {
        if (World.FindObjectOfType<Taxi_GameManager>() is not { CurrentTaxi: { } taxi } gm || gm.Completed) return;
        if (!ReferenceEquals(gm, _for))
        {
            _for = gm;
            int level = Scenes.ActiveSceneIndex - SceneMap.FirstTaxiIndex + 1;
            _pilot = TaxiLevels.For(level) is { } record ? new TaxiLanePilot(record) : null;
        }
        if (_pilot is null || taxi.GetComponent<VehicleController>() is not { } car || gm.RccCanvas is not { ActiveInHierarchy: true } controls) return;
        if (controls.GetComponent<VehiclePedals>() is { Enabled: true } pedals) pedals.Enabled = false;
        if (car.Body is { IsKinematic: true })
        {
            car.Throttle = car.Steering = car.Brake = _steer = 0f;
            return;
        }
        var (steer, gas, brake) = _pilot.Decide(taxi.Transform, car.ForwardSpeed);
        _steer = MathUtil.MoveTowards(_steer, steer, SteerResponse * Time.DeltaTime);
        car.Steering = _steer;
        car.Throttle = gas ? 1f : 0f;
        car.Brake = brake ? 1f : 0f;
    }
}
