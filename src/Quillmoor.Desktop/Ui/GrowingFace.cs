using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// A font face read from disk on first use and rasterised per pixel size with just the characters
/// asked for so far; a size is rebuilt when the character set has grown since. Knows which
/// characters the face has at all, so nothing is asked of it that it cannot draw.
/// </summary>
internal sealed class GrowingFace : IDisposable
{
    private readonly FontFile _file;
    private readonly Dictionary<int, (Font Font, int Version)> _bySize = new();
    private readonly HashSet<int> _codepoints;
    private int[] _list = [];
    private int _version;
    private (byte[] Data, string Extension)? _face;
    private FontCoverage? _coverage;
    private bool _failed;

    public GrowingFace(FontFile file, IEnumerable<int> always)
    {
        _file = file;
        _codepoints = new HashSet<int>(always);
        Refresh();
    }

    public bool Failed => _failed;

    /// <summary>The characters the face has glyphs for (none when it cannot be read).</summary>
    public FontCoverage Coverage
    {
        get
        {
            if (_coverage is not null) return _coverage;
            _face ??= FontFiles.ReadFace(_file);
            _coverage = _face is { } f ? FontCoverage.Read(f.Data) : FontCoverage.Empty;
            return _coverage;
        }
    }

    /// <summary>The face's line height per em (0 when it cannot be read).</summary>
    public float LinePerEm
    {
        get
        {
            _face ??= FontFiles.ReadFace(_file);
            return _face is { } f ? FontMetrics.LinePerEm(f.Data) : 0;
        }
    }

    /// <summary>Adds characters to the set rasterised from now on.</summary>
    public void Want(IEnumerable<int> codepoints)
    {
        bool grew = false;
        foreach (var c in codepoints) grew |= _codepoints.Add(c);
        if (grew) Refresh();
    }

    private void Refresh()
    {
        _list = _codepoints.Order().ToArray();
        _version++;
    }

    public Font? Get(int size)
    {
        if (_bySize.TryGetValue(size, out var cached) && cached.Version == _version) return cached.Font;
        if (_failed) return null;
        _face ??= FontFiles.ReadFace(_file);
        if (_face is not { } face)
        {
            Fail();
            return null;
        }
        var font = Raylib.LoadFontFromMemory(face.Extension, face.Data, size, _list, _list.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Fail();
            return null;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        if (_bySize.TryGetValue(size, out var old)) Raylib.UnloadFont(old.Font);
        _bySize[size] = (font, _version);
        return font;
    }

    private void Fail()
    {
        _failed = true;
        Console.Error.WriteLine($"UI: could not load the font '{_file.Path}'; its texts use the Latin font");
    }

    public void Dispose()
    {
        foreach (var (font, _) in _bySize.Values) Raylib.UnloadFont(font);
        _bySize.Clear();
    }
}
