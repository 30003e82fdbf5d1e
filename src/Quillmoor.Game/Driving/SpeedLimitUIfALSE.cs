using Quillmoor.Engine;

namespace Quillmoor.Game.Driving;

/// <summary>On the speed-limit sign itself: the first time it shows it goes away 3 s later; later showings stay.</summary>
public sealed class SpeedLimitUIfALSE : Behaviour
{
    public const float ShowFor = 3f;

    protected override void Start() => Invoke(HideSign, ShowFor);

    public void HideSign() => Owner.SetActive(false);
}
