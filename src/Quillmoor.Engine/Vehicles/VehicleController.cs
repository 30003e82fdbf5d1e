using System.Numerics;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Engine.Vehicles;

/// <summary>
/// Drives a road vehicle: a <see cref="Rigidbody"/> carried by four <see cref="WheelCollider"/>s. Each physics
/// step it turns the driver's inputs (throttle forward or back, steering, brake) into motor torque, brake torque
/// and steering angles. Pressing against the motion brakes first and only then drives the other way, as the
/// pedals of an automatic truck do; with no pedal pressed the vehicle rolls to a stop. Wheel models, when given,
/// are placed on their wheels every frame. While the body is kinematic nothing drives it.
/// </summary>
public sealed class VehicleController : Behaviour
{
    /// <summary>Below this forward speed (units per second) a pedal against the motion drives instead of braking.</summary>
    public const float StandStill = 0.3f;

    public WheelCollider? FrontLeft;
    public WheelCollider? FrontRight;
    public WheelCollider? RearLeft;
    public WheelCollider? RearRight;

    /// <summary>Optional models drawn on the wheels, in the order front left, front right, rear left, rear right.</summary>
    public SceneObject?[] WheelModels = new SceneObject?[4];

    /// <summary>Motor torque of each driven wheel at full throttle, newton metres.</summary>
    public float MaxMotorTorque = 1500f;

    /// <summary>Brake torque of each wheel with the brake fully on, newton metres.</summary>
    public float MaxBrakeTorque = 3000f;

    /// <summary>Brake torque of each wheel while no pedal is pressed (the vehicle rolls to a stop).</summary>
    public float RollingBrakeTorque = 300f;

    public float MaxSteerAngle = 35f;

    /// <summary>How fast the steered wheels turn toward the wanted angle, degrees per second.</summary>
    public float SteerRate = 140f;

    /// <summary>Top speed forward and in reverse, units per second.</summary>
    public float MaxSpeed = 8f;
    public float MaxReverseSpeed = 3f;

    /// <summary>Sideways grip of every wheel (a friction coefficient against its share of the weight).</summary>
    public float Grip = 1.6f;

    /// <summary>The rear wheels steer (forklifts); a right turn of the input still turns the vehicle right.</summary>
    public bool RearWheelSteering;

    /// <summary>The front wheels drive (forklifts); otherwise the rear wheels do.</summary>
    public bool FrontWheelDrive;

    /// <summary>Driver's inputs: throttle −1 (reverse) to 1 (forward), steering −1 (left) to 1 (right), brake 0 to 1.</summary>
    public float Throttle;
    public float Steering;
    public float Brake;

    /// <summary>Takes no input while clear (the vehicle rolls to a stop).</summary>
    public bool CanDrive = true;

    private float _steerAngle;

    public Rigidbody? Body => Owner.GetComponent<Rigidbody>();

    /// <summary>Speed along the body's forward direction, units per second (negative in reverse).</summary>
    public float ForwardSpeed => Body is { } b ? Vector3.Dot(b.Velocity, b.Transform.Forward) : 0f;

    public float Kph => MathF.Abs(ForwardSpeed) * 3.6f;

    /// <summary>The current steering angle of the steered wheels, as the input sees it (positive right).</summary>
    public float SteerAngle => _steerAngle;

    protected internal override void Start()
    {
        if (Body is null) Log.Write($"VehicleController on '{Owner.Path}': no Rigidbody on the vehicle; it cannot drive");
        if (FrontLeft is null || FrontRight is null || RearLeft is null || RearRight is null)
            Log.Write($"VehicleController on '{Owner.Path}': not all four wheels are wired");
    }

    protected internal override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        float throttle = CanDrive ? Math.Clamp(Throttle, -1f, 1f) : 0f;
        float steer = CanDrive ? Math.Clamp(Steering, -1f, 1f) : 0f;
        float brake = CanDrive ? Math.Clamp(Brake, 0f, 1f) : 0f;
        float v = ForwardSpeed;

        float motor = 0f, brakeTorque = 0f;
        if (brake > 0f) brakeTorque = brake * MaxBrakeTorque;
        else if (throttle > 0f && v < -StandStill) brakeTorque = throttle * MaxBrakeTorque;
        else if (throttle < 0f && v > StandStill) brakeTorque = -throttle * MaxBrakeTorque;
        else if (throttle > 0f) motor = v < MaxSpeed ? throttle * MaxMotorTorque : 0f;
        else if (throttle < 0f) motor = v > -MaxReverseSpeed ? throttle * MaxMotorTorque : 0f;
        else brakeTorque = RollingBrakeTorque;

        _steerAngle = MathUtil.MoveTowards(_steerAngle, steer * MaxSteerAngle, SteerRate * dt);
        float front = RearWheelSteering ? 0f : _steerAngle, rear = RearWheelSteering ? -_steerAngle : 0f;
        Set(FrontLeft, FrontWheelDrive ? motor : 0f, brakeTorque, front);
        Set(FrontRight, FrontWheelDrive ? motor : 0f, brakeTorque, front);
        Set(RearLeft, FrontWheelDrive ? 0f : motor, brakeTorque, rear);
        Set(RearRight, FrontWheelDrive ? 0f : motor, brakeTorque, rear);
    }

    protected internal override void LateUpdate()
    {
        Place(FrontLeft, 0);
        Place(FrontRight, 1);
        Place(RearLeft, 2);
        Place(RearRight, 3);
    }

    private void Place(WheelCollider? wheel, int index)
    {
        if (wheel is null || index >= WheelModels.Length || WheelModels[index] is not { } model) return;
        wheel.GetWorldPose(out var position, out var rotation);
        model.Transform.Position = position;
        model.Transform.Rotation = rotation;
    }

    /// <summary>Stops the vehicle dead: no motion, no pedals held over.</summary>
    public void Halt()
    {
        Throttle = Steering = Brake = 0f;
        if (Body is { } b)
        {
            b.Velocity = Vector3.Zero;
            b.AngularVelocity = Vector3.Zero;
        }
    }

    private void Set(WheelCollider? wheel, float motor, float brake, float steer)
    {
        if (wheel is null) return;
        wheel.MotorTorque = motor;
        wheel.BrakeTorque = brake;
        wheel.SteerAngle = steer;
        wheel.SidewaysFriction = Grip;
    }
}
