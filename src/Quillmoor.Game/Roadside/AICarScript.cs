using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A road car on wheel physics driving its waypoint loop: it measures and caps its speed every frame, and
/// steers, sets its drive torque and keeps its indicator every physics step. The cars of a level crossing
/// wait switched off until the player's train starts them. At the end of its first lap the car stops dead
/// for a moment. It brakes for what its forward sensor rays meet (the train, other cars, closed barriers),
/// and when switched off it lets go of the throttle and brakes, so a stopped crossing stays stopped.
/// </summary>
public sealed class AICarScript : RoadCarDriver
{
    public const float UnfreezeDelay = 0.2f;
    public const float LampStep = 0.1f;
    public const float ObstacleBrake = 10000000f;
    public static readonly string[] Obstacles = { "Player", "Trailer", "Traffic", "StopTraffic" };

    public Rigidbody? CarRigidbdy;
    public bool FreezeBool = true;
    public int IndicatorStatus;
    public float sensorPlace = 0.6f;
    public float sensorLength = 5f;
    public float frontSensorstartpoint = 4.19f;
    public float frontSensorSideDist = 1.28f;
    public float decellerationSpeed;

    /// <summary>The car brakes for obstacles its sensor rays meet.</summary>
    public bool SensesObstacles = true;

    private bool _driven;

    protected override float StartTorque => 1500f;

    protected override void Awake()
    {
        base.Awake();
        CarRigidbdy = GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        base.Start();
        decellerationSpeed = ObstacleBrake;
    }

    protected override void Update()
    {
        _driven = true;
        if (!Driving()) return;
        Move();
        if (SensesObstacles && path.Count > 0) Sense();
    }

    protected override void FixedUpdate()
    {
        if (Resting) return;
        if (flag == 0 && GetSteer() && FreezeBool) FreezeAtLapEnd();
        SetTorque();
        if (IndicatorStatus is 1 or 2) Invoke(All_LightsFALSEE, LampStep);
    }

    protected override void OnDisable()
    {
        if (_driven) Hold();
    }

    private void Sense()
    {
        var sensors = new CarSensors(sensorPlace, sensorLength, frontSensorstartpoint, frontSensorSideDist);
        if (sensors.Cast(World.GetSystem<PhysicsWorld>(), Transform, Obstacles).Blocked) SetBrakes(decellerationSpeed);
    }

    private void FreezeAtLapEnd()
    {
        if (CarRigidbdy is not null) CarRigidbdy.Constraints = RigidbodyConstraints.FreezeAll;
        Invoke(DelayUnfreezecall, UnfreezeDelay);
        FreezeBool = false;
    }

    public void DelayUnfreezecall()
    {
        if (CarRigidbdy is not null) CarRigidbdy.Constraints = RigidbodyConstraints.None;
    }

    public void All_LightsFALSEE()
    {
        if (IndicatorStatus == 1) Invoke(Left_LightsFALSEE, LampStep);
        else if (IndicatorStatus == 2) Invoke(Right_LightsFALSEE, LampStep);
    }

    /// <summary>The lamp steps change nothing that shows.</summary>
    public void Left_LightsFALSEE() { }

    public void Right_LightsFALSEE() { }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other.CompareTag("Traffic_LeftIndicator")) IndicatorStatus = 1;
        if (other.CompareTag("Traffic_RightIndicator")) IndicatorStatus = 2;
        if (other.CompareTag("Traffic_OFFIndicator")) IndicatorStatus = 0;
    }
}
