using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>Shows <see cref="path"/> when the player's train passes.</summary>
public sealed class PathOn : Behaviour
{
    public SceneObject? path;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player")) path?.SetActive(true);
    }
}
