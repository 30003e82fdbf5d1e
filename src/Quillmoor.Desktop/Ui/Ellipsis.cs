using Quillmoor.Engine.UI;

namespace Quillmoor.Desktop.Ui;

/// <summary>Cuts a one-line text to a width, ending it with "…", always between two characters.</summary>
public static class Ellipsis
{
    public const string Mark = "\u2026";

    public static string Fit(string text, float width, Func<string, float> measure)
    {
        if (text.Length == 0 || measure(text) <= width) return text;
        int count = TextElements.Count(text);
        int low = 0, high = count - 1;
        // The longest start that still fits with the mark after it.
        while (low < high)
        {
            int mid = (low + high + 1) / 2;
            if (measure(TextElements.Cut(text, mid).TrimEnd() + Mark) <= width) low = mid;
            else high = mid - 1;
        }
        return low == 0 ? Mark : TextElements.Cut(text, low).TrimEnd() + Mark;
    }
}
