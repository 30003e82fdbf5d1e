using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Rasterises a font face at one pixel size into an atlas texture laid out by <see cref="AtlasLayout"/>.
/// raylib's own atlas guesses its size from the glyph widths and writes past its end when a few tall
/// glyphs end up in the last row, which small character sets (a title's few letters) do; this one is
/// sized for what it holds and lets go of the glyph pictures once they are in the atlas.
/// </summary>
internal static class FontAtlas
{
    /// <summary>The clear border round each glyph, as raylib draws them (it samples that far outside the glyph).</summary>
    public const int Padding = 4;

    /// <summary>The face at <paramref name="size"/> pixels with <paramref name="codepoints"/>; null when the face cannot be read.</summary>
    public static unsafe Font? Load(ReadOnlySpan<byte> face, int size, int[] codepoints)
    {
        if (codepoints.Length == 0) return null;
        GlyphInfo* glyphs;
        fixed (byte* data = face)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, face.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;

        int count = codepoints.Length;
        var sizes = new (int Width, int Height)[count];
        for (int i = 0; i < count; i++) sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        var layout = AtlasLayout.Pack(sizes, Padding);

        // Grey and alpha per pixel, white everywhere, the glyph in the alpha: what raylib's texts are drawn from.
        int pixels = layout.Width * layout.Height;
        byte* atlas = (byte*)Raylib.MemAlloc((uint)(pixels * 2));
        var picture = new Span<byte>(atlas, pixels * 2);
        picture.Clear();
        for (int p = 0; p < pixels; p++) picture[2 * p] = 255;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var (x0, y0) = layout.Positions[i];
            recs[i] = new Rectangle(x0, y0, image.Width, image.Height);
            if (image.Data is not null && image.Format == PixelFormat.UncompressedGrayscale)
            {
                var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
                for (int y = 0; y < image.Height; y++)
                    for (int x = 0; x < image.Width; x++)
                        picture[2 * ((y0 + y) * layout.Width + x0 + x) + 1] = source[y * image.Width + x];
            }
            Raylib.UnloadImage(image);
            glyphs[i].Image = default;
        }

        var atlasImage = new Image { Data = atlas, Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(atlasImage);
        Raylib.MemFree(atlas);
        if (texture.Id == 0)
        {
            Raylib.UnloadFontData(glyphs, count);
            Raylib.MemFree(recs);
            return null;
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Texture = texture, Recs = recs, Glyphs = glyphs };
    }
}
