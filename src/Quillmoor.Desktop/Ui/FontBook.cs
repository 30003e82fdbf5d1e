using System.Text;
using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// The fonts texts are drawn with. Each font is rasterised at a few fixed pixel sizes and a text
/// uses the nearest size at or above the one it needs, so letters are only ever shrunk a little
/// and stay sharp. The Latin face holds the whole Latin set at the usual sizes, and other scripts
/// it covers (Hebrew, Arabic, Greek, Cyrillic, symbols) are added to a size when a text of that
/// size needs them; from <see cref="FewFrom"/> pixels on (titles, countdowns) a size holds only
/// the characters drawn at it, since the whole set at 128 px would fill an atlas of megabytes.
/// Chinese uses the CJK font the same way. A character no font has is drawn as a box.
/// </summary>
internal sealed class FontBook : IDisposable
{
    private static readonly int[] Sizes = { 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 88, 104, 128 };
    private const int MaxCachedPlans = 2048;

    /// <summary>From this pixel size on, a Latin size holds only the characters drawn at it.</summary>
    public const int FewFrom = 72;

    private readonly int[] _latinCodepoints = LatinSet();
    private readonly HashSet<int> _latin;
    private readonly GrowingFace? _latinFace;
    private readonly GrowingFace? _latinBoldFace;
    private readonly GrowingFace? _cjk;
    private readonly GrowingFace? _cjkBold;
    private readonly Dictionary<(string Text, bool Lines), (GlyphPlan.Face Face, string Shown)> _plans = new();
    private bool _toldNoCjk;

    public FontBook()
    {
        _latin = new HashSet<int>(_latinCodepoints);
        var latinPath = FontFiles.FirstExisting(FontFiles.LatinRegular);
        var latinBoldPath = FontFiles.FirstExisting(FontFiles.LatinBold) ?? latinPath;
        if (latinPath is null)
            Console.Error.WriteLine("UI: DejaVu Sans not found; texts use the built-in font");
        else
        {
            _latinFace = new GrowingFace(new FontFile(latinPath, 0), _latinCodepoints, FewFrom, "the built-in font");
            _latinBoldFace = latinBoldPath is { } b && b != latinPath
                ? new GrowingFace(new FontFile(b, 0), _latinCodepoints, FewFrom, "the built-in font")
                : _latinFace;
        }
        if (FontFiles.FindCjk(false) is { } cjk)
        {
            _cjk = new GrowingFace(cjk, Enumerable.Range(32, 95).Append(GlyphPlan.Missing));
            _cjkBold = FontFiles.FindCjk(true) is { } bold ? new GrowingFace(bold, Enumerable.Range(32, 95).Append(GlyphPlan.Missing)) : _cjk;
        }
    }

    /// <summary>Goes up each time a font is let go of: layouts made with it must not be used again.</summary>
    public int Version => (_latinFace?.Unloads ?? 0) + (_latinBoldFace?.Unloads ?? 0) + (_cjk?.Unloads ?? 0) + (_cjkBold?.Unloads ?? 0);

    /// <summary>
    /// The font for a text at a pixel size, the text as it is to be drawn with it, and the factor to
    /// draw it larger by (above 1 for a CJK face, whose letters come out small at the same size).
    /// </summary>
    public (Font Font, string Shown, float Scale) Choose(string text, float pixelSize, bool bold, bool keepLineBreaks = true)
    {
        var (face, shown) = PlanFor(text, keepLineBreaks);
        if (face != GlyphPlan.Face.Cjk)
        {
            // Below FewFrom every size holds the whole Latin set, so only other scripts can add letters to it.
            int size = SizeFor(pixelSize);
            return (Latin(size, bold, face == GlyphPlan.Face.Latin && size < FewFrom ? "" : shown), shown, 1f);
        }
        var growing = bold ? _cjkBold : _cjk;
        if (growing is null)
        {
            if (!_toldNoCjk) Console.Error.WriteLine("UI: no CJK font found; Chinese texts use the Latin font");
            _toldNoCjk = true;
            return (Latin(SizeFor(pixelSize), bold, ""), shown, 1f);
        }
        float scale = CjkScale;
        int cjkSize = SizeFor(pixelSize * scale);
        return growing.Get(cjkSize, shown) is { } font ? (font, shown, scale) : (Latin(SizeFor(pixelSize), bold, ""), shown, 1f);
    }

    private float? _cjkScale;

    private float CjkScale => _cjkScale ??= _cjk is null || _latinFace is null ? 1f : FontMetrics.ScaleToMatch(_cjk.LinePerEm, _latinFace.LinePerEm);

    private (GlyphPlan.Face Face, string Shown) PlanFor(string text, bool keepLineBreaks)
    {
        if (_plans.TryGetValue((text, keepLineBreaks), out var plan)) return plan;
        if (_plans.Count >= MaxCachedPlans) _plans.Clear();
        plan = GlyphPlan.Plan(text, _latin.Contains,
            cp => _latinFace is { Failed: false } w && w.Coverage.Covers(cp),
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

    /// <summary>The Latin face at a size with the characters of <paramref name="text"/> (the built-in font when there is none).</summary>
    private Font Latin(int size, bool bold, string text) =>
        (bold ? _latinBoldFace : _latinFace)?.Get(size, text) ?? Raylib.GetFontDefault();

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
        _latinFace?.Dispose();
        if (!ReferenceEquals(_latinBoldFace, _latinFace)) _latinBoldFace?.Dispose();
        _cjk?.Dispose();
        if (!ReferenceEquals(_cjkBold, _cjk)) _cjkBold?.Dispose();
    }
}
