using Quillmoor.Game.Content.Kit;
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Modes.Crane;

/// <summary>
/// A mobile crane with a telescopic boom: the base turns, the boom is raised and lowered about its pivot within
/// the limits its extension allows, and the boom's sections are pushed out or pulled in one at a time. The first
/// crane level ever played opens with the tutorial. Operations are bound to the crane's on-screen controls.
/// </summary>
public sealed partial class CraneController : Behaviour
{
    public const float MaxElevation = 25f;
    public const float ArrivedWithin = 0.05f;
    public const float StartMessageSeconds = 4.5f;

    public SceneObject? tutorial;
    public List<SceneObject> craneArms = new();
    public List<float> orgPositions = new();
    public List<float> extendedPositions = new();
    public SceneObject? craneBaseBody;
    public SceneObject? pivotArm;
    public Button? extendbutton;
    public Button? retractbutton;
    public float extendSpeed = 2f;
    public float baseSpeed = 5f;
    public float verticalSpeed = 3f;
    public int armIndex;
    public bool extendPlease;
    public bool retractPlease;
    public bool extended;
    public bool retracted;
    public bool up;
    public bool down;
    public bool left;
    public bool right;
    public AudioClip? containerDropSound;
    public SceneObject? skipButton;
    public SceneObject? craneControls;
    public SceneObject? levelObj;
    public SceneObject? startMsg;
    public float verticalClamp = 9f;
    public float tempPivotArm;

    private AudioSource? Sound => GetComponent<AudioSource>();

    /// <summary>True while a section is being pushed out or pulled in.</summary>
    public bool SectionMoving => extendPlease || retractPlease;

    /// <summary>The boom's elevation in degrees: the pivot's angle about its local sideways axis, nose up positive.</summary>
    public float Elevation
    {
        get
        {
            if (pivotArm is null) return 0f;
            var nose = Vector3.Transform(Vector3.UnitZ, pivotArm.Transform.LocalRotation);
            return MathF.Asin(Math.Clamp(nose.Y, -1f, 1f)) * MathUtil.Rad2Deg;
        }
        set
        {
            if (pivotArm is not null) pivotArm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -value * MathUtil.Deg2Rad);
        }
    }

    /// <summary>The base's turn about its vertical axis in degrees.</summary>
    public float Heading
    {
        get
        {
            if (craneBaseBody is null) return 0f;
            var nose = Vector3.Transform(Vector3.UnitZ, craneBaseBody.Transform.LocalRotation);
            return MathF.Atan2(nose.X, nose.Z) * MathUtil.Rad2Deg;
        }
    }

    protected override void Awake()
    {
        if (tutorial is null || Prefs.HasKey(PrefKeys.CraneTutorial))
        {
            EndTutorial();
            return;
        }
        levelObj?.SetActive(false);
        craneControls?.SetActive(false);
        tutorial.SetActive(true);
    }

    protected override void Start() => tempPivotArm = Elevation;

    /// <summary>The lowest elevation the boom may take with <see cref="armIndex"/> sections out.</summary>
    public float GetVerticalLimit() => armIndex <= 0 ? 9f : armIndex == 1 ? 4f : 2f;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        verticalClamp = GetVerticalLimit();
        if (extendPlease) MoveSection(extendSpeed, dt);
        if (retractPlease) MoveSection(-extendSpeed, dt);

        float elevation = Elevation;
        if (up) tempPivotArm = MathUtil.Lerp(elevation, elevation + verticalSpeed, dt);
        if (down) tempPivotArm = MathUtil.Lerp(elevation, elevation - verticalSpeed, dt);
        tempPivotArm = Math.Clamp(tempPivotArm, verticalClamp, MaxElevation);
        Elevation = tempPivotArm;

        if (left) Turn(-MathUtil.Lerp(0f, baseSpeed, dt));
        if (right) Turn(MathUtil.Lerp(0f, baseSpeed, dt));
    }

    private void MoveSection(float speed, float dt)
    {
        if (armIndex < 0 || armIndex >= craneArms.Count || craneArms[armIndex] is not { } arm) return;
        var p = arm.Transform.LocalPosition;
        arm.Transform.LocalPosition = p with { Z = MathUtil.Lerp(p.Z, p.Z + speed, dt) };
    }

    private void Turn(float degrees)
    {
        if (craneBaseBody is null) return;
        var t = craneBaseBody.Transform;
        t.LocalRotation = t.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);
    }

    public void CraneMoveUp(bool check) => Move(ref up, check);
    public void CraneMoveDown(bool check) => Move(ref down, check);
    public void CraneMoveLeft(bool check) => Move(ref left, check);
    public void CraneMoveRight(bool check) => Move(ref right, check);

    private void Move(ref bool flag, bool check)
    {
        flag = check;
        if (SectionMoving) return;
        if (check) SoundOn();
        else SoundOff();
    }

    public void StopAllMovements()
    {
        up = down = left = right = false;
        SoundOff();
    }

    private void SoundOn() => Sound?.Play();

    private void SoundOff() => Sound?.Stop();

    private bool AnyMoveHeld => up || down || left || right;
}
