using Quillmoor.Engine;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Vehicles;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>
/// On the taxi: reports the stands it drives into to the manager, holds the taxi still while passengers get in
/// or out, shows the seated passengers, and swings the follow camera round to the kerb side while it waits.
/// </summary>
public sealed class TaxiPlayerController : Behaviour
{
    /// <summary>The chase view swings about the taxi up to this angle at a stand.</summary>
    public const float SwingAngle = 150f;

    public const float BoardedRelease = 5f;

    public Taxi_GameManager? GameManagerScript;
    public VehicleController? rccScript;
    public VehicleCamera? MainCamScript;
    public bool move;
    public bool MoveExit;
    public SceneObject? SitCharacter, SecSitCharacter;
    public SceneObject? cam;
    public SceneObject? RightDoor;
    public bool Walk;
    public SceneObject? TaxiFakeDoor;
    public SceneObject? DummyDriver;

    /// <summary>The door passengers use.</summary>
    public CarDoorManager? Door;

    public Rigidbody? Body => GetComponent<Rigidbody>();

    protected override void Start()
    {
        rccScript ??= GetComponent<VehicleController>();
        MainCamScript ??= GameManagerScript?.CameraScript;
        cam ??= MainCamScript?.Owner;
    }

    protected override void Update()
    {
        if (MainCamScript is not { } camera) return;
        if (move && camera.OrbitAngle < SwingAngle)
        {
            camera.CameraMode = VehicleCamera.ChaseView;
            camera.OrbitAngle = MathF.Min(SwingAngle, camera.OrbitAngle + camera.OrbitSpeed * 0.2f * Time.DeltaTime * 60f);
        }
        else if (move) move = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != TaxiTags.Stop || other.Owner.GetComponent<StopData>() is not { } stop) return;
        GameManagerScript?.ArriveAt(stop);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only a stand that is still active is driven out of; a served stand switches off under the taxi.
        if (other.Owner.Tag != TaxiTags.Stop || !other.Owner.ActiveInHierarchy) return;
        Release();
    }

    /// <summary>Starts the camera swing about the waiting taxi.</summary>
    public void Cammove() => move = true;

    /// <summary>Stops the taxi on the stand's spot (keeping its height) and holds it there.</summary>
    public void PlaceAt(Transform stand)
    {
        Hold();
        Transform.Position = stand.Position with { Y = Transform.Position.Y };
        Transform.Rotation = stand.Rotation;
    }

    public void Hold()
    {
        rccScript?.Halt();
        if (Body is { } body) body.IsKinematic = true;
    }

    /// <summary>The taxi may drive again; the camera swings back behind it.</summary>
    public void Release()
    {
        if (Body is { } body) body.IsKinematic = false;
        move = false;
        if (MainCamScript is { } camera) camera.OrbitAngle = 0f;
    }

    public void ReleaseAfter(float seconds) => Invoke(ReleaseIfHeld, seconds);

    private void ReleaseIfHeld()
    {
        if (GameManagerScript is { Completed: true }) return;
        Release();
    }

    /// <summary>A walking passenger got in through the door.</summary>
    public void PassengerBoarded()
    {
        Walk = false;
        MoveExit = true;
        SitCharacter?.SetActive(true);
        Door?.CloseAfterBoarding();
        Invoke(BoardingDone, BoardedRelease);
    }

    private void BoardingDone()
    {
        if (!MoveExit) return;
        MoveExit = false;
        TaxiFakeDoor?.SetActive(false);
        if (GameManagerScript is { Completed: true }) return;
        Release();
    }
}
