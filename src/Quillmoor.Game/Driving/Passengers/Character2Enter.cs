namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Boarding walker 2: walks to its third waypoint, takes the seat on the way to the fourth, seated for the last leg.</summary>
public sealed class Character2Enter : BoardingWalker
{
    protected override void Walk(float dt) => SeatOnLastLeg(dt);
}
