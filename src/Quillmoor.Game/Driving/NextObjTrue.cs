using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>Shows <see cref="Objtrue"/> when the player's train passes.</summary>
public sealed class NextObjTrue : Behaviour
{
    public SceneObject? Objtrue;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) Objtrue?.SetActive(true);
    }
}
