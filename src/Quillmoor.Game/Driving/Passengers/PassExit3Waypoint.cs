/*
 * Raises the Character3Exit counter by one per matching entry, whatever its value; the volume
 * itself keeps no record of who has passed.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character3Exit"/>: answers to "PassangerExit3".</summary>
public sealed class PassExit3Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerExit3";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character3Exit>() is { } w) w.counter++;
    }
}
