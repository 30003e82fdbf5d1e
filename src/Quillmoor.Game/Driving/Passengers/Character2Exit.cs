using Quillmoor.Engine;

namespace Quillmoor.Game.Driving.Passengers;

/// <summary>Alighting walker 2: four waypoints from its seat out onto the platform.</summary>
public sealed class Character2Exit : AlightingWalker
{
    public SceneObject? Target4;

    protected override int Legs => 4;

    protected override SceneObject? Target(int number) => number == 4 ? Target4 : base.Target(number);
}
