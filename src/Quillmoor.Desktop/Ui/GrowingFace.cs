using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// A font face read from disk on first use and rasterised per pixel size with just the characters
/// drawn at that size so far; a size is rebuilt when its character set has grown. Knows which
/// characters the face has at all, so nothing is asked of it that it cannot draw. Keeping the sets
/// apart keeps the large sizes small: a big title holds its few letters, not every letter of every
/// panel. The file is mapped only while it is read and let go of after each read: a CJK collection's
/// glyph outlines lie all over its 20 MB, and every page a rasterisation touched would otherwise stay
/// in the game's memory for as long as it runs.
/// </summary>
internal sealed class GrowingFace : IDisposable
{
    private readonly FontFile _file;
    private readonly string _fallback;
    private readonly int[] _always;
    private readonly int[] _few;
    private readonly int _fewFrom;
    private readonly Dictionary<int, FaceSize> _bySize = new();
    private FontCoverage? _coverage;
    private float? _linePerEm;
    private bool _failed;

    /// <param name="always">The characters every size holds from the start.</param>
    /// <param name="fewFrom">From this pixel size on, a size starts from a space and the box alone instead.</param>
    /// <param name="fallback">What its texts are drawn with instead when the face cannot be read, for the log.</param>
    public GrowingFace(FontFile file, IEnumerable<int> always, int fewFrom = int.MaxValue, string fallback = "the Latin font")
    {
        _file = file;
        _fallback = fallback;
        _always = always.Distinct().ToArray();
        _few = [' ', GlyphPlan.Missing];
        _fewFrom = fewFrom;
    }

    /// <summary>How many fonts it has let go of (each time a size grew).</summary>
    public int Unloads { get; private set; }

    public bool Failed => _failed;

    /// <summary>The characters the face has glyphs for (none when it cannot be read).</summary>
    public FontCoverage Coverage
    {
        get
        {
            if (_coverage is not null) return _coverage;
            using var face = FontFiles.OpenFace(_file);
            _coverage = face is { } f ? FontCoverage.Read(f.Bytes) : FontCoverage.Empty;
            return _coverage;
        }
    }

    /// <summary>The face's line height per em (0 when it cannot be read).</summary>
    public float LinePerEm
    {
        get
        {
            if (_linePerEm is { } known) return known;
            using var face = FontFiles.OpenFace(_file);
            _linePerEm = face is { } f ? FontMetrics.LinePerEm(f.Bytes) : 0;
            return _linePerEm.Value;
        }
    }

    /// <summary>The face at a pixel size with every character of <paramref name="text"/> in it; null when the face cannot be read.</summary>
    public Font? Get(int size, string text)
    {
        if (!_bySize.TryGetValue(size, out var set)) _bySize[size] = set = new FaceSize(size >= _fewFrom ? _few : _always);
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32) set.Want(rune.Value);   // line breaks are not drawn as glyphs
        if (set.Font is { } ready && !set.Grown) return ready;
        if (_failed) return null;
        Font? loaded;
        using (var face = FontFiles.OpenFace(_file))
        {
            if (face is null)
            {
                Fail();
                return null;
            }
            loaded = FontAtlas.Load(face.Bytes, size, set.Codepoints.Order().ToArray());
        }
        if (loaded is not { } font)
        {
            Fail();
            return null;
        }
        if (set.Font is { } old)
        {
            Raylib.UnloadFont(old);
            Unloads++;
        }
        set.Built(font);
        return font;
    }

    private void Fail()
    {
        _failed = true;
        Console.Error.WriteLine($"UI: could not load the font '{_file.Path}'; its texts use {_fallback}");
    }

    public void Dispose()
    {
        foreach (var set in _bySize.Values)
            if (set.Font is { } font) Raylib.UnloadFont(font);
        _bySize.Clear();
    }
}
