using Quillmoor.Engine.UI;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>Draws the icons the game describes in the engine's icon library, shape by shape.</summary>
internal static class IconPainter
{
    /// <summary>Draws an icon in a square box; <paramref name="detail"/> is the colour behind it.</summary>
    public static void Draw(UiPen pen, string name, Rectangle box, Color ink, Color detail)
    {
        if (ink.A == 0 || !IconLibrary.TryGet(name, out var drawing)) return;
        var canvas = new IconCanvas(pen, box, ink, detail);
        foreach (var shape in drawing.Shapes) canvas.Draw(shape);
    }
}
