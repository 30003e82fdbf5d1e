namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Where each glyph picture goes in a font atlas: rows of glyphs, tallest first, each with a clear
/// border of <c>padding</c> pixels, in an atlas just large enough for them. Every glyph and its
/// border lie inside the atlas whatever their sizes (a glyph may be taller than the font size).
/// </summary>
public sealed class AtlasLayout
{
    private AtlasLayout(int width, int height, (int X, int Y)[] positions)
    {
        Width = width;
        Height = height;
        Positions = positions;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The top-left corner of each glyph's picture (inside its border), in the order given.</summary>
    public IReadOnlyList<(int X, int Y)> Positions { get; }

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> glyphs, int padding)
    {
        long area = 0;
        int widest = 1;
        foreach (var (w, h) in glyphs)
        {
            area += (long)(Math.Max(0, w) + 2 * padding) * (Math.Max(0, h) + 2 * padding);
            widest = Math.Max(widest, Math.Max(0, w) + 2 * padding);
        }
        // About square: rows of a little more than the square root of the area, never narrower than the widest glyph.
        int width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.05));
        width = (width + 3) & ~3;

        var order = Enumerable.Range(0, glyphs.Count).OrderByDescending(i => glyphs[i].Height).ThenBy(i => i).ToArray();
        var positions = new (int X, int Y)[glyphs.Count];
        int x = 0, y = 0, rowHeight = 0;
        foreach (int i in order)
        {
            int w = Math.Max(0, glyphs[i].Width) + 2 * padding, h = Math.Max(0, glyphs[i].Height) + 2 * padding;
            if (x > 0 && x + w > width)
            {
                y += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            positions[i] = (x + padding, y + padding);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        return new AtlasLayout(width, Math.Max(1, y + rowHeight), positions);
    }
}
