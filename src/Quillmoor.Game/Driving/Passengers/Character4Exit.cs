namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Alighting walker 4: three waypoints from its seat out onto the platform.</summary>
public sealed class Character4Exit : AlightingWalker
{
    protected override int Legs => 3;
}
