using Quillmoor.Engine;

namespace Quillmoor.Game.Presentation;

/// <summary>Hides its object a few seconds after it is shown: notices that go away by themselves.</summary>
public sealed class TimedHide : Behaviour
{
    public float Seconds = 2f;

    protected override void OnEnable() => Invoke(Hide, Seconds);

    public void Hide() => Owner.SetActive(false);
}
