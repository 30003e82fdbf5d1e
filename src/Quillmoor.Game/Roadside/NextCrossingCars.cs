using Quillmoor.Engine.Physics;
using Quillmoor.Game.Driving;

namespace Quillmoor.Game.Roadside;

/// <summary>
/// A volume some way before a level crossing: it hands the crossing's cars to the player's trigger handlers,
/// so that the crossing's warning starts the cars of the crossing ahead and no other.
/// </summary>
public sealed class NextCrossingCars : Engine.Behaviour
{
    public AICarScript[] Cars = Array.Empty<AICarScript>();
    public TrainCollisionScript[] Handlers = Array.Empty<TrainCollisionScript>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        foreach (var handler in Handlers) handler.AICarScriptArray = Cars;
    }
}
