using System.Buffers.Binary;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// How tall a font's line is for its em. The rasteriser fits ascender to descender into the pixel
/// size asked for, so a face with a tall line (the CJK faces) draws smaller letters at the same
/// size; the UI scales such a face up by the ratio to keep Chinese and English labels alike.
/// </summary>
public static class FontMetrics
{
    /// <summary>(ascender − descender) / units per em; 0 when the font cannot be read.</summary>
    public static float LinePerEm(ReadOnlySpan<byte> font)
    {
        try
        {
            if (FontCoverage.Table(font, "hhea") is not { } hhea || FontCoverage.Table(font, "head") is not { } head) return 0;
            int ascender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea.Offset + 4)..]);
            int descender = BinaryPrimitives.ReadInt16BigEndian(font[(hhea.Offset + 6)..]);
            int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font[(head.Offset + 18)..]);
            return unitsPerEm > 0 ? (ascender - descender) / (float)unitsPerEm : 0;
        }
        catch (ArgumentOutOfRangeException) { return 0; }
    }

    /// <summary>The factor that makes a face's letters as large as the reference face's at one pixel size (1 when unknown).</summary>
    public static float ScaleToMatch(float linePerEm, float referenceLinePerEm) =>
        linePerEm > 0 && referenceLinePerEm > 0 ? Math.Clamp(linePerEm / referenceLinePerEm, 0.8f, 1.5f) : 1f;
}
