/*
 * Moves a Character1Exit on by raising its counter; the component is looked up on the collider's
 * rigidbody owner, if it has one.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character1Exit"/>: answers to "PassangerExit1".</summary>
public sealed class PassExit1Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerExit1";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character1Exit>() is { } w) w.counter++;
    }
}
