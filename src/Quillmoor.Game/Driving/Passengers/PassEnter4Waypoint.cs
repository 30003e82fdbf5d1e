/*
 * Adds one to the Character4Enter counter on entry, beside that walker's own check, which sets 6
 * once it stands at Target5.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character4Enter"/>: answers to "PassangerEnter4".</summary>
public sealed class PassEnter4Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerEnter4";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character4Enter>() is { } w) w.counter++;
    }
}
