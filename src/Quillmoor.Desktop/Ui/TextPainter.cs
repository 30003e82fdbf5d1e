/*
 * Turns a text, a canvas rectangle and a style into glyph draws on a UiPen. Draw scales the
 * rectangle to screen pixels, gets a layout from Layout, then places its lines by alignment.
 * Layout asks FontBook for the font first and only then looks in the cache, because the font's
 * texture is part of the key. The pen's Scale must be set before Draw is called.
 */
using System.Numerics;
using Quillmoor.Engine.UI;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>Lays out and draws texts inside their rectangles; layouts are kept while the text stays the same.</summary>
internal sealed class TextPainter
{
    private const int MaxCachedLayouts = 1024;

    private readonly FontBook _fonts;
    private readonly Dictionary<(string Text, uint Texture, int Size, int Width), TextLayout> _layouts = new();
    private int _fontsVersion;

    public TextPainter(FontBook fonts) => _fonts = fonts;

    /// <summary>Draws a text and returns the screen point just after its last character (mid-height), for a caret.</summary>
    public Vector2 Draw(UiPen pen, string content, UiRect rect, in TextStyle style)
    {
        var box = pen.ToScreen(rect);
        var layout = Layout(content, box, style, pen.Scale);
        // Align counts row by row through a 3 by 3 grid: 5 gives column 2 (right) and row 1
        // (middle).
        int column = (int)style.Align % 3, row = (int)style.Align / 3;
        float blockHeight = layout.Lines.Count * layout.LineHeight;
        float top = box.Y + row switch { 0 => 0, 1 => (box.Height - blockHeight) / 2, _ => box.Height - blockHeight };
        float spacing = FontBook.Spacing(layout.Font, layout.PixelSize);
        var colour = UiPen.ToRaylib(style.Color);
        // The shadow's alpha is multiplied by the text's, so a fading text takes its shadow with
        // it.
        var shadow = UiPen.ToRaylib(style.ShadowColor with { A = style.ShadowColor.A * style.Color.A });
        float shadowOffset = MathF.Max(1, MathF.Round(layout.PixelSize * 0.06f));

        var end = new Vector2(LineStart(box, column, 0), top + layout.LineHeight / 2);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            var (text, width) = layout.Lines[i];
            // Lines are 1.2 sizes high, so at 20 pixels the spare 4 are split 2 above and 2 below.
            var at = new Vector2(MathF.Round(LineStart(box, column, width)),
                MathF.Round(top + i * layout.LineHeight + (layout.LineHeight - layout.PixelSize) / 2));
            if (style.Shadow) pen.Text(layout.Font, text, at + new Vector2(shadowOffset), layout.PixelSize, spacing, shadow);
            pen.Text(layout.Font, text, at, layout.PixelSize, spacing, colour);
            end = new Vector2(at.X + width, at.Y + layout.PixelSize / 2);
        }
        return end;
    }

    private static float LineStart(Rectangle box, int column, float width) => column switch
    {
        0 => box.X,
        1 => box.X + (box.Width - width) / 2,
        _ => box.X + box.Width - width,
    };

    private TextLayout Layout(string content, Rectangle box, in TextStyle style, float scale)
    {
        float px = MathF.Max(1, style.Size * scale);
        var (font, shown, faceScale) = _fonts.Choose(content, px, style.Bold, keepLineBreaks: !style.Ellipsis);
        content = shown;
        px *= faceScale;
        // The number carries the mode as well as the width: 100 pixels gives 100 when wrapping and
        // -102 with an ellipsis, while unwrapped text is -1, so the modes cannot share a layout.
        int width = style.Ellipsis ? -2 - (int)MathF.Floor(box.Width) : style.Wrap ? (int)MathF.Floor(box.Width) : -1;
        // A font that grew was let go of, and its texture number may come back for another one.
        if (_fonts.Version != _fontsVersion)
        {
            _layouts.Clear();
            _fontsVersion = _fonts.Version;
        }
        var key = (content, font.Texture.Id, (int)MathF.Round(px * 100), width);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        // A full cache is emptied whole; layouts still in use are rebuilt when next drawn.
        if (_layouts.Count >= MaxCachedLayouts) _layouts.Clear();
        layout = style.Ellipsis
            ? TextLayout.OneLine(font, px, content, box.Width + 0.5f)
            : TextLayout.Build(font, px, content, width >= 0 ? width + 0.5f : null);
        _layouts[key] = layout;
        return layout;
    }
}
