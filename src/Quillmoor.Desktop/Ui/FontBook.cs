using System.Text;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// The fonts texts are drawn with. Each font is rasterised at a few fixed pixel sizes and a text
/// uses the nearest size at or above the one it needs, so letters are only ever shrunk a little
/// and stay sharp. Texts in the Latin set use fixed Latin fonts; other scripts the Latin face
/// covers (Hebrew, Arabic, Greek, Cyrillic, symbols) use a second copy of it that holds only the
/// characters seen so far, and Chinese uses the CJK font the same way. A character no font has is
/// drawn as a box.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private static readonly int[] Sizes = { 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 88, 104, 128 };
    private const int MaxCachedPlans = 2048;

    private string? _latinPath;
    private string? _latinBoldPath;
    private readonly int[] _latinCodepoints = LatinSet();
    private readonly HashSet<int> _latin;
    private readonly Dictionary<(int Size, bool Bold), Font> _latinFonts = new();
    private readonly GrowingFace? _wide;
    private readonly GrowingFace? _wideBold;
    private readonly GrowingFace? _cjk;
    private readonly GrowingFace? _cjkBold;
    private readonly Dictionary<(string Text, bool Lines), (GlyphPlan.Face Face, string Shown)> _plans = new();
    private bool _toldNoCjk;

    public FontBook()
    {
        _latin = new HashSet<int>(_latinCodepoints);
        _latinPath = FontFiles.FirstExisting(FontFiles.LatinRegular);
        _latinBoldPath = FontFiles.FirstExisting(FontFiles.LatinBold) ?? _latinPath;
        if (_latinPath is null)
            Console.Error.WriteLine("UI: DejaVu Sans not found; texts use the built-in font");
        else
        {
            _wide = new GrowingFace(new FontFile(_latinPath, 0), _latinCodepoints);
            _wideBold = _latinBoldPath is { } b && b != _latinPath ? new GrowingFace(new FontFile(b, 0), _latinCodepoints) : _wide;
        }
        if (FontFiles.FindCjk(false) is { } cjk)
        {
            _cjk = new GrowingFace(cjk, Enumerable.Range(32, 95).Append(GlyphPlan.Missing));
            _cjkBold = FontFiles.FindCjk(true) is { } bold ? new GrowingFace(bold, Enumerable.Range(32, 95).Append(GlyphPlan.Missing)) : _cjk;
        }
    }

    /// <summary>
    /// The font for a text at a pixel size, the text as it is to be drawn with it, and the factor to
    /// draw it larger by (above 1 for a CJK face, whose letters come out small at the same size).
    /// </summary>
    public (Font Font, string Shown, float Scale) Choose(string text, float pixelSize, bool bold, bool keepLineBreaks = true)
    {
        var (face, shown) = PlanFor(text, keepLineBreaks);
        if (face == GlyphPlan.Face.Latin) return (Latin(SizeFor(pixelSize), bold), shown, 1f);
        var growing = face == GlyphPlan.Face.Cjk ? (bold ? _cjkBold : _cjk) : (bold ? _wideBold : _wide);
        if (growing is null)
        {
            if (!_toldNoCjk) Console.Error.WriteLine("UI: no CJK font found; Chinese texts use the Latin font");
            _toldNoCjk = true;
            return (Latin(SizeFor(pixelSize), bold), shown, 1f);
        }
        float scale = face == GlyphPlan.Face.Cjk ? CjkScale : 1f;
        int size = SizeFor(pixelSize * scale);
        growing.Want(shown.EnumerateRunes().Select(r => r.Value));
        return growing.Get(size) is { } font ? (font, shown, scale) : (Latin(SizeFor(pixelSize), bold), shown, 1f);
    }

    private float? _cjkScale;

    private float CjkScale => _cjkScale ??= _cjk is null || _wide is null ? 1f : FontMetrics.ScaleToMatch(_cjk.LinePerEm, _wide.LinePerEm);

    private (GlyphPlan.Face Face, string Shown) PlanFor(string text, bool keepLineBreaks)
    {
        if (_plans.TryGetValue((text, keepLineBreaks), out var plan)) return plan;
        if (_plans.Count >= MaxCachedPlans) _plans.Clear();
        plan = GlyphPlan.Plan(text, _latin.Contains,
            cp => _wide is { Failed: false } w && w.Coverage.Covers(cp),
            cp => _cjk is { Failed: false } c && c.Coverage.Covers(cp), keepLineBreaks);
        _plans[(text, keepLineBreaks)] = plan;
        return plan;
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
            0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7, GlyphPlan.Missing });
        return set.Distinct().ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _latinFonts.Values) Raylib.UnloadFont(f);
        _latinFonts.Clear();
        _wide?.Dispose();
        if (!ReferenceEquals(_wideBold, _wide)) _wideBold?.Dispose();
        _cjk?.Dispose();
        if (!ReferenceEquals(_cjkBold, _cjk)) _cjkBold?.Dispose();
    }
}
