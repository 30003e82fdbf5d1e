using Quillmoor.Engine;
using Quillmoor.Engine.Physics;

namespace Quillmoor.Game.Driving;

/// <summary>Shows the busy-track message for 3 s when the player's train passes.</summary>
public sealed class Track_Busy : Behaviour
{
    public const float ShowFor = 3f;

    public SceneObject? trackbusy;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        trackbusy?.SetActive(true);
        Invoke(HideMessage, ShowFor);
    }

    public void HideMessage() => trackbusy?.SetActive(false);
}
