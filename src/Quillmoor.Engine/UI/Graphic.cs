using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>A visible widget with a colour that may catch touches.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether touches stop at this widget.</summary>
    public bool RaycastTarget { get; set; } = true;

    public bool Enabled { get; set; } = true;

    public bool IsShown => Enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    public RectTransform? Rect => Owner.GetComponent<RectTransform>();
}
