using System.Numerics;

namespace Quillmoor.Engine;

/// <summary>
/// This frame's input: touches, the pointer, keys and named axes. The host fills it before
/// each frame; presses and releases last one frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly List<Touch> _touches = new();
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    private readonly List<char> _typed = new();
    private Vector2 _pointer;
    private bool _pointerDown;

    public IReadOnlyList<Touch> Touches => _touches;

    public int TouchCount => _touches.Count;

    public Vector2 PointerPosition => _pointer;

    public bool PointerHeld => _pointerDown;

    public float ScrollDelta { get; private set; }

    /// <summary>Characters typed this frame, for text fields.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool AnyHeld(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            if (_held.Contains(key)) return true;
        return false;
    }

    public bool AnyPressed(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            if (_pressed.Contains(key)) return true;
        return false;
    }

    /// <summary>
    /// Marks a press as used: nothing later in this frame sees it, so one press is one step even
    /// when the step brings up a screen that listens to the same key.
    /// </summary>
    public void Consume(Key key) => _pressed.Remove(key);

    public float GetAxis(string name) => _axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>
    /// A modal screen over everything takes this frame's key presses and typing, so that the
    /// screens underneath do not act on them too.
    /// </summary>
    public void ConsumeKeys()
    {
        _pressed.Clear();
        _typed.Clear();
    }

    // ---- written by the host ----

    public void SetAxis(string name, float value) => _axes[name] = Math.Clamp(value, -1f, 1f);

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _pressed.Add(key);
    }

    public void KeyUp(Key key)
    {
        if (_held.Remove(key)) _released.Add(key);
    }

    public void Type(char c) => _typed.Add(c);

    public void Scroll(float amount) => ScrollDelta += amount;

    /// <summary>
    /// Moves the pointer (touch 0); pressing and releasing begin and end the touch. The host may call
    /// this several times per frame, once per queued mouse event: a press and a release that both
    /// arrive within one frame stay in <see cref="Touches"/> in order, so a quick click still clicks.
    /// </summary>
    public void Pointer(Vector2 position, bool down)
    {
        var delta = position - _pointer;
        if (down && !_pointerDown) _touches.Add(new Touch(0, position, Vector2.Zero, TouchPhase.Began));
        else if (down)
        {
            if (delta == Vector2.Zero && _touches.Any(t => t.Id == 0)) return;
            int at = _touches.FindLastIndex(t => t.Id == 0);
            if (at >= 0 && _touches[at].Phase is TouchPhase.Stationary or TouchPhase.Moved)
            {
                delta += _touches[at].Delta;
                _touches.RemoveAt(at);
            }
            _touches.Add(new Touch(0, position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        else if (_pointerDown) _touches.Add(new Touch(0, position, delta, TouchPhase.Ended));
        _pointer = position;
        _pointerDown = down;
    }

    public void SetTouches(IEnumerable<Touch> touches)
    {
        _touches.Clear();
        _touches.AddRange(touches);
    }

    internal void EndFrame()
    {
        _pressed.Clear();
        _released.Clear();
        _typed.Clear();
        ScrollDelta = 0;
        // Each finger keeps one entry: gone if its last event ended it, else standing where it is.
        for (int i = _touches.Count - 1; i >= 0; i--)
        {
            bool superseded = false;
            for (int j = i + 1; j < _touches.Count; j++) superseded |= _touches[j].Id == _touches[i].Id;
            if (superseded) _touches.RemoveAt(i);
        }
        _touches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (int i = 0; i < _touches.Count; i++)
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Delta = Vector2.Zero };
    }
}
