using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>Shows the station-ahead notice for 4 s when the player's train passes.</summary>
public sealed class StationAhead : Behaviour
{
    public const float ShowFor = 4f;

    public SceneObject? StationAheadMsg;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        StationAheadMsg?.SetActive(true);
        Invoke(HideMsg, ShowFor);
    }

    public void HideMsg() => StationAheadMsg?.SetActive(false);
}
