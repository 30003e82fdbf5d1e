using System.Buffers.Binary;
using System.Diagnostics;

namespace Quillmoor.Desktop.Ui;

/// <summary>Finds the system fonts the UI draws with and opens them as single-face font data.</summary>
public static class FontFiles
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/";

    public static readonly string[] LatinRegular =
    {
        DejaVu + "DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
    };

    public static readonly string[] LatinBold =
    {
        DejaVu + "DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
    };

    // Simplified Chinese faces first: face 2 of the Noto collections is the SC one.
    private static readonly FontFile[] CjkRegular =
    {
        new("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/google-noto-cjk/NotoSansCJK-Regular.ttc", 2),
        new("/usr/share/fonts/truetype/wqy/wqy-microhei.ttc", 0),
        new("/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc", 0),
        new("/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", 0),
    };

    private static readonly FontFile[] CjkBold =
    {
        new("/usr/share/fonts/opentype/noto/NotoSansCJK-Bold.ttc", 2),
        new("/usr/share/fonts/noto-cjk/NotoSansCJK-Bold.ttc", 2),
        new("/usr/share/fonts/google-noto-cjk/NotoSansCJK-Bold.ttc", 2),
    };

    public static string? FirstExisting(IEnumerable<string> paths) => paths.FirstOrDefault(File.Exists);

    public static FontFile? FindCjk(bool bold)
    {
        foreach (var f in bold ? CjkBold : CjkRegular)
            if (File.Exists(f.Path)) return f;
        return bold ? null : AskFontConfig();
    }

    /// <summary>Any font that fontconfig says covers Simplified Chinese.</summary>
    private static FontFile? AskFontConfig()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-list", ":lang=zh-cn --format=%{file}|%{index}\\n")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(3000)) return null;
            var found = output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split('|'))
                .Where(parts => parts.Length == 2 && File.Exists(parts[0]))
                .OrderByDescending(parts => parts[0].Contains("Sans", StringComparison.OrdinalIgnoreCase))
                .ThenBy(parts => parts[0], StringComparer.Ordinal)
                .FirstOrDefault();
            return found is null ? null : new FontFile(found[0], int.TryParse(found[1], out var i) ? i : 0);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// One face as a stand-alone font, mapped from its file. A collection is turned into a single
    /// font by moving the chosen face's table directory to the front; the tables themselves stay
    /// where they are, since their offsets count from the start of the file. Null when the file
    /// cannot be read or the face is not in it.
    /// </summary>
    public static MappedFace? OpenFace(FontFile file)
    {
        var face = MappedFace.Open(file.Path);
        if (face is null) return null;
        if (face.Length >= 12 && MoveFaceToFront(face.Writable, file.Face)) return face;
        face.Dispose();
        return null;
    }

    private static bool MoveFaceToFront(Span<byte> data, int face)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(data) != 0x74746366) return true; // not a "ttcf" collection
        uint faces = BinaryPrimitives.ReadUInt32BigEndian(data[8..]);
        if (face < 0 || face >= faces || 12 + 4 * (face + 1) > data.Length) return false;
        int start = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(12 + 4 * face)..]);
        if (start < 0 || start + 12 > data.Length) return false;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        int length = 12 + 16 * tables;
        if (start + length > data.Length) return false;
        data.Slice(start, length).CopyTo(data);
        return true;
    }
}
