using System.Numerics;
using Quillmoor.Engine.UI;

namespace Quillmoor.Engine.Controls;

/// <summary>
/// An on-screen stick, read through two named virtual axes of the input (each −1 to 1, up and right positive).
/// It sits on the stick's base (a rectangle); a touch that begins on the base drags the knob, whose offset from
/// the centre over <see cref="Range"/> gives the axes, held inside the unit circle. Letting go springs it back.
/// Keys push the stick fully in their direction while held, and win over a touch on that axis.
/// While the stick is hidden or disabled both axes read 0.
/// </summary>
public sealed class OnScreenJoystick : Behaviour, IPointerTarget
{
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    /// <summary>The knob drawn on the stick; moved to show the stick's position.</summary>
    public RectTransform? Knob;

    /// <summary>Knob travel from the centre to a full push, canvas units.</summary>
    public float Range = 60f;

    public Key UpKey = Key.None;
    public Key DownKey = Key.None;
    public Key LeftKey = Key.None;
    public Key RightKey = Key.None;

    public bool Interactable { get; set; } = true;

    private Vector2 _drag;
    private bool _held;

    /// <summary>The stick's position, x right and y up, as last written to the axes.</summary>
    public Vector2 Value { get; private set; }

    public bool IsHeld => _held;

    protected internal override void Update() => Write();

    protected internal override void OnDisable()
    {
        _held = false;
        _drag = Vector2.Zero;
        Value = Vector2.Zero;
        Input.SetAxis(HorizontalAxis, 0f);
        Input.SetAxis(VerticalAxis, 0f);
        ShowKnob();
    }

    void IPointerTarget.PointerDown(Vector2 canvasPoint)
    {
        if (!Interactable || !IsLive) return;
        _held = true;
        DragTo(canvasPoint);
    }

    void IPointerTarget.PointerDrag(Vector2 canvasPoint)
    {
        if (_held) DragTo(canvasPoint);
    }

    void IPointerTarget.PointerUp(Vector2 canvasPoint, bool stillOver)
    {
        _held = false;
        _drag = Vector2.Zero;
        Write();
    }

    private void DragTo(Vector2 canvasPoint)
    {
        if (GetComponent<RectTransform>() is not { } rect) return;
        var centre = World.GetSystem<UiSystem>().RectOf(rect).Center;
        var offset = (canvasPoint - centre) / MathF.Max(Range, 1f);
        _drag = new Vector2(offset.X, -offset.Y); // canvas y grows downward; the stick's y grows upward
        if (_drag.LengthSquared() > 1f) _drag = Vector2.Normalize(_drag);
        Write();
    }

    private void Write()
    {
        if (!IsActiveAndEnabled) return;
        var v = Interactable ? _drag : Vector2.Zero;
        float keyX = (Held(RightKey) ? 1f : 0f) - (Held(LeftKey) ? 1f : 0f);
        float keyY = (Held(UpKey) ? 1f : 0f) - (Held(DownKey) ? 1f : 0f);
        if (Interactable && keyX != 0f) v.X = keyX;
        if (Interactable && keyY != 0f) v.Y = keyY;
        Value = v;
        Input.SetAxis(HorizontalAxis, v.X);
        Input.SetAxis(VerticalAxis, v.Y);
        ShowKnob();
    }

    private bool Held(Key key) => key != Key.None && Input.IsHeld(key);

    private void ShowKnob()
    {
        if (Knob is null) return;
        var shown = Value.LengthSquared() > 1f ? Vector2.Normalize(Value) : Value;
        Knob.AnchoredPosition = new Vector2(shown.X, -shown.Y) * Range;
    }
}
