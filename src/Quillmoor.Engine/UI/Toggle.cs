using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>An on/off switch flipped by a click; shows <see cref="Checkmark"/> while on.</summary>
public sealed class Toggle : Component, IPointerTarget
{
    private bool _isOn;
    private Graphic? _checkmark;

    public bool Interactable { get; set; } = true;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>True while a touch that began on the toggle is held.</summary>
    public bool IsHeld { get; private set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public Graphic? Checkmark
    {
        get => _checkmark;
        set { _checkmark = value; UpdateVisuals(); }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    /// <summary>Flips the toggle without a touch (keyboard shortcut or test).</summary>
    public void Click()
    {
        if (Interactable && IsLive) IsOn = !_isOn;
    }

    private void Set(bool on, bool notify)
    {
        bool changed = on != _isOn;
        _isOn = on;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(on);
    }

    private void UpdateVisuals()
    {
        if (_checkmark is not null) _checkmark.Enabled = _isOn;
    }

    void IPointerTarget.PointerDown(Vector2 canvasPoint) => IsHeld = Interactable && IsLive;
    void IPointerTarget.PointerDrag(Vector2 canvasPoint) { }

    void IPointerTarget.PointerUp(Vector2 canvasPoint, bool stillOver)
    {
        if (!IsHeld) return;
        IsHeld = false;
        if (stillOver) Click();
    }

    internal override void RefreshActivity()
    {
        if (!IsLive) IsHeld = false;
    }
}
