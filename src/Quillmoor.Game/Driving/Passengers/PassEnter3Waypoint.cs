/*
 * Steps the Character3Enter counter on by one per matching entry; a tagged body without that
 * component is left as it is.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character3Enter"/>: answers to "PassangerEnter3".</summary>
public sealed class PassEnter3Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerEnter3";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character3Enter>() is { } w) w.counter++;
    }
}
