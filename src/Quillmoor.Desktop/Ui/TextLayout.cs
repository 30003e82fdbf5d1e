using Raylib_cs;

namespace Quillmoor.Desktop.Ui;

/// <summary>A text broken into lines for one font, pixel size and width, with each line's width.</summary>
internal sealed class TextLayout
{
    public TextLayout(Font font, float pixelSize, IReadOnlyList<(string Text, float Width)> lines)
    {
        Font = font;
        PixelSize = pixelSize;
        Lines = lines;
    }

    public Font Font { get; }

    public float PixelSize { get; }

    public float LineHeight => PixelSize * 1.2f;

    public IReadOnlyList<(string Text, float Width)> Lines { get; }

    /// <summary>Breaks at new lines and, when <paramref name="maxWidth"/> is set, between words and between CJK characters.</summary>
    public static TextLayout Build(Font font, float pixelSize, string content, float? maxWidth)
    {
        float spacing = FontBook.Spacing(font, pixelSize);
        float Measure(string s) => s.Length == 0 ? 0 : Raylib.MeasureTextEx(font, s, pixelSize, spacing).X;

        var lines = new List<(string, float)>();
        foreach (var paragraph in content.Replace("\r", "").Split('\n'))
        {
            if (maxWidth is not { } width)
            {
                lines.Add((paragraph, Measure(paragraph)));
                continue;
            }
            var current = "";
            foreach (var token in Tokens(paragraph))
            {
                var candidate = current + token;
                if (current.Length == 0 || Measure(candidate.TrimEnd()) <= width)
                {
                    current = candidate;
                    continue;
                }
                var done = current.TrimEnd();
                lines.Add((done, Measure(done)));
                current = token.TrimStart();
            }
            var last = current.TrimEnd();
            lines.Add((last, Measure(last)));
        }
        return new TextLayout(font, pixelSize, lines);
    }

    /// <summary>One line that ends in "…" where the whole text would not fit the width.</summary>
    public static TextLayout OneLine(Font font, float pixelSize, string content, float maxWidth)
    {
        float spacing = FontBook.Spacing(font, pixelSize);
        float Measure(string s) => s.Length == 0 ? 0 : Raylib.MeasureTextEx(font, s, pixelSize, spacing).X;
        var line = Ellipsis.Fit(content, maxWidth, Measure);
        return new TextLayout(font, pixelSize, [(line, Measure(line))]);
    }

    /// <summary>Runs of spaces, words, and single CJK characters (which may break anywhere).</summary>
    private static IEnumerable<string> Tokens(string paragraph)
    {
        int start = 0;
        for (int i = 0; i < paragraph.Length; i++)
        {
            char c = paragraph[i];
            bool cut = IsCjk(c) || (i > start && (c == ' ') != (paragraph[i - 1] == ' ')) || (i > start && IsCjk(paragraph[i - 1]));
            if (cut && i > start)
            {
                yield return paragraph[start..i];
                start = i;
            }
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }

    private static bool IsCjk(char c) => c >= 0x2E80 && !char.IsSurrogate(c);
}
