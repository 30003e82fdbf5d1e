using Quillmoor.Engine;

namespace Quillmoor.Game.Modes.TopDown;

/// <summary>Blinks a hint arrow: half a second on, half a second off.</summary>
public class ArrowBlink : Behaviour
{
    public const float HalfPeriod = 0.5f;

    public SceneObject? BlinkingArrow;

    protected override void Update()
    {
        if (BlinkingArrow is { ActiveSelf: true } && !IsInvoking(nameof(ArrowDisplayOff))) Invoke(ArrowDisplayOff, HalfPeriod);
    }

    public void ArrowDisplayOff()
    {
        BlinkingArrow?.SetActive(false);
        Invoke(ArrowDisplayON, HalfPeriod);
    }

    public void ArrowDisplayON() => BlinkingArrow?.SetActive(true);
}
