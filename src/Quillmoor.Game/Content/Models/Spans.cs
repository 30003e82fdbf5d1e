namespace Quillmoor.Game.Content.Models;

/// <summary>Stretches along a car side that are free of doorways, for windows and stripes.</summary>
public static class Spans
{
    /// <summary>The parts of [<paramref name="from"/>, <paramref name="to"/>] not covered by any hole, shortest pieces dropped.</summary>
    public static List<(float From, float To)> Subtract(float from, float to, IEnumerable<(float From, float To)> holes,
        float shortest = 0.05f)
    {
        var result = new List<(float, float)>();
        float cursor = from;
        foreach (var (a, b) in holes.OrderBy(h => h.From))
        {
            if (b <= cursor) continue;
            if (a > cursor) Add(result, cursor, MathF.Min(a, to), shortest);
            cursor = MathF.Max(cursor, b);
            if (cursor >= to) break;
        }
        Add(result, cursor, to, shortest);
        return result;
    }

    private static void Add(List<(float, float)> list, float a, float b, float shortest)
    {
        if (b - a >= shortest) list.Add((a, b));
    }

    /// <summary>Windows of about <paramref name="width"/> with pillars between them, centred in a span.</summary>
    public static IEnumerable<(float From, float To)> Windows((float From, float To) span, float width, float pillar)
    {
        float length = span.To - span.From;
        int count = (int)MathF.Floor((length - pillar) / (width + pillar));
        if (count <= 0) yield break;
        float w = (length - pillar * (count + 1)) / count;
        for (int i = 0; i < count; i++)
        {
            float a = span.From + pillar + i * (w + pillar);
            yield return (a, a + w);
        }
    }
}
