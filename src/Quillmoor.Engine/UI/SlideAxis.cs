using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Converts between canvas points and the 0..1 position along a slide direction, where 0 is
/// the start of the direction (the bottom for <see cref="SlideDirection.BottomToTop"/>).
/// </summary>
public static class SlideAxis
{
    public static bool IsVertical(SlideDirection d) => d is SlideDirection.BottomToTop or SlideDirection.TopToBottom;

    private static bool IsReversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.BottomToTop;

    /// <summary>Where a point lies along the direction inside a rectangle (not clamped).</summary>
    internal static float PositionOf(Vector2 point, UiRect rect, SlideDirection d)
    {
        float t = IsVertical(d)
            ? (rect.Height > 0 ? (point.Y - rect.Y) / rect.Height : 0)
            : (rect.Width > 0 ? (point.X - rect.X) / rect.Width : 0);
        return IsReversed(d) ? 1 - t : t;
    }

    /// <summary>The part of a rectangle between positions <paramref name="from"/> and <paramref name="to"/> along the direction.</summary>
    public static UiRect Span(UiRect rect, SlideDirection d, float from, float to)
    {
        var (lo, hi) = AnchorRange(d, from, to);
        return IsVertical(d)
            ? new UiRect(rect.X, rect.Y + lo * rect.Height, rect.Width, (hi - lo) * rect.Height)
            : new UiRect(rect.X + lo * rect.Width, rect.Y, (hi - lo) * rect.Width, rect.Height);
    }

    /// <summary>The rectangle a widget's value slides along: its handle's parent if it has a handle, else its own.</summary>
    internal static UiRect? TrackRect(Component widget, RectTransform? handle, UiSystem ui)
    {
        var track = handle?.Owner.Parent?.GetComponent<RectTransform>() ?? widget.GetComponent<RectTransform>();
        return track is null ? null : ui.RectOf(track);
    }

    /// <summary>Stretches a rectangle over the part of its parent between two positions along the direction.</summary>
    internal static void PlaceAlong(RectTransform rt, SlideDirection d, float from, float to)
    {
        var (lo, hi) = AnchorRange(d, from, to);
        if (IsVertical(d))
        {
            rt.AnchorMin = new Vector2(0, lo);
            rt.AnchorMax = new Vector2(1, hi);
        }
        else
        {
            rt.AnchorMin = new Vector2(lo, 0);
            rt.AnchorMax = new Vector2(hi, 1);
        }
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets up an image so that its fill amount grows along the direction.</summary>
    internal static void FillAlong(Image image, SlideDirection d, float amount)
    {
        image.FillMethod = IsVertical(d) ? FillMethod.Vertical : FillMethod.Horizontal;
        image.FillReversed = d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;
        image.FillAmount = amount;
    }

    // Anchors grow rightward and downward, so directions that start at the right or bottom flip.
    private static (float Lo, float Hi) AnchorRange(SlideDirection d, float from, float to) =>
        IsReversed(d) ? (1 - to, 1 - from) : (from, to);
}
