using System.Numerics;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Where a widget sits inside its parent: anchors (fractions of the parent, 0,0 top left),
/// a pivot, an offset from the anchors and a size added to the anchored span.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Stretches over the whole parent.</summary>
    public RectTransform Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Places a fixed-size rectangle at an anchor point of the parent.</summary>
    public RectTransform At(Vector2 anchor, Vector2 offset, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = offset;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle in canvas units for a canvas of the given size.</summary>
    public UiRect Resolve(Vector2 canvasSize) => ResolveWithin(ParentRect(canvasSize));

    /// <summary>The rectangle in canvas units inside an already resolved parent rectangle.</summary>
    public UiRect ResolveWithin(UiRect parent)
    {
        var aMin = parent.Min + AnchorMin * parent.Size;
        var aMax = parent.Min + AnchorMax * parent.Size;
        var size = aMax - aMin + SizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    private UiRect ParentRect(Vector2 canvasSize)
    {
        for (var p = Owner.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<RectTransform>() is { } rt) return rt.Resolve(canvasSize);
            if (p.GetComponent<Canvas>() is not null) break;
        }
        return new UiRect(0, 0, canvasSize.X, canvasSize.Y);
    }

    /// <summary>The canvas this widget belongs to, if any.</summary>
    public Canvas? Canvas => Owner.GetComponentInParent<Canvas>();
}
