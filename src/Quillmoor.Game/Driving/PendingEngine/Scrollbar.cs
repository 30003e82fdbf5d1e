namespace Quillmoor.Engine.UI;

// Stand-in until the engine's scrollbar lands; removed when it does.
public sealed class Scrollbar : Component
{
    private float _value;

    public float Value
    {
        get => _value;
        set => _value = MathUtil.Clamp01(value);
    }
}
