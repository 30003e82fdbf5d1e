/*
 * Adds one to the counter of Character2Enter on entry, once the base class has matched the body's
 * tag and called Advance.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character2Enter"/>: answers to "PassangerEnter2".</summary>
public sealed class PassEnter2Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerEnter2";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character2Enter>() is { } w) w.counter++;
    }
}
