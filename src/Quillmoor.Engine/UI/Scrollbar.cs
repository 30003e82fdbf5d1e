using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// A handle of <see cref="Size"/> (a fraction of the track) sliding along its track; the value
/// runs from 0 at the start of <see cref="Direction"/> to 1 at its end. Pressing on the handle
/// drags it from where it was grabbed; pressing beside it brings its middle under the finger.
/// Catches touches through a graphic on its object (usually the track image).
/// </summary>
public sealed class Scrollbar : Component, IPointerTarget
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private SlideDirection _direction = SlideDirection.LeftToRight;
    private Image? _fill;
    private RectTransform? _handle;
    private float _grabOffset;

    public bool Interactable { get; set; } = true;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>True while a touch that began on the scrollbar is held.</summary>
    public bool IsHeld { get; private set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>Length of the handle as a fraction of the track, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set { _size = float.IsNaN(value) ? 0 : MathUtil.Clamp01(value); UpdateVisuals(); }
    }

    /// <summary>Number of positions the value snaps to; 0 (or 1) for a continuous value.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set { _steps = Math.Max(0, value); Set(_value, true); }
    }

    public SlideDirection Direction
    {
        get => _direction;
        set { _direction = value; UpdateVisuals(); }
    }

    /// <summary>An image filled from the start of the track up to the middle of the handle.</summary>
    public Image? FillImage
    {
        get => _fill;
        set { _fill = value; UpdateVisuals(); }
    }

    /// <summary>The handle, stretched over its part of its parent's rectangle.</summary>
    public RectTransform? Handle
    {
        get => _handle;
        set { _handle = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0 : MathUtil.Clamp01(value);
        if (_steps > 1) value = MathF.Round(value * (_steps - 1)) / (_steps - 1);
        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    /// <summary>Where the handle starts along the track, 0 to 1 - <see cref="Size"/>.</summary>
    private float HandleStart => _value * (1 - _size);

    private void UpdateVisuals()
    {
        if (_fill is not null) SlideAxis.FillAlong(_fill, _direction, HandleStart + _size / 2);
        if (_handle is not null) SlideAxis.PlaceAlong(_handle, _direction, HandleStart, HandleStart + _size);
    }

    /// <summary>The handle's rectangle inside a track rectangle.</summary>
    public UiRect HandleRectIn(UiRect track) => SlideAxis.Span(track, _direction, HandleStart, HandleStart + _size);

    void IPointerTarget.PointerDown(Vector2 canvasPoint)
    {
        if (!Interactable || !IsLive) return;
        var ui = World.GetSystem<UiSystem>();
        if (SlideAxis.TrackRect(this, _handle, ui) is not { } track) return;
        IsHeld = true;
        float at = SlideAxis.PositionOf(canvasPoint, track, _direction);
        bool onHandle = at >= HandleStart && at <= HandleStart + _size;
        _grabOffset = onHandle ? at - (HandleStart + _size / 2) : 0;
        if (!onHandle) DragTo(at);
    }

    void IPointerTarget.PointerDrag(Vector2 canvasPoint)
    {
        if (!IsHeld || !Interactable || !IsLive) return;
        if (SlideAxis.TrackRect(this, _handle, World.GetSystem<UiSystem>()) is { } track)
            DragTo(SlideAxis.PositionOf(canvasPoint, track, _direction));
    }

    void IPointerTarget.PointerUp(Vector2 canvasPoint, bool stillOver) => IsHeld = false;

    private void DragTo(float at)
    {
        float room = 1 - _size;
        if (room <= 0) return;
        Value = (at - _grabOffset - _size / 2) / room;
    }

    internal override void RefreshActivity()
    {
        if (!IsLive) IsHeld = false;
    }
}
