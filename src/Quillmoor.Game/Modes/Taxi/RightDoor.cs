using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Modes.Taxi;

/// <summary>The trigger by the taxi's kerb-side door: a passenger walking to this door who reaches it gets in.</summary>
public sealed class RightDoor : Behaviour
{
    public TaxiCharacterController? TaxiCharScript;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != TaxiTags.Character || other.Owner.GetComponent<TaxiCharacterController>() is not { } walker) return;
        if (!walker.start || !ReferenceEquals(walker.TargetPos, Owner)) return;
        TaxiCharScript = walker;
        walker.Reached();
    }
}
