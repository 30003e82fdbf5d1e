namespace Quillmoor.Engine.UI;

/// <summary>Which colour a shape of an icon takes: the icon's ink, a darker ink, or the colour behind the icon (a cut-out).</summary>
public enum IconTone
{
    Ink,
    Shade,
    Detail,
}
