/*
 * Counts a Character4Exit on by one when the base class reports its tag; tag and component must
 * both match, or nothing moves.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character4Exit"/>: answers to "PassangerExit4".</summary>
public sealed class PassExit4Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerExit4";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character4Exit>() is { } w) w.counter++;
    }
}
