using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>Starts the scenery train <see cref="trainone"/> rolling when the player's train passes (<see cref="traintwo"/> is carried, unused).</summary>
public sealed class TrainOn : Behaviour
{
    public SceneObject? trainone;
    public SceneObject? traintwo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        if (trainone?.GetComponent<forwar_script>() is { } roll) roll.Enabled = true;
    }
}
