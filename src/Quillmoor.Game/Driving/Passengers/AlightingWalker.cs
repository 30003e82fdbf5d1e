using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>
/// What the four alighting walkers share: seated when the group is shown, standing up 0.8 s later, walking
/// 0.8 s after that along their waypoints out of the car, and standing idle at the last one. Animation
/// states: 0 seated, 1 standing up, 2 walking, 3 standing idle.
/// </summary>
public abstract class AlightingWalker : Behaviour
{
    public const float StandUpDelay = 0.8f;

    public SceneObject? Target1;
    public SceneObject? Target2;
    public SceneObject? Target3;
    public float speed = 1.4f;
    public int counter;
    public SceneObject? _me;
    public Animator? anim;
    public int CurrentState;

    /// <summary>How many waypoints the walker has: 4 for walkers 1 and 2, 3 for walkers 3 and 4.</summary>
    protected abstract int Legs { get; }

    /// <summary>The waypoint by its number.</summary>
    protected virtual SceneObject? Target(int number) => number switch
    {
        1 => Target1,
        2 => Target2,
        3 => Target3,
        _ => null,
    };

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        _me ??= Owner;
        counter = 0;
        CurrentState = 0;
    }

    protected override void Start() => Invoke(ChangeStateExitToStand, StandUpDelay);

    public void ChangeStateExitToStand()
    {
        CurrentState = 1;
        Invoke(ChangeStateWalk, StandUpDelay);
    }

    public void ChangeStateWalk() => counter = 1;

    protected override void Update()
    {
        ApplyState();
        float dt = Time.DeltaTime;
        if (counter >= 1 && counter <= Legs)
        {
            CurrentState = 2;
            var goal = Target(counter);
            if (goal is not null) Steering.StepToward(Transform, goal.Transform.Position, speed * dt);
            Face(goal, dt);
        }
        else if (counter == Legs + 1)
        {
            CurrentState = 3;
            Face(Target(Legs), dt);
        }
    }

    private void Face(SceneObject? face, float dt)
    {
        if (face is not null && _me is not null)
            Steering.TurnToward(_me.Transform, face.Transform.Position, dt * BoardingWalker.TurnFactor);
    }

    private void ApplyState()
    {
        if (anim is null) return;
        anim.SetBool(PassengerAnimParams.Idle, CurrentState == 3);
        anim.SetBool(PassengerAnimParams.Walk, CurrentState == 2);
        anim.SetBool(PassengerAnimParams.ExitToStand, CurrentState == 1);
        anim.SetBool(PassengerAnimParams.Sit, CurrentState == 0);
    }
}
