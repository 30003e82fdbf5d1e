using System.Numerics;
using Quillmoor.Engine.Navigation;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Boarding walker 4: as walkers 2 and 3, and it also sees for itself when it stands on its last waypoint.</summary>
public sealed class Character4Enter : BoardingWalker
{
    protected override void Walk(float dt)
    {
        SeatOnLastLeg(dt);
        if (Target5 is not null && Vector3.Distance(Transform.Position, Target5.Transform.Position) <= Steering.Arrival) counter = 6;
    }
}
