using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>Deactivates its object <see cref="delay"/> seconds after each activation.</summary>
public sealed class DisablerScript : Behaviour
{
    public float delay = 2f;

    protected override void OnEnable() => Invoke(Deactivate, delay);

    public void Deactivate() => Owner.SetActive(false);
}
