using System.Numerics;

namespace Quillmoor.Engine.Physics;

/// <summary>
/// A road wheel of a vehicle body (the nearest <see cref="Rigidbody"/> up the tree). Each physics step it
/// looks for the ground straight below, holds the body up (a spring when it has suspension travel, a hard
/// contact without), drives along its forward direction with the motor torque, brakes against the motion
/// and grips sideways. Steered wheels turn the body at the rate a wheel base of that length would.
/// Wheels take no part in trigger or contact reports.
/// </summary>
public sealed class WheelCollider : Component
{
    private float _radius = 0.4f;

    public bool Enabled { get; set; } = true;

    /// <summary>Top of the suspension in the object's local space; the wheel hangs below it.</summary>
    public Vector3 Center { get; set; }

    public float Radius
    {
        get => _radius;
        set
        {
            if (float.IsFinite(value) && value > 0.01f) _radius = value;
            else Owner?.World?.Log.Write($"WheelCollider on '{Owner.Path}': radius {value} is too small; keeping {_radius}");
        }
    }

    /// <summary>Suspension travel in world units; 0 makes the wheel a rigid contact.</summary>
    public float SuspensionDistance { get; set; } = 0.2f;

    /// <summary>Natural frequency of the suspension spring in hertz.</summary>
    public float SuspensionFrequency { get; set; } = 2f;

    /// <summary>Damping ratio of the suspension (1 stops the bounce without overshoot).</summary>
    public float SuspensionDamping { get; set; } = 0.8f;

    /// <summary>Drive torque in newton metres; positive drives forward.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque in newton metres; it slows the wheel's motion along its forward axis but never reverses it.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's up axis; positive turns to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Sideways grip as a friction coefficient against the wheel's share of the body's weight.</summary>
    public float SidewaysFriction { get; set; } = 1f;

    /// <summary>Revolutions per minute, from the body's speed along the wheel's forward direction.</summary>
    public float Rpm { get; private set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Ground met at the last physics step (meaningful while <see cref="IsGrounded"/>).</summary>
    public RaycastHit GroundHit { get; private set; }

    public Rigidbody? AttachedRigidbody => Owner.GetComponentInParent<Rigidbody>();

    /// <summary>Forward direction of the wheel in the world, turned by the steering angle.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, SteeredRotation);

    internal bool Registered { get; set; }

    /// <summary>Distance from the suspension top down to the wheel centre at the last step.</summary>
    internal float HangDistance { get; set; }

    /// <summary>The wheel's forward direction during the current physics step.</summary>
    internal Vector3 StepForward { get; set; }

    /// <summary>Top of the suspension in the world and the length of the ground ray, during the current physics step.</summary>
    internal Vector3 StepTop { get; set; }

    internal float StepReach { get; set; }

    /// <summary>How far ahead of its body's origin the wheel sits during the current physics step.</summary>
    internal float StepAlong { get; set; }

    /// <summary>Spin about the axle in degrees, for drawing.</summary>
    internal float SpinAngle { get; set; }

    private Quaternion SteeredRotation =>
        Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathUtil.Deg2Rad);

    /// <summary>Where to draw the wheel: hanging on its suspension, steered and spinning.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Transform.TransformPoint(Center) - Transform.Up * HangDistance;
        rotation = SteeredRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle * MathUtil.Deg2Rad);
    }

    internal void SetContact(bool grounded, RaycastHit hit)
    {
        IsGrounded = grounded;
        GroundHit = hit;
    }

    internal void SetRpm(float rpm, float dt)
    {
        Rpm = rpm;
        SpinAngle = (SpinAngle + rpm / 60f * 360f * dt) % 360f;
    }

    internal override void OnAttached()
    {
        if (Owner.World is { } world) world.GetSystem<PhysicsWorld>().Register(this);
    }

    internal override void OnDetached()
    {
        if (Owner.World is { } world) world.FindSystem<PhysicsWorld>()?.Unregister(this);
    }
}
