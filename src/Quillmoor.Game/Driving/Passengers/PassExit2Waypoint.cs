/*
 * Raises the Character2Exit counter by one per matching entry; that walker has four legs, the last
 * of them to its own Target4.
 */
using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Waypoint of <see cref="Character2Exit"/>: answers to "PassangerExit2".</summary>
public sealed class PassExit2Waypoint : PassengerWaypoint
{
    public override string WalkerTag => "PassangerExit2";

    protected override void Advance(SceneObject walker)
    {
        if (walker.GetComponent<Character2Exit>() is { } w) w.counter++;
    }
}
