using Quillmoor.Engine.UI;
using EngineColor = Quillmoor.Engine.Rendering.Color;

namespace Quillmoor.Desktop.Ui;

/// <summary>How a piece of text looks: size in canvas units, placement in its rectangle, colours.</summary>
internal readonly record struct TextStyle(float Size, TextAlign Align, bool Wrap, bool Bold, EngineColor Color,
    bool Shadow, EngineColor ShadowColor, bool Ellipsis = false)
{
    public static TextStyle Of(Text t) => new(t.FontSize, t.Align, t.Wrap, t.Bold, t.Color, t.Shadow, t.ShadowColor, t.Ellipsis);
}
