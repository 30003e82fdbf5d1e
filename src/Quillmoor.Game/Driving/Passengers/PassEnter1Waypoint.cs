/*
 * Raises the Character1Enter counter by one when its tagged body enters; the step from 5 to 6 is
 * what seats it.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character1Enter"/>: answers to "PassangerEnter1".</summary>
public sealed class PassEnter1Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerEnter1";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character1Enter>() is { } w) w.counter++;
    }
}
