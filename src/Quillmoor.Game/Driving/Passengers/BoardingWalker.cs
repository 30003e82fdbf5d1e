using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>
/// What the four boarding walkers share: the waypoints from the platform to a seat, the walking speed,
/// the waypoint counter that the waypoint volumes of the walker's own number advance, and the animation
/// state (0 idle, 1 walking, 2 taking the seat, 3 seated) written to the state machine every frame.
/// </summary>
public abstract class BoardingWalker : Behaviour
{
    public const float TurnFactor = 9f;

    public SceneObject? Target1;
    public SceneObject? Target2;
    public SceneObject? Target3;
    public SceneObject? Target4;
    public SceneObject? Target5;
    public SceneObject? SitLook;
    public float speed = 1.4f;
    public int counter;
    public SceneObject? _me;
    public Animator? anim;
    public int CurrentState;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        _me ??= Owner;
        counter = 1;
        CurrentState = 0;
    }

    protected override void Update()
    {
        ApplyState();
        Walk(Time.DeltaTime);
    }

    /// <summary>One frame's walk by the walker's own rules.</summary>
    protected abstract void Walk(float dt);

    /// <summary>The waypoint by its number, 1 to 5.</summary>
    protected SceneObject? Target(int number) => number switch
    {
        1 => Target1,
        2 => Target2,
        3 => Target3,
        4 => Target4,
        5 => Target5,
        _ => null,
    };

    /// <summary>Moves toward <paramref name="goal"/> (stopping exactly on it) and turns toward <paramref name="face"/>.</summary>
    protected void MoveAndFace(SceneObject? goal, SceneObject? face, float dt)
    {
        if (goal is not null) Steering.StepToward(Transform, goal.Transform.Position, speed * dt);
        Face(face, dt);
    }

    protected void Face(SceneObject? face, float dt)
    {
        if (face is not null && _me is not null) Steering.TurnToward(_me.Transform, face.Transform.Position, dt * TurnFactor);
    }

    /// <summary>
    /// Walkers 2 to 4: walking up to the third waypoint, taking the seat on the way to the fourth and seated
    /// while covering the last leg.
    /// </summary>
    protected void SeatOnLastLeg(float dt)
    {
        switch (counter)
        {
            case >= 1 and <= 3:
                CurrentState = 1;
                MoveAndFace(Target(counter), Target(counter), dt);
                break;
            case 4:
                CurrentState = 2;
                MoveAndFace(Target4, Target4, dt);
                break;
            case 5:
                CurrentState = 3;
                MoveAndFace(Target5, SitLook, dt);
                break;
            case 6:
                CurrentState = 3;
                Face(SitLook, dt);
                break;
        }
    }

    private void ApplyState()
    {
        if (anim is null) return;
        anim.SetBool(PassengerAnimParams.Idle, CurrentState == 0);
        anim.SetBool(PassengerAnimParams.Walk, CurrentState == 1);
        anim.SetBool(PassengerAnimParams.ChangetoSit, CurrentState == 2);
        anim.SetBool(PassengerAnimParams.Sit, CurrentState == 3);
    }
}
