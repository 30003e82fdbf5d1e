/*
 * Turns a font's character map into sorted codepoint ranges and answers lookups by binary search.
 * Read locates the table through Table, picks the best Unicode subtable, lets Format12 or Format4
 * list its ranges, and stores what Merge makes of them. Bounds are mostly left to span slicing: an
 * offset or count that leads outside the data throws, and Read turns that into Empty. FontMetrics
 * also calls Table and catches the same exception itself.
 */
using System.Buffers.Binary;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Which characters a font has glyphs for, read from its character map (the "cmap" table, in the
/// 32-bit or the 16-bit Unicode form). A text's characters that no font covers are drawn as a box.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>
    /// Inclusive at both ends, ascending and without overlaps, as Merge leaves them; the binary
    /// search in Covers relies on that order.
    /// </summary>
    private readonly (int First, int Last)[] _ranges;

    private FontCoverage((int First, int Last)[] ranges) => _ranges = ranges;

    public static FontCoverage Empty { get; } = new([]);

    public int RangeCount => _ranges.Length;

    /// <summary>
    /// Halves the span of candidate ranges until one holds the codepoint. With no ranges, high
    /// starts at -1, so the loop is skipped and the answer is false.
    /// </summary>
    public bool Covers(int codepoint)
    {
        int low = 0, high = _ranges.Length - 1;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (codepoint < _ranges[mid].First) high = mid - 1;
            else if (codepoint > _ranges[mid].Last) low = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>The coverage of a single font (table directory at the start); empty when it cannot be read.</summary>
    public static FontCoverage Read(ReadOnlySpan<byte> font)
    {
        try
        {
            if (Table(font, "cmap") is not { } cmap) return Empty;
            var t = font.Slice(cmap.Offset, cmap.Length);
            int count = BinaryPrimitives.ReadUInt16BigEndian(t[2..]);
            int best = -1, bestRank = 0;
            for (int i = 0; i < count; i++)
            {
                var rec = t.Slice(4 + 8 * i, 8);
                int platform = BinaryPrimitives.ReadUInt16BigEndian(rec), encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
                int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
                // Skips only this record, so a subtable lying past the table's end does not spoil
                // the others.
                if (offset + 2 > t.Length) continue;
                int format = BinaryPrimitives.ReadUInt16BigEndian(t[offset..]);
                // Format 12 outranks format 4 because its 32-bit codes reach beyond U+FFFF. Rank 0
                // never beats bestRank, and on a tie the earlier record stays.
                int rank = format == 12 && (platform == 0 || (platform == 3 && encoding == 10)) ? 2
                    : format == 4 && (platform == 0 || (platform == 3 && encoding == 1)) ? 1 : 0;
                if (rank > bestRank) (best, bestRank) = (offset, rank);
            }
            if (best < 0) return Empty;
            var ranges = bestRank == 2 ? Format12(t[best..]) : Format4(t[best..]);
            return new FontCoverage(Merge(ranges));
        }
        catch (ArgumentOutOfRangeException) { return Empty; }
    }

    /// <summary>Where a table of a font lies (table directory at the start), or null.</summary>
    internal static (int Offset, int Length)? Table(ReadOnlySpan<byte> font, string tag)
    {
        // The table count is at byte 4, and 16-byte records follow the 12-byte header. Data too
        // short for this throws instead of giving null, so callers need the catch.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        for (int i = 0; i < tables; i++)
        {
            var rec = font.Slice(12 + 16 * i, 16);
            if (rec[0] != tag[0] || rec[1] != tag[1] || rec[2] != tag[2] || rec[3] != tag[3]) continue;
            return ((int)BinaryPrimitives.ReadUInt32BigEndian(rec[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(rec[12..]));
        }
        return null;
    }

    /// <summary>
    /// Takes each group's first and last codepoint as they stand, without looking at its starting
    /// glyph.
    /// </summary>
    private static List<(int, int)> Format12(ReadOnlySpan<byte> sub)
    {
        var ranges = new List<(int, int)>();
        long groups = BinaryPrimitives.ReadUInt32BigEndian(sub[12..]);
        for (int g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + 12 * g, 12);
            ranges.Add(((int)BinaryPrimitives.ReadUInt32BigEndian(group), (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..])));
        }
        return ranges;
    }

    private static List<(int, int)> Format4(ReadOnlySpan<byte> sub)
    {
        var ranges = new List<(int, int)>();
        int segments = BinaryPrimitives.ReadUInt16BigEndian(sub[6..]) / 2;
        // Four parallel arrays of 16-bit values, one entry per segment; the extra 2 steps over the
        // padding after the end codes.
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub[(ends + 2 * s)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub[(offsets + 2 * s)..]);
            // A segment starting at 0xFFFF is the closing marker and maps no character.
            if (start == 0xFFFF) continue;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: code 65 with delta -29 gives glyph 36. Glyph 0 means
                // the character is missing, so it is not added.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts from its own position in the offsets array, hence
                    // the 2 * s.
                    int at = offsets + 2 * s + rangeOffset + 2 * (c - start);
                    glyph = at + 2 <= sub.Length ? BinaryPrimitives.ReadUInt16BigEndian(sub[at..]) : 0;
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) ranges.Add((c, c));
            }
        }
        return ranges;
    }

    /// <summary>
    /// Sorting first means each range need only be compared with the last merged one. Touching
    /// ranges join too, so (65, 65) and (66, 66) become (65, 66), which shrinks the
    /// single-character entries from Format4.
    /// </summary>
    private static (int, int)[] Merge(List<(int First, int Last)> ranges)
    {
        ranges.Sort();
        var merged = new List<(int First, int Last)>();
        foreach (var r in ranges)
        {
            if (merged.Count > 0 && r.First <= merged[^1].Last + 1)
                merged[^1] = (merged[^1].First, Math.Max(merged[^1].Last, r.Last));
            else merged.Add(r);
        }
        return merged.ToArray();
    }
}
