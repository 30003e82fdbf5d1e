using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Engine.Audio;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>On a trigger beside the track: starts a scenery train when the player's train passes.</summary>
public sealed class TrainAnimController : Behaviour
{
    public Animator? trainanim;
    public AudioSource? TrainWhistle;
    public AudioSource? TrainEngineSound;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (trainanim is not null) trainanim.Enabled = true;
        Owner.SetActive(false);
        SoundSwitch.Enable(TrainWhistle, true);
        SoundSwitch.Enable(TrainEngineSound, true);
    }
}
