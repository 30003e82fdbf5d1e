using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Roadside;

/// <summary>A volume on the line that tells a level crossing's gate the player's train is coming, or has gone over.</summary>
public sealed class GateTrigger : Engine.Behaviour
{
    public CrossingGate? Gate;

    /// <summary>Set on the approach volume; clear on the one past the crossing.</summary>
    public bool Closes = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Gate is null || !other.CompareTag("Player")) return;
        if (Closes) Gate.Close();
        else Gate.Open();
    }
}
