using System.Text;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// The fonts texts are drawn with. Each font is rasterised at a few fixed pixel sizes and a text
/// uses the nearest size at or above the one it needs, so letters are only ever shrunk a little
/// and stay sharp. Texts with characters outside the Latin set use the CJK font, which holds
/// only the characters seen so far and is rebuilt when new ones turn up.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private static readonly int[] Sizes = { 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 88, 104, 128 };

    private string? _latinPath;
    private string? _latinBoldPath;
    private readonly int[] _latinCodepoints = LatinSet();
    private readonly HashSet<int> _latin;
    private readonly Dictionary<(int Size, bool Bold), Font> _latinFonts = new();
    private readonly CjkFace? _cjk;
    private readonly CjkFace? _cjkBold;
    private readonly HashSet<int> _cjkCodepoints = new(Enumerable.Range(32, 95));
    private int[] _cjkList = Array.Empty<int>();
    private int _cjkVersion;
    private bool _toldNoCjk;

    public FontBook()
    {
        _latin = new HashSet<int>(_latinCodepoints);
        _latinPath = FontFiles.FirstExisting(FontFiles.LatinRegular);
        _latinBoldPath = FontFiles.FirstExisting(FontFiles.LatinBold) ?? _latinPath;
        if (_latinPath is null)
            Console.Error.WriteLine("UI: DejaVu Sans not found; texts use the built-in font");
        if (FontFiles.FindCjk(false) is { } cjk)
        {
            _cjk = new CjkFace(cjk);
            _cjkBold = FontFiles.FindCjk(true) is { } bold ? new CjkFace(bold) : _cjk;
        }
        RefreshCjkList();
    }

    /// <summary>The font for a text at a pixel size.</summary>
    public Font Pick(string text, float pixelSize, bool bold)
    {
        int size = SizeFor(pixelSize);
        if (!NeedsCjk(text)) return Latin(size, bold);
        if (_cjk is null)
        {
            if (!_toldNoCjk) Console.Error.WriteLine("UI: no CJK font found; Chinese texts use the Latin font");
            _toldNoCjk = true;
        }
        else if ((bold ? _cjkBold! : _cjk).Get(size, _cjkList, _cjkVersion) is { } font)
        {
            return font;
        }
        return Latin(size, bold);
    }

    /// <summary>Extra pixels between letters: the built-in pixel font needs some, real fonts none.</summary>
    public static float Spacing(Font font, float pixelSize) =>
        font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? pixelSize / 10f : 0f;

    private static int SizeFor(float pixelSize)
    {
        foreach (var s in Sizes)
            if (s >= pixelSize - 0.5f) return s;
        return Sizes[^1];
    }

    private bool NeedsCjk(string text)
    {
        bool needs = false, grew = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (_latin.Contains(rune.Value) || Rune.IsControl(rune)) continue;
            needs = true;
            grew |= _cjkCodepoints.Add(rune.Value);
        }
        if (grew) RefreshCjkList();
        return needs;
    }

    private void RefreshCjkList()
    {
        _cjkList = _cjkCodepoints.Order().ToArray();
        _cjkVersion++;
    }

    private Font Latin(int size, bool bold)
    {
        var path = bold ? _latinBoldPath : _latinPath;
        if (path is null) return Raylib.GetFontDefault();
        if (_latinFonts.TryGetValue((size, bold), out var font)) return font;
        font = Raylib.LoadFontEx(path, size, _latinCodepoints, _latinCodepoints.Length);
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            Console.Error.WriteLine($"UI: could not load font '{path}'; texts use the built-in font");
            _latinPath = _latinBoldPath = null;
            return font;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _latinFonts[(size, bold)] = font;
        return font;
    }

    private static int[] LatinSet()
    {
        var set = new List<int>();
        set.AddRange(Enumerable.Range(32, 95));    // ASCII
        set.AddRange(Enumerable.Range(160, 96));   // Latin-1; rarer letters come from the CJK face
        set.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122,
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7 });
        return set.Distinct().ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _latinFonts.Values) Raylib.UnloadFont(f);
        _latinFonts.Clear();
        _cjk?.Dispose();
        if (!ReferenceEquals(_cjkBold, _cjk)) _cjkBold?.Dispose();
    }
}
