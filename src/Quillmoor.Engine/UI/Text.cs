using Quillmoor.Engine.Rendering;

namespace Quillmoor.Engine.UI;

/// <summary>A label drawn inside its rectangle.</summary>
public sealed class Text : Graphic
{
    public Text() => RaycastTarget = false;

    public string Content { get; set; } = "";

    public float FontSize { get; set; } = 28;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Wraps long lines at the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shows a text too long for one line of its rectangle cut short with "…" (for names).</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Draws a dark shadow under the letters for contrast over the 3D view.</summary>
    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.6f);
}
