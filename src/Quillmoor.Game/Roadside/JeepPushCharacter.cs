using Quillmoor.Engine;
using Quillmoor.Engine.Animation;

namespace Quillmoor.Game.Roadside;

/// <summary>The person pushing the jeep: once the jeep has stopped for good they stand and rest.</summary>
public sealed class JeepPushCharacter : Behaviour
{
    public SceneObject? me;
    public Animator? anim;
    public JeepPush? JeepPushScript;

    protected override void Update()
    {
        if (JeepPushScript is { counter: 2 }) anim?.SetBool("IdleAnim", true);
    }
}
