/*
 * Paints a frame of UI through one shared pen and text painter. Draw resets the pen, notes the
 * frame's hover target and caret phase, then walks each canvas's object tree with DrawObject,
 * handing every resolved rectangle down to the children. DrawBanner adds to the frame already
 * begun, so it belongs after Draw, whereas DrawLoading begins a frame of its own. Each of the
 * three sets LastDrawCalls from the pen's running count.
 */
using System.Numerics;
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Image = Quillmoor.Engine.UI.Image;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Draws every active canvas of the world over the 3D view, lowest sort order first, each in
/// hierarchy order (parents under their children). Create after the window is open.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private const float BlinkPeriod = 1.06f;

    private readonly FontBook _fonts = new();
    private readonly TextPainter _texts;
    private readonly UiPen _pen = new();
    private readonly LoadingCard _loading = new();
    /// <summary>
    /// Where each text drawn this frame ended, on screen. DrawObject fills it as texts are drawn,
    /// and an input field reads it afterwards to place its caret.
    /// </summary>
    private readonly Dictionary<Text, Vector2> _textEnds = new();
    private readonly List<Canvas> _canvases = new();
    private int _frame;
    private IPointerTarget? _hovered;
    private bool _caretOn;

    public UiRenderer() => _texts = new TextPainter(_fonts);

    /// <summary>Number of draw calls of the last frame (for the F3 overlay).</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Draws the canvases for a window of the given pixel size.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
        _pen.BeginFrame();
        _textEnds.Clear();
        if (screenWidth > 0 && screenHeight > 0)
        {
            var ui = world.GetSystem<UiSystem>();
            var screen = new Vector2(screenWidth, screenHeight);
            _frame = world.Clock.FrameCount;
            _hovered = ui.HitTest(world.Input.PointerPosition).Target;
            // The caret shows for the first 55% of each period, about 0.58 of 1.06 seconds.
            // Unscaled time drives it, so the blink does not follow the game's time scale.
            _caretOn = world.Clock.UnscaledTime % BlinkPeriod < BlinkPeriod * 0.55f;
            foreach (var canvas in ui.CanvasesInDrawOrder(_canvases))
            {
                // The scale must be set before the canvas is walked, since the pen converts
                // rectangles with it; size is the same window in canvas units.
                _pen.Scale = canvas.ScaleFor(screen);
                var size = canvas.SizeFor(screen);
                DrawObject(canvas.Owner, new UiRect(0, 0, size.X, size.Y));
            }
        }
        LastDrawCalls = _pen.Calls;
    }

    /// <summary>
    /// Draws one object, then its children, recursively. An object without a RectTransform paints
    /// nothing itself but passes its parent's rectangle on.
    /// </summary>
    private void DrawObject(SceneObject obj, UiRect parentRect)
    {
        var rt = obj.GetComponent<RectTransform>();
        var rect = rt?.ResolveWithin(parentRect) ?? parentRect;
        InputField? field = null;
        if (rt is not null)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsDestroyed) continue;
                switch (component)
                {
                    case Image { Enabled: true } image:
                        ImagePainter.Draw(_pen, image, rect,
                            Feedback.Tint(obj, image.Color, _frame, _hovered),
                            Feedback.Tint(obj, image.IconColor, _frame, _hovered));
                        break;
                    case Text { Enabled: true } text:
                        _textEnds[text] = _texts.Draw(_pen, text.Content, rect, TextStyle.Of(text));
                        break;
                    case Slider slider: WidgetPainter.Slider(_pen, slider, rect); break;
                    case Scrollbar bar: WidgetPainter.Scrollbar(_pen, bar, rect); break;
                    case Toggle toggle: WidgetPainter.Toggle(_pen, toggle, rect); break;
                    // Only remembered here: the field is painted after its children, when the end
                    // of its text is known.
                    case InputField f: field = f; break;
                }
            }
        }

        // Children of an input field are clipped to its rectangle, so long text cannot spill out.
        // The clip is popped before the field's own painting, which is therefore not cut by it.
        if (field is not null) _pen.PushClip(_pen.ToScreen(rect));
        var children = obj.Children;
        // A child with its own Canvas is left out, because canvases are drawn from the loop in
        // Draw with their own scale and size.
        for (int i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && children[i].GetComponent<Canvas>() is null) DrawObject(children[i], rect);
        if (field is null) return;
        _pen.PopClip();
        // Stays null when the field has no text component or that text was not drawn this frame,
        // for instance because it is disabled.
        Vector2? end = field.TextComponent is { } shown && _textEnds.TryGetValue(shown, out var e) ? e : null;
        WidgetPainter.InputField(_pen, _texts, field, rect, end, _caretOn);
    }

    /// <summary>A notice strip across the top of the window, over everything the game draws.</summary>
    public void DrawBanner(string text, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return;
        // At scale 1 canvas units are pixels, so the strip can be given in window size. Its height
        // is 7.5% of the window's, kept within 34 to 64: a 720 pixel window gets 54.
        _pen.Scale = 1;
        float height = Math.Clamp(screenHeight * 0.075f, 34, 64);
        var strip = new UiRect(0, 0, screenWidth, height);
        _pen.Rect(_pen.ToScreen(strip), new Raylib_cs.Color(150, 30, 20, 235));
        var inner = new UiRect(12, 0, screenWidth - 24, height);
        _texts.Draw(_pen, text, inner, new TextStyle(height * 0.42f, TextAlign.Center, true, true,
            new Quillmoor.Engine.Rendering.Color(1, 1, 1), false, default));
        LastDrawCalls = _pen.Calls;
    }

    /// <summary>The loading picture over the whole window, its bar moved on by <paramref name="dt"/> toward <paramref name="progress"/>.</summary>
    public void DrawLoading(string caption, float progress, float dt, int screenWidth, int screenHeight)
    {
        _pen.BeginFrame();
        // Advancing before drawing lets the bar show this frame's progress.
        _loading.Advance(progress, dt);
        _loading.Draw(_pen, _texts, caption, screenWidth, screenHeight);
        LastDrawCalls = _pen.Calls;
    }

    /// <summary>The next loading picture starts from an empty bar.</summary>
    public void ResetLoading() => _loading.Reset();

    public void Dispose() => _fonts.Dispose();
}
