using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A deer that waits switched off until the player's train comes near, then runs its three waypoints in turn
/// and stands grazing at the last. Its running and idle clips play on the model's clip player.
/// </summary>
public sealed class DeerRun : Behaviour
{
    public const float TurnFactor = 9f;

    public SceneObject? Target1;
    public SceneObject? Target2;
    public SceneObject? Target3;
    public float speed = 7f;
    public int counter;
    public AnimationClip? Walkcarry;
    public AnimationClip? IdleAnim;
    public SceneObject? model;
    public SceneObject? me;

    private ClipPlayer? _player;

    protected override void Start()
    {
        counter = 1;
        me ??= Owner;
        _player = model?.GetComponent<ClipPlayer>();
        if (Walkcarry is not null) Walkcarry.Loop = true;
        if (IdleAnim is not null) IdleAnim.Loop = true;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (counter == 1) Run(Target1, dt);
        if (counter == 1 && On(Target1)) counter = 2;
        if (counter == 2) Run(Target2, dt);
        if (counter == 2 && On(Target2)) counter = 3;
        if (counter == 3) Run(Target3, dt);
        if (counter == 3 && On(Target3)) counter = 4;
        if (counter == 4) Play(IdleAnim);
    }

    private bool On(SceneObject? target) => target is null || (Transform.Position - target.Transform.Position).Length() <= Steering.Arrival;

    private void Run(SceneObject? target, float dt)
    {
        if (target is null) return;
        Steering.StepToward(Transform, target.Transform.Position, speed * dt);
        if (me is not null) Steering.TurnToward(me.Transform, target.Transform.Position, dt * TurnFactor);
        Play(Walkcarry);
    }

    private void Play(AnimationClip? clip)
    {
        if (clip is not null && _player is not null && _player.CurrentClip != clip) _player.Play(clip.Name);
    }
}
