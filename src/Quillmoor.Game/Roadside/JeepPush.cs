using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Navigation;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A broken-down jeep pushed along a road toward the line once the player's train comes near; a "Traffic"
/// marker stops it for good and its lamp turns from red to green.
/// </summary>
public sealed class JeepPush : Behaviour
{
    public SceneObject? Target1;
    public float speed = 1.2f;
    public int counter;
    public SceneObject? me;
    public Animator? anim;
    public SceneObject? RedLight;
    public SceneObject? GreenLight;

    protected override void Start()
    {
        counter = 1;
        me ??= Owner;
    }

    protected override void Update()
    {
        if (counter != 1 || Target1 is null) return;
        float dt = Time.DeltaTime;
        Steering.StepToward(Transform, Target1.Transform.Position, speed * dt);
        if (me is not null) Steering.TurnToward(me.Transform, Target1.Transform.Position, dt * DeerRun.TurnFactor);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Traffic")) return;
        counter = 2;
        RedLight?.SetActive(false);
        GreenLight?.SetActive(true);
    }
}
