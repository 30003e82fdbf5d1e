namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Alighting walker 3: three waypoints from its seat out onto the platform.</summary>
public sealed class Character3Exit : AlightingWalker
{
    protected override int Legs => 3;
}
