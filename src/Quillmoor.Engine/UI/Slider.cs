using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by dragging along the
/// widget's rectangle. An optional fill image and handle follow the value. Catches touches through
/// a graphic on its object (usually the track image).
/// </summary>
public sealed class Slider : Component, IPointerTarget
{
    private float _min;
    private float _max = 1;
    private float _value;
    private bool _wholeNumbers;
    private SlideDirection _direction = SlideDirection.LeftToRight;
    private Image? _fill;
    private RectTransform? _handle;
    private float _grabOffset;

    public bool Interactable { get; set; } = true;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>True while a touch that began on the slider is held.</summary>
    public bool IsHeld { get; private set; }

    public float MinValue
    {
        get => _min;
        set { _min = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set { _wholeNumbers = value; Set(_value, true); }
    }

    public SlideDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 at <see cref="MinValue"/>.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0 : MathUtil.Clamp01((_value - _min) / (_max - _min));
        set => Value = _min + (_max - _min) * MathUtil.Clamp01(value);
    }

    /// <summary>An image whose fill amount shows the normalized value.</summary>
    public Image? FillImage
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    /// <summary>A knob placed at the value inside its parent's rectangle.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        if (float.IsNaN(value)) value = lo;
        value = Math.Clamp(value, lo, hi);
        if (_wholeNumbers) value = MathF.Round(value);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (_fill is not null) SlideAxis.FillAlong(_fill, _direction, t);
        if (_handle is not null) SlideAxis.PlaceAlong(_handle, _direction, t, t);
    }

    void IPointerTarget.PointerDown(Vector2 canvasPoint)
    {
        if (!Interactable || !IsLive) return;
        IsHeld = true;
        var ui = World.GetSystem<UiSystem>();
        _grabOffset = 0;
        if (_handle is not null && SlideAxis.TrackRect(this, _handle, ui) is { } track && ui.RectOf(_handle).Contains(canvasPoint))
            _grabOffset = SlideAxis.PositionOf(canvasPoint, track, _direction) - NormalizedValue;
        DragTo(canvasPoint, ui);
    }

    void IPointerTarget.PointerDrag(Vector2 canvasPoint)
    {
        if (IsHeld && Interactable && IsLive) DragTo(canvasPoint, World.GetSystem<UiSystem>());
    }

    void IPointerTarget.PointerUp(Vector2 canvasPoint, bool stillOver) => IsHeld = false;

    private void DragTo(Vector2 canvasPoint, UiSystem ui)
    {
        if (SlideAxis.TrackRect(this, _handle, ui) is not { } track) return;
        NormalizedValue = SlideAxis.PositionOf(canvasPoint, track, _direction) - _grabOffset;
    }

    internal override void RefreshActivity()
    {
        if (!IsLive) IsHeld = false;
    }
}
