using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// The road-car driver that does all its work once a frame: steering, drive, its three sensor rays (braking
/// while they meet the train, another car or a "StopTraffic" marker) and the torque step. It sounds its horn
/// at the train at most once every 10 s.
/// </summary>
public sealed class FollowScript : RoadCarDriver
{
    public const float HornRearm = 10f;
    public static readonly string[] Obstacles = { "Player", "Traffic", "StopTraffic" };

    public float decellerationSpeed = 10000000f;
    public float sensorPlace = 0.6f;
    public float sensorLength = 5f;
    public float frontSensorstartpoint = 4.19f;
    public float frontSensorSideDist = 1.28f;
    public AudioClip? HornSound;
    public bool HornPlayBool = true;

    protected override float StartTorque => 500f;

    protected override void Update()
    {
        if (!Driving()) return;
        if (flag == 0) GetSteer();
        Move();
        Sensors();
        SetTorque();
    }

    private void Sensors()
    {
        var sensors = new CarSensors(sensorPlace, sensorLength, frontSensorstartpoint, frontSensorSideDist);
        var (blocked, centre) = sensors.Cast(World.GetSystem<PhysicsWorld>(), Transform, Obstacles);
        if (blocked) SetBrakes(decellerationSpeed);
        if (centre == "Player" && HornPlayBool) Horn();
    }

    private void Horn()
    {
        if (HornSound is not null)
        {
            var source = GetComponent<AudioSource>() ?? Owner.AddComponent<AudioSource>();
            source.PlayOneShot(HornSound, 1f);
        }
        HornPlayBool = false;
        Invoke(HornPlayAgain, HornRearm);
    }

    public void HornPlayAgain() => HornPlayBool = true;
}
