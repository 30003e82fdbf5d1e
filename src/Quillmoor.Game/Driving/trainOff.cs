using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

/// <summary>Removes its object from the scene a minute after it starts.</summary>
public sealed class trainOff : Behaviour
{
    public const float After = 60f;

    protected override void Start() => Invoke(Setoff, After);

    public void Setoff() => Owner.SetActive(false);
}
