using System.Globalization;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Counting and cutting texts by what a reader sees as one character (a text element: a letter
/// with its marks, a surrogate pair, an emoji sequence), never inside one.
/// </summary>
public static class TextElements
{
    public static int Count(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The first <paramref name="max"/> text elements of a text (all of it when it is shorter).</summary>
    public static string Cut(string text, int max)
    {
        if (max <= 0) return "";
        if (text.Length <= max) return text;
        var e = StringInfo.GetTextElementEnumerator(text);
        int n = 0;
        while (e.MoveNext())
        {
            if (n == max) return text[..e.ElementIndex];
            n++;
        }
        return text;
    }

    /// <summary>A text without control characters (line breaks, tabs, NUL and the like), which a one-line label must not show.</summary>
    public static string WithoutControls(string text)
    {
        if (!text.Any(char.IsControl)) return text;
        return string.Concat(text.Where(c => !char.IsControl(c)));
    }
}
