using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>
/// A waypoint volume of one walker number: a body with that number's tag that enters it moves its walker on
/// to the next waypoint. Walkers of other numbers pass through unheeded.
/// </summary>
public abstract class PassengerWaypoint : Behaviour
{
    /// <summary>The tag of the bodies this waypoint answers to.</summary>
    public abstract string WalkerTag { get; }

    /// <summary>Moves the walker on the entering body on by one waypoint.</summary>
    protected abstract void Advance(SceneObject walker);

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody?.Owner ?? other.Owner;
        if (body.CompareTag(WalkerTag)) Advance(body);
    }
}
