using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// What the two road-car drivers share: a loop of waypoints under a group object, steering of the front wheels
/// toward the next waypoint, a speed measured from a rear wheel, drive torque on the rear wheels under a speed
/// cap, and the torque switch at "Increase" markers.
/// <para>A car rests (its body held still, its wheels out of the physics step) while it waits switched off
/// for its start, and while it drives further than <see cref="RestRange"/> from the player's train, beyond
/// the haze; it goes on from where it stood once started, or once the train is back within <see cref="WakeRange"/>.</para>
/// </summary>
public abstract class RoadCarDriver : Behaviour
{
    public const float CapBrake = 200f;
    public const string IncreaseTag = "Increase";

    public List<SceneObject> path = new();
    public SceneObject? PathGroup;
    public float maxSteer = 20f;
    public int currentPathobj;
    public float distFrompath = 3f;
    public float maxTorque;
    public float currentSpeed;
    public float topSpeed = 12f;
    public float decellerationSpeed2 = 800f;
    public bool inSector;
    public int flag;
    public bool reversing;
    public WheelCollider? wheelFL;
    public WheelCollider? wheelFR;
    public WheelCollider? wheelRL;
    public WheelCollider? wheelRR;
    public Vector3 centerOfmass;
    public bool Increase;
    public float requiredmaxtorque;

    public const float RestRange = 520f;
    public const float WakeRange = 480f;

    private Rigidbody? _body;
    private PlayerRange? _range;

    /// <summary>The car is resting: no physics and no driving until it wakes.</summary>
    public bool Resting { get; private set; }

    /// <summary>The drive torque the car starts with.</summary>
    protected abstract float StartTorque { get; }

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody>();
        if (_body is not null) _body.CenterOfMass = centerOfmass;
        // A car that waits for its start stands where it was put: it rests until then.
        if (!Enabled) Rest();
    }

    protected override void OnEnable() => Wake();

    /// <summary>Holds the car still and takes its wheels out of the physics step; its speed is kept for when it wakes.</summary>
    public void Rest()
    {
        if (Resting || _body is null) return;
        Resting = true;
        _body.IsKinematic = true;
        SetWheels(false);
    }

    /// <summary>Gives the car back to the physics step, moving as it was when it came to rest.</summary>
    public void Wake()
    {
        if (!Resting || _body is null) return;
        Resting = false;
        _body.IsKinematic = false;
        SetWheels(true);
    }

    /// <summary>Rests the car while the player's train is far away and wakes it when the train comes back; true while it drives.</summary>
    protected bool Driving()
    {
        _range ??= World.GetSystem<PlayerRange>();
        var at = Transform.Position;
        if (Resting)
        {
            if (!_range.FartherThan(at, WakeRange)) Wake();
        }
        else if (_range.FartherThan(at, RestRange)) Rest();
        return !Resting;
    }

    private void SetWheels(bool on)
    {
        if (wheelFL is not null) wheelFL.Enabled = on;
        if (wheelFR is not null) wheelFR.Enabled = on;
        if (wheelRL is not null) wheelRL.Enabled = on;
        if (wheelRR is not null) wheelRR.Enabled = on;
    }

    protected override void Start()
    {
        requiredmaxtorque = StartTorque;
        Increase = false;
        GetPath();
        if (path.Count == 0) Log.Write($"{GetType().Name} on '{Owner.Path}': no waypoints; the car stands");
    }

    /// <summary>Every active descendant of the waypoint group, in hierarchy order.</summary>
    public void GetPath()
    {
        path.Clear();
        if (PathGroup is not null) path.AddRange(WaypointGroup.Descendants(PathGroup));
    }

    /// <summary>The car's speed measure from the left rear wheel, rounded half to even.</summary>
    public static float MeasureSpeed(WheelCollider wheel) => MathF.Round(wheel.Radius * 6f * wheel.Rpm * 60f / 2000f);

    /// <summary>Measures the speed, then drives under the cap or brakes above it.</summary>
    protected void Move()
    {
        if (wheelRL is null || wheelRR is null) return;
        currentSpeed = MeasureSpeed(wheelRL);
        if (path.Count == 0)
        {
            Hold();
            return;
        }
        if (currentSpeed <= topSpeed && !inSector)
        {
            float torque = reversing ? -maxTorque : maxTorque;
            wheelRL.MotorTorque = wheelRR.MotorTorque = torque;
            SetBrakes(0f);
        }
        else if (currentSpeed > topSpeed)
        {
            wheelRL.MotorTorque = wheelRR.MotorTorque = 0f;
            wheelRL.BrakeTorque = wheelRR.BrakeTorque = decellerationSpeed2;
        }
    }

    /// <summary>The torque step: the drive torque under the cap, all brakes at 200 above it.</summary>
    protected void SetTorque()
    {
        if (currentSpeed <= topSpeed) maxTorque = requiredmaxtorque;
        else
        {
            maxTorque = 0f;
            SetBrakes(CapBrake);
        }
    }

    /// <summary>Steers toward the current waypoint; true when the end of the loop was passed.</summary>
    protected bool GetSteer()
    {
        if (path.Count == 0) return false;
        if (currentPathobj >= path.Count) currentPathobj = 0;
        var target = path[currentPathobj].Transform.Position;
        target.Y = Transform.Position.Y;
        var local = Transform.InverseTransformPoint(target);
        float length = local.Length();
        float steer = length > 1e-6f ? maxSteer * local.X / length : 0f;
        if (wheelFL is not null) wheelFL.SteerAngle = steer;
        if (wheelFR is not null) wheelFR.SteerAngle = steer;
        if (length > distFrompath) return false;
        currentPathobj++;
        if (currentPathobj < path.Count) return false;
        currentPathobj = 0;
        return true;
    }

    /// <summary>Brake torque on all four wheels.</summary>
    protected void SetBrakes(float torque)
    {
        if (wheelFL is not null) wheelFL.BrakeTorque = torque;
        if (wheelFR is not null) wheelFR.BrakeTorque = torque;
        if (wheelRL is not null) wheelRL.BrakeTorque = torque;
        if (wheelRR is not null) wheelRR.BrakeTorque = torque;
    }

    /// <summary>Throttle off and brakes on: the car stands where it is.</summary>
    protected void Hold()
    {
        if (wheelRL is not null) wheelRL.MotorTorque = 0f;
        if (wheelRR is not null) wheelRR.MotorTorque = 0f;
        SetBrakes(decellerationSpeed2);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(IncreaseTag)) return;
        Increase = !Increase;
        requiredmaxtorque = Increase ? 2000f : 500f;
    }
}
