using System.Globalization;
using Quillmoor.Engine.UI;

namespace Quillmoor.Game.Driving;

/// <summary>
/// Writes a formatted number into a text without making a string each frame: the number is formatted on the
/// stack, a text already showing it is left alone, and short digit strings ("7", "07", "007", "-3") come from a table.
/// </summary>
public static class ReadoutText
{
    private const int MaxTableDigits = 3;

    // [digits - 1][value]: every string of one to three digits, made on first use.
    private static readonly string?[][] Digits = { new string?[10], new string?[100], new string?[1000] };

    // The same with a minus sign: a countdown that runs on below zero.
    private static readonly string?[][] Negative = { new string?[10], new string?[100], new string?[1000] };

    public static void Show<T>(Text text, T value, string format) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[32];
        if (!value.TryFormat(buffer, out int written, format, CultureInfo.InvariantCulture))
        {
            text.Content = value.ToString(format, CultureInfo.InvariantCulture);
            return;
        }
        var shown = buffer[..written];
        if (shown.SequenceEqual(text.Content)) return;
        text.Content = Lookup(shown);
    }

    private static string Lookup(ReadOnlySpan<char> s)
    {
        bool minus = s.Length > 1 && s[0] == '-';
        var digits = minus ? s[1..] : s;
        if (digits.Length is 0 or > MaxTableDigits) return new string(s);
        int value = 0;
        foreach (char c in digits)
        {
            if (c is < '0' or > '9') return new string(s);
            value = value * 10 + (c - '0');
        }
        var table = (minus ? Negative : Digits)[digits.Length - 1];
        return table[value] ??= new string(s);
    }
}
