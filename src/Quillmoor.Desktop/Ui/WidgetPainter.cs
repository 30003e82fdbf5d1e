using System.Numerics;
using Quillmoor.Engine.UI;
using Raylib_cs;
using EngineColor = Quillmoor.Engine.Rendering.Color;
using Image = Quillmoor.Engine.UI.Image;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// The parts of sliders, scrollbars, toggles and text fields that have no image of their own:
/// a default track, fill and knob, a default handle, a default check mark, and the text caret.
/// </summary>
internal static class WidgetPainter
{
    private static readonly Color Track = new(0, 0, 0, 90);
    private static readonly Color Filled = new(90, 190, 255, 255);
    private static readonly Color Knob = new(250, 250, 250, 240);
    private static readonly Color KnobEdge = new(0, 0, 0, 70);
    private static readonly Color FocusRing = new(80, 160, 255, 230);

    public static void Slider(UiPen pen, Slider slider, UiRect rect)
    {
        // Either part being present turns off the whole default look, not just the matching piece.
        if (slider.FillImage is not null || slider.Handle is not null) return;
        var dir = slider.Direction;
        bool vertical = SlideAxis.IsVertical(dir);
        float cross = vertical ? rect.Width : rect.Height;
        // The knob value is a radius, and the track is shortened by it at both ends so the knob
        // stays within the rectangle's length. A horizontal 200 by 40 slider gets radius 18 and a
        // track 164 long.
        float knob = cross * 0.45f, thick = cross * 0.32f;
        var track = vertical
            ? new UiRect(rect.Center.X - thick / 2, rect.Y + knob, thick, rect.Height - 2 * knob)
            : new UiRect(rect.X + knob, rect.Center.Y - thick / 2, rect.Width - 2 * knob, thick);
        float t = slider.NormalizedValue;
        var done = SlideAxis.Span(track, dir, 0, t);
        pen.Rounded(pen.ToScreen(track), thick * pen.Scale / 2, Track);
        pen.Rounded(pen.ToScreen(done), thick * pen.Scale / 2, Filled);
        // A span from t to t has no length, so its centre is the knob's point; scaling it by hand
        // matches ToScreen, which only multiplies.
        var at = SlideAxis.Span(track, dir, t, t).Center * pen.Scale;
        pen.Circle(at, knob * pen.Scale + 1, KnobEdge);
        pen.Circle(at, knob * pen.Scale, slider.IsHeld ? Filled : Knob);
    }

    public static void Scrollbar(UiPen pen, Scrollbar bar, UiRect rect)
    {
        if (bar.Handle is not null) return;
        var handle = pen.ToScreen(bar.HandleRectIn(rect));
        handle = UiPen.Inset(handle, 3 * pen.Scale);
        float radius = 10 * pen.Scale;
        // A negative inset grows the handle by one pixel per side, leaving a thin rim once the
        // handle is painted over it.
        pen.Rounded(UiPen.Inset(handle, -1), radius + 1, KnobEdge);
        pen.Rounded(handle, radius, bar.IsHeld ? Filled : Knob);
    }

    public static void Toggle(UiPen pen, Toggle toggle, UiRect rect)
    {
        if (toggle.Checkmark is not null || !toggle.IsOn) return;
        var r = pen.ToScreen(rect);
        float side = MathF.Min(r.Width, r.Height) * 0.7f;
        IconPainter.Draw(pen, "check", UiPen.CentredSquare(r, side), Filled, Knob);
    }

    /// <summary>Drawn after the field's children: its own text when it has no text widget, the focus ring and the caret.</summary>
    public static void InputField(UiPen pen, TextPainter texts, InputField field, UiRect rect, Vector2? textEnd, bool caretOn)
    {
        var style = field.TextComponent is { } shown
            ? TextStyle.Of(shown)
            : new TextStyle(28, TextAlign.Left, false, false, new EngineColor(0.1f, 0.1f, 0.12f), false, EngineColor.Clear);
        // Replaces the caller's textEnd, so the caret follows the text drawn here; this runs
        // before the focus check because unfocused fields show their text too.
        if (field.TextComponent is null)
            textEnd = texts.Draw(pen, field.Text, new UiRect(rect.X + 12, rect.Y, rect.Width - 24, rect.Height), style);
        if (!field.IsFocused) return;

        var r = pen.ToScreen(rect);
        // Follows the corners of the field's own image; without one the ring is square.
        float radius = field.GetComponent<Image>() is { } image ? ImagePainter.CornerRadius(pen, image.Shape, r) : 0;
        pen.RoundedOutline(r, radius, MathF.Max(2, 2.5f * pen.Scale), FocusRing);
        if (!caretOn) return;
        // No end point exists when the text widget was not drawn this frame, so the caret falls
        // back to the left padding at mid-height.
        var end = textEnd ?? new Vector2(r.X + 12 * pen.Scale, r.Y + r.Height / 2);
        float height = style.Size * pen.Scale * 1.1f, width = MathF.Max(2, MathF.Round(2 * pen.Scale));
        // The end point lies at mid-height, hence the half-height shift up; full alpha keeps the
        // caret visible even when the text colour is transparent.
        pen.Rect(new Rectangle(MathF.Round(end.X + 1), MathF.Round(end.Y - height / 2), width, height), UiPen.ToRaylib(style.Color.WithAlpha(1)));
    }
}
