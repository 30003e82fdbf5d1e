using Quillmoor.Game.Content.Kit;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;
using Quillmoor.Engine.Vehicles;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Modes.Forklift;

/// <summary>
/// The forklift's forks and its part in the level: the fork commands from the stick's two axes, the carriage
/// and arm motion within their limits, the station marks that line the forklift up to pick a pallet up or set it
/// down, the warehouse door, and the unloading point that ends the level.
/// </summary>
public sealed partial class LifterController : Behaviour
{
    public const string VerticalAxis = "VerticalFork";
    public const string HorizontalAxis = "HorizontalFork";

    /// <summary>Physics layers: the forklift, the pallets and the lift positions.</summary>
    public const int ForkliftLayer = 10;
    public const int PalletLayer = 13;
    public const int LiftLayer = 15;

    /// <summary>The fork's own trigger and the station marks (which only the forklift's body should meet).</summary>
    public const int ForkTriggerLayer = 12;
    public const int StationLayer = 14;

    /// <summary>Carriage height set at a pick-up mark, and the height above which a picked pallet frees the body.</summary>
    public const float PickHeight = 1.49f;
    public const float LiftedHeight = 1.5f;

    public const float WheelViewSeconds = 3.5f;
    public const float MarkSettleSeconds = 0.5f;
    public const float HintSeconds = 2f;

    public bool upButtonClicked;
    public bool downButtonClicked;
    public bool ExpandBool;
    public bool InwardBool;
    public bool forksoundRunning;
    public bool forkCanMove = true;
    public AudioSource? forkSound;
    public SceneObject? fork_;
    public SceneObject? forkLeftArm;
    public SceneObject? forkRightArm;
    public float upDownRate = 0.05f;
    public float maxUpLimit = 3.47f;
    public float minDownLimit = 1.487f;
    public float maxExpandLimit;
    public float minContractLimit;
    public float expandCounterAdd = 0.00008f;
    public float inwardCounterAdd = 0.00008f;
    public GameMaster? GMscriptte;
    public SceneObject? HandDown;
    public SceneObject? rcccanvas;
    public SceneObject? traincanvas;
    public Rigidbody? RGbody;
    public bool Droppaletbool;
    public bool pickpaletbool;
    public bool OncePickbool;
    public Animator? WarehouseDoor;
    public VehicleCamera? MainCamScript;
    public float y;
    public float x;

    /// <summary>The carriage's local height.</summary>
    public float CarriageHeight => fork_?.Transform.LocalPosition.Y ?? 0f;

    protected override void Awake()
    {
        forkSound ??= GetComponent<AudioSource>();
    }

    protected override void Start()
    {
        var physics = World.GetSystem<PhysicsWorld>();
        physics.IgnoreLayerCollision(ForkliftLayer, PalletLayer);
        physics.IgnoreLayerCollision(ForkliftLayer, LiftLayer);
        // The fork's trigger and a carried pallet belong to the forklift's body too; only the body itself
        // should meet the station marks, or each mark would be entered two or three times.
        physics.IgnoreLayerCollision(ForkTriggerLayer, StationLayer);
        physics.IgnoreLayerCollision(PalletLayer, StationLayer);
        MainCamScript = World.FindObjectOfType<VehicleCamera>();
        RGbody = GetComponent<Rigidbody>();
        InvokeRepeating(repeatCheck, 2f, 1f);
    }

    /// <summary>The fork command from the stick, first match wins; a diagonal gives none.</summary>
    protected override void Update()
    {
        y = Input.GetAxis(VerticalAxis);
        x = Input.GetAxis(HorizontalAxis);
        bool xCentred = x > -0.5f && x < 0.5f, yCentred = y > -0.5f && y < 0.5f;
        if (xCentred && y <= -0.5f) Command(down: true);
        else if (xCentred && y >= 0.5f)
        {
            Command(up: true);
            forkCanMove = true;
        }
        else if (yCentred && x <= -0.5f) Command(expand: true);
        else if (yCentred && x >= 0.5f) Command(inward: true);
        else forkSoundOff();
    }

    private void Command(bool up = false, bool down = false, bool expand = false, bool inward = false)
    {
        upButtonClicked = up;
        downButtonClicked = down;
        ExpandBool = expand;
        InwardBool = inward;
        ForkSoundOn();
    }

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        if (!forkCanMove)
        {
            if (downButtonClicked) downButtonClicked = false;
            else if (upButtonClicked) upButtonClicked = false;
            else if (ExpandBool) ExpandBool = false;
            else if (InwardBool) InwardBool = false;
            forkSoundOff();
        }
        if (downButtonClicked) MoveCarriage(-upDownRate * dt, CarriageHeight > minDownLimit, () => downButtonClicked = false);
        if (upButtonClicked) MoveCarriage(upDownRate * dt, CarriageHeight < maxUpLimit, () => upButtonClicked = false);
        if (ExpandBool) MoveArms(expandCounterAdd, RightArm <= maxExpandLimit, () => ExpandBool = false);
        if (InwardBool) MoveArms(-inwardCounterAdd, RightArm >= minContractLimit, () => InwardBool = false);
    }

    private float RightArm => forkRightArm?.Transform.LocalPosition.X ?? 0f;

    private void MoveCarriage(float by, bool within, Action clear)
    {
        if (fork_ is null) return;
        if (within)
        {
            var p = fork_.Transform.LocalPosition;
            fork_.Transform.LocalPosition = p with { Y = p.Y + by };
            return;
        }
        clear();
        forkSoundOff();
    }

    private void MoveArms(float by, bool within, Action clear)
    {
        if (!within)
        {
            clear();
            forkSoundOff();
            return;
        }
        Slide(forkRightArm, by);
        Slide(forkLeftArm, -by);
    }

    private static void Slide(SceneObject? arm, float by)
    {
        if (arm is null) return;
        var p = arm.Transform.LocalPosition;
        arm.Transform.LocalPosition = p with { X = p.X + by };
    }

    public void ForkSoundOn()
    {
        forksoundRunning = true;
        if (forkSound is { IsPlaying: false }) forkSound.Play();
    }

    public void forkSoundOff()
    {
        forksoundRunning = false;
        if (forkSound is { IsPlaying: true }) forkSound.Stop();
    }

    /// <summary>Every second from 2 s on: frees the body once a picked pallet is lifted, or after a drop.</summary>
    private void repeatCheck()
    {
        if (pickpaletbool && CarriageHeight > LiftedHeight)
        {
            iskinmatifalse();
            pickpaletbool = false;
        }
        if (Droppaletbool)
        {
            iskinmatifalse();
            Droppaletbool = false;
        }
    }
}
