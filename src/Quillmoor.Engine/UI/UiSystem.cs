using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>Routes touches to widgets: the topmost touch-catching widget under a finger decides who gets it.</summary>
public sealed class UiSystem : EngineSystem
{
    private readonly Dictionary<int, (IPointerTarget Target, Canvas Canvas)> _captured = new();
    private readonly HashSet<int> _overUi = new();

    public Vector2 ScreenSize => new(Math.Max(1, World.Device.ScreenWidth), Math.Max(1, World.Device.ScreenHeight));

    /// <summary>True when touch <paramref name="touchId"/> began on a widget (so the 3D view should ignore it).</summary>
    public bool IsTouchOnUi(int touchId) => _overUi.Contains(touchId);

    protected internal override void OnInput()
    {
        foreach (var touch in World.Input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    var hit = HitTest(touch.Position);
                    if (hit.Graphic is not null) _overUi.Add(touch.Id);
                    else _overUi.Remove(touch.Id);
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
    }

    protected internal override void OnSceneUnloaded()
    {
        _captured.Clear();
        _overUi.Clear();
    }

    public Vector2 ToCanvas(Canvas canvas, Vector2 screenPoint) => screenPoint / canvas.ScaleFor(ScreenSize);

    /// <summary>The topmost widget under a screen point, with the pointer target it belongs to.</summary>
    public (Graphic? Graphic, IPointerTarget? Target, Canvas? Canvas) HitTest(Vector2 screenPoint)
    {
        foreach (var canvas in ActiveCanvases().OrderByDescending(c => c.SortOrder))
        {
            var size = canvas.SizeFor(ScreenSize);
            var p = ToCanvas(canvas, screenPoint);
            var graphics = canvas.Owner.GetComponentsInChildren<Graphic>();
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (!g.RaycastTarget || !g.IsShown || g.Rect is not { } rt) continue;
                if (!rt.Resolve(size).Contains(p)) continue;
                IPointerTarget? target = null;
                for (var o = g.Owner; o is not null && target is null; o = o.Parent)
                    foreach (var c in o.Components)
                        if (c is IPointerTarget t && !c.IsDestroyed) { target = t; break; }
                return (g, target, canvas);
            }
        }
        return (null, null, null);
    }

    public List<Canvas> ActiveCanvases() => World.FindObjectsOfType<Canvas>();
}
