using System.Globalization;
using System.Text;

namespace Quillmoor.Desktop.Ui;

/// <summary>
/// Puts a line holding right-to-left script (Hebrew, Arabic) into the order it is drawn in, left to
/// right on screen: a small form of the usual bidirectional rules. Right-to-left runs are reversed,
/// numbers and left-to-right words inside them keep their own order, neutral characters between
/// two runs of one direction take that direction, others the line's own (set by its first strong
/// letter), and brackets in a right-to-left run are mirrored. Characters are kept whole.
/// </summary>
public static class BidiOrder
{
    private enum Kind { Left, Right, Number, Neutral }

    public static bool IsRightToLeft(int cp) =>
        cp is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF or >= 0x10800 and <= 0x10FFF or >= 0x1E800 and <= 0x1EFFF;

    public static bool HasRightToLeft(string text)
    {
        foreach (var c in text)
            if (c >= 0x0590 && (IsRightToLeft(c) || char.IsSurrogate(c))) return IsAnyRightToLeft(text);
        return false;
    }

    private static bool IsAnyRightToLeft(string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (IsRightToLeft(r.Value)) return true;
        return false;
    }

    /// <summary>The line in drawing order; a line without right-to-left letters comes back as it is.</summary>
    public static string Visual(string line)
    {
        if (!HasRightToLeft(line)) return line;
        var elements = new List<string>();
        var e = StringInfo.GetTextElementEnumerator(line);
        while (e.MoveNext()) elements.Add(e.GetTextElement());
        var kinds = elements.Select(KindOf).ToArray();
        bool rtlLine = kinds.FirstOrDefault(k => k is Kind.Left or Kind.Right) == Kind.Right;
        int baseLevel = rtlLine ? 1 : 0;
        var levels = new int[elements.Count];
        for (int i = 0; i < kinds.Length; i++)
        {
            levels[i] = kinds[i] switch
            {
                Kind.Right => 1,
                Kind.Left => rtlLine ? 2 : 0,
                Kind.Number => 2,
                _ => -1,
            };
            // A number in a left-to-right line with no right-to-left letter before it stays where it is.
            if (kinds[i] == Kind.Number && !rtlLine && !RightBefore(kinds, i)) levels[i] = 0;
        }
        for (int i = 0; i < kinds.Length; i++)
        {
            if (levels[i] >= 0) continue;
            int j = i;
            while (j < kinds.Length && levels[j] < 0 && kinds[j] == Kind.Neutral) j++;
            bool before = i > 0 && IsRightish(kinds[i - 1]);
            bool after = j < kinds.Length && IsRightish(kinds[j]);
            bool leftBefore = i == 0 ? !rtlLine : kinds[i - 1] == Kind.Left;
            bool leftAfter = j == kinds.Length ? !rtlLine : kinds[j] == Kind.Left;
            int level = before && after ? 1 : leftBefore && leftAfter ? (rtlLine ? 2 : 0) : baseLevel;
            for (int k = i; k < j; k++) levels[k] = level;
            i = j - 1;
        }
        int top = levels.Max();
        var order = Enumerable.Range(0, elements.Count).ToArray();
        for (int level = top; level >= 1; level--)
        {
            for (int i = 0; i < order.Length; i++)
            {
                if (levels[order[i]] < level) continue;
                int j = i;
                while (j < order.Length && levels[order[j]] >= level) j++;
                Array.Reverse(order, i, j - i);
                i = j;
            }
        }
        var result = new StringBuilder(line.Length);
        foreach (int i in order) result.Append(levels[i] % 2 == 1 ? Mirror(elements[i]) : elements[i]);
        return result.ToString();
    }

    private static bool RightBefore(Kind[] kinds, int i)
    {
        for (int k = i - 1; k >= 0; k--)
        {
            if (kinds[k] == Kind.Right) return true;
            if (kinds[k] == Kind.Left) return false;
        }
        return false;
    }

    private static bool IsRightish(Kind k) => k is Kind.Right or Kind.Number;

    private static Kind KindOf(string element)
    {
        var rune = Rune.GetRuneAt(element, 0);
        if (IsRightToLeft(rune.Value)) return Kind.Right;
        if (Rune.IsDigit(rune)) return Kind.Number;
        return Rune.IsLetter(rune) ? Kind.Left : Kind.Neutral;
    }

    private static string Mirror(string element) => element switch
    {
        "(" => ")", ")" => "(", "[" => "]", "]" => "[", "{" => "}", "}" => "{", "<" => ">", ">" => "<",
        "\u00AB" => "\u00BB", "\u00BB" => "\u00AB",
        _ => element,
    };
}
