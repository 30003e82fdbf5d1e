using Quillmoor.Engine;
using Quillmoor.Engine.Animation;
using Quillmoor.Game.Driving.Passengers;

namespace Quillmoor.Game.Content.Scenes.TrainLevel;

/// <summary>The jeep's pusher stands idle until the jeep moves, pushes while it does, and rests once it has stopped ("IdleAnim").</summary>
public sealed class PusherRest : Behaviour
{
    private Animator? _anim;
    private Roadside.JeepPush? _jeep;

    protected override void Start()
    {
        _anim = GetComponent<Animator>();
        _jeep = GetComponent<Roadside.JeepPushCharacter>()?.JeepPushScript;
    }

    protected override void Update()
    {
        if (_anim is null || _jeep is null) return;
        bool pushing = _jeep.IsActiveAndEnabled && _jeep.counter == 1 && !_anim.GetBool("IdleAnim");
        _anim.SetBool(PassengerAnimParams.Walk, pushing);
        _anim.SetBool(PassengerAnimParams.Idle, !pushing);
    }
}
