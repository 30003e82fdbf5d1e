/*
 * Walks the section headers of an ELF image held in memory, and for each symbol table resolves
 * names through the string table it links to. Find drives the walk, Section cuts out one header
 * and Body the bytes that header describes. Both return an empty span when the range does not fit
 * the file, so a truncated library yields fewer symbols or none. WindowLibrary adds the library's
 * load address to each offset returned.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Reads the full symbol table of a 64-bit ELF shared library: functions the library keeps to
/// itself (not exported) can still be found by name and called at the library's load address.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;

    /// <summary>The offsets from the load address of the named symbols that the file defines.</summary>
    public static Dictionary<string, long> Find(byte[] file, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, long>(StringComparer.Ordinal);
        var span = file.AsSpan();
        // Only a file with the ELF magic and class 2 (64-bit) passes; the 64-byte minimum covers
        // the header fields read below.
        if (span.Length < 64 || span[0] != 0x7F || span[1] != (byte)'E' || span[2] != (byte)'L' || span[3] != (byte)'F' || span[4] != 2)
            return found;
        long sectionTable = BinaryPrimitives.ReadInt64LittleEndian(span[0x28..]);
        int entrySize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int count = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        for (int s = 0; s < count; s++)
        {
            var header = Section(span, sectionTable + (long)s * entrySize);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            // The link field at offset 40 is a section index: with a table at 10000 and 64-byte
            // entries, index 3 gives the header at 10192.
            var strings = Section(span, sectionTable + (long)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]) * entrySize);
            if (strings.IsEmpty) continue;
            var symbols = Body(span, header);
            var text = Body(span, strings);
            for (int i = 0; i + SymbolSize <= symbols.Length; i += SymbolSize)
            {
                var sym = symbols.Slice(i, SymbolSize);
                long value = BinaryPrimitives.ReadInt64LittleEndian(sym[8..]);
                int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                // Undefined symbols carry value 0, so they never reach the result.
                if (value == 0 || nameAt >= text.Length) continue;
                int end = text[nameAt..].IndexOf((byte)0);
                if (end <= 0) continue;
                string name = Encoding.ASCII.GetString(text.Slice(nameAt, end));
                // If a name occurs more than once, the last value read wins; names not found are
                // simply absent.
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> file, long at) =>
        at >= 0 && at + 64 <= file.Length ? file.Slice((int)at, 64) : ReadOnlySpan<byte>.Empty;

    private static ReadOnlySpan<byte> Body(ReadOnlySpan<byte> file, ReadOnlySpan<byte> header)
    {
        long offset = BinaryPrimitives.ReadInt64LittleEndian(header[24..]);
        long size = BinaryPrimitives.ReadInt64LittleEndian(header[32..]);
        return offset >= 0 && size >= 0 && offset + size <= file.Length ? file.Slice((int)offset, (int)size) : ReadOnlySpan<byte>.Empty;
    }
}
