using System.Globalization;
using System.Text;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Decides which face draws a text and what exactly is drawn: control characters (a NUL, a line
/// break in a one-line name) are dropped, a character that neither face has becomes one visible
/// box per character as the reader sees it (an emoji sequence is one box), and right-to-left runs
/// are put into drawing order.
/// </summary>
public static class GlyphPlan
{
    /// <summary>Shown for a character no installed font has.</summary>
    public const char Missing = '\u25A1';

    public enum Face { Latin, Wide, Cjk }

    /// <param name="text">The text as stored.</param>
    /// <param name="inLatin">True for characters of the fixed Latin set.</param>
    /// <param name="wide">Coverage of the wide Latin-script face (Hebrew, Arabic, symbols).</param>
    /// <param name="cjk">Coverage of the CJK face.</param>
    /// <param name="keepLineBreaks">True for texts that may run over several lines.</param>
    public static (Face Face, string Shown) Plan(string text, Func<int, bool> inLatin, Func<int, bool> wide, Func<int, bool> cjk,
        bool keepLineBreaks = true)
    {
        bool plain = true;
        foreach (var c in text)
            if (!inLatin(c) || char.IsControl(c) || char.IsSurrogate(c)) { plain = false; break; }
        if (plain) return (Face.Latin, text);

        var elements = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            var el = e.GetTextElement();
            if (el == "\n" || el == "\r\n") { if (keepLineBreaks) elements.Add("\n"); continue; }
            var kept = string.Concat(el.Where(c => !char.IsControl(c)));
            if (kept.Length > 0) elements.Add(kept);
        }
        bool needsCjk = false, needsWide = false;
        foreach (var el in elements)
        {
            int first = Rune.GetRuneAt(el, 0).Value;
            if (inLatin(first) || el == "\n") continue;
            if (wide(first)) needsWide = true;
            else if (cjk(first)) needsCjk = true;
        }
        var face = needsCjk ? Face.Cjk : needsWide ? Face.Wide : Face.Latin;
        bool Has(int cp) => face switch
        {
            Face.Cjk => cjk(cp) || inLatin(cp),
            Face.Wide => wide(cp) || inLatin(cp),
            _ => inLatin(cp),
        };
        var shown = new StringBuilder(text.Length);
        foreach (var el in elements)
        {
            if (el == "\n") { shown.Append('\n'); continue; }
            var runes = el.EnumerateRunes().ToList();
            if (!Has(runes[0].Value))
            {
                shown.Append(Missing);
                continue;
            }
            // Joiners, variation selectors and marks the face lacks are left out rather than boxed.
            foreach (var r in runes)
                if (Has(r.Value)) shown.Append(r.ToString());
        }
        var lines = shown.ToString().Split('\n').Select(BidiOrder.Visual);
        return (face, string.Join('\n', lines));
    }
}
