using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Routes touches to widgets: the topmost touch-catching widget under a finger decides who gets it.
/// Also keeps the keyboard focus of text fields and clicks the default button on Enter.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private readonly Dictionary<int, (IPointerTarget Target, Canvas Canvas)> _captured = new();
    private readonly HashSet<int> _overUi = new();
    private UiKeyboard? _keyboard;
    private InputField? _focused;
    private readonly List<Canvas> _hitCanvases = new();
    private readonly List<Graphic> _hitGraphics = new();

    public Vector2 ScreenSize => new(Math.Max(1, World.Device.ScreenWidth), Math.Max(1, World.Device.ScreenHeight));

    /// <summary>The text field that takes typed characters, if any.</summary>
    public InputField? FocusedField => _focused;

    /// <summary>True when touch <paramref name="touchId"/> began on a widget (so the 3D view should ignore it).</summary>
    public bool IsTouchOnUi(int touchId) => _overUi.Contains(touchId);

    protected internal override void OnInput()
    {
        if (_focused is { IsLive: false }) DropFocus(_focused);
        foreach (var touch in World.Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    var hit = HitTest(touch.Position);
                    if (hit.Graphic is not null) _overUi.Add(touch.Id);
                    else _overUi.Remove(touch.Id);
                    if (_focused is not null && !ReferenceEquals(hit.Target, _focused)) Focus(null);
                    if (hit.Target is { Interactable: true } target && hit.Canvas is not null)
                    {
                        _captured[touch.Id] = (target, hit.Canvas);
                        target.PointerDown(ToCanvas(hit.Canvas, touch.Position));
                    }
                    break;
                case TouchPhase.Moved:
                    if (_captured.TryGetValue(touch.Id, out var held))
                        held.Target.PointerDrag(ToCanvas(held.Canvas, touch.Position));
                    break;
                case TouchPhase.Ended:
                    if (_captured.Remove(touch.Id, out var up))
                    {
                        var over = HitTest(touch.Position).Target;
                        up.Target.PointerUp(ToCanvas(up.Canvas, touch.Position), ReferenceEquals(over, up.Target));
                    }
                    _overUi.Remove(touch.Id);
                    break;
            }
        }
        (_keyboard ??= new UiKeyboard(this)).Process(World.Input);
    }

    protected internal override void OnSceneUnloaded()
    {
        _captured.Clear();
        _overUi.Clear();
        if (_focused is not null) DropFocus(_focused);
    }

    /// <summary>Moves the keyboard focus; the field that loses it reports its text to its end-of-edit listeners.</summary>
    public void Focus(InputField? field)
    {
        if (ReferenceEquals(field, _focused)) return;
        var old = _focused;
        if (old is not null)
        {
            DropFocus(old);
            old.OnEndEdit.Invoke(old.Text);
        }
        if (field is null || !field.Interactable || !field.IsLive) return;
        _focused = field;
        field.IsFocused = true;
    }

    /// <summary>Forgets the focus without an end-of-edit report (the field went away).</summary>
    internal void DropFocus(InputField field)
    {
        if (!ReferenceEquals(field, _focused)) return;
        field.IsFocused = false;
        _focused = null;
    }

    public Vector2 ToCanvas(Canvas canvas, Vector2 screenPoint) => screenPoint / canvas.ScaleFor(ScreenSize);

    /// <summary>A widget's rectangle in its canvas's units for the current screen.</summary>
    public UiRect RectOf(RectTransform rt) => rt.Resolve(rt.Canvas?.SizeFor(ScreenSize) ?? ScreenSize);

    /// <summary>The topmost widget under a screen point, with the pointer target it belongs to.</summary>
    public (Graphic? Graphic, IPointerTarget? Target, Canvas? Canvas) HitTest(Vector2 screenPoint)
    {
        // Asked every frame (hover feedback), so the lists are kept rather than made anew.
        var canvases = CanvasesInDrawOrder(_hitCanvases);
        var graphics = _hitGraphics;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            var size = canvas.SizeFor(ScreenSize);
            var p = ToCanvas(canvas, screenPoint);
            graphics.Clear();
            canvas.Owner.CollectComponents(graphics, includeInactive: false);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (!g.RaycastTarget || !g.IsShown || g.Rect is not { } rt) continue;
                if (!rt.Resolve(size).Contains(p)) continue;
                return (g, TargetOf(g.Owner), canvas);
            }
        }
        return (null, null, null);
    }

    private static IPointerTarget? TargetOf(SceneObject? o)
    {
        for (; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IPointerTarget t && !components[i].IsDestroyed) return t;
        }
        return null;
    }

    public List<Canvas> ActiveCanvases() => World.FindObjectsOfType<Canvas>();

    /// <summary>Active canvases from the bottom one to the top one (by sort order, then by creation).</summary>
    public List<Canvas> CanvasesInDrawOrder() => CanvasesInDrawOrder(new List<Canvas>());

    /// <summary>The same, written into <paramref name="into"/> (cleared first), for a caller that asks every frame.</summary>
    public List<Canvas> CanvasesInDrawOrder(List<Canvas> into)
    {
        World.FindObjectsOfType(into);
        // An insertion sort keeps canvases of equal sort order in creation order; there are only a few.
        for (int i = 1; i < into.Count; i++)
        {
            var canvas = into[i];
            int j = i - 1;
            for (; j >= 0 && into[j].SortOrder > canvas.SortOrder; j--) into[j + 1] = into[j];
            into[j + 1] = canvas;
        }
        return into;
    }
}
