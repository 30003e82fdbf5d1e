using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>
/// A taxi passenger (tagged "TaxiCharacter"). It always faces <see cref="TargetPos"/>; its walk is made by its
/// waypoint agent, which the manager steers to the taxi's door or which takes it to its drop-off point.
/// </summary>
public sealed class TaxiCharacterController : Behaviour
{
    public const string WalkParam = "Walk";

    /// <summary>The walk pose of the figures.</summary>
    public const string WalkingParam = "Walking";

    public const float WalkSpeed = 2f;

    public SceneObject? TargetPos;
    public TaxiPlayerController? PlayerControllerScript;
    public bool start;
    public bool activateCarDoor;

    private Animator? _anim;

    public WaypointAgent Agent => GetComponent<WaypointAgent>() ?? Owner.AddComponent(new WaypointAgent { Speed = WalkSpeed, IsStopped = true });

    protected override void Start() => _anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (TargetPos is { } target) Steering.TurnToward(Transform, target.Transform.Position, 1f);
    }

    public void StartWalk()
    {
        start = true;
        _anim ??= GetComponent<Animator>();
        _anim?.SetBool(WalkParam, true);
        _anim?.SetBool(WalkingParam, true);
        Agent.IsStopped = false;
    }

    /// <summary>Walks to the point the passenger faces (the drop-off walk).</summary>
    public void WalkToTarget()
    {
        if (TargetPos is null) return;
        Agent.Speed = WalkSpeed;
        Agent.SetDestination(TargetPos.Transform.Position with { Y = Transform.Position.Y });
        StartWalk();
    }

    /// <summary>The passenger reached the taxi's door: it gets in.</summary>
    public void Reached()
    {
        Owner.SetActive(false);
        if (PlayerControllerScript is { } taxi) taxi.PassengerBoarded();
        activateCarDoor = true;
    }

    public void Vanish() => Owner.SetActive(false);

}
