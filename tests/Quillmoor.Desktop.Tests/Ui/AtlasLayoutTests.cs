/*
 * Checks that AtlasLayout.Pack places glyph pictures inside the atlas, with their borders apart,
 * and without wasting much room. Pack takes the sizes and a padding, and gives one position per
 * glyph in the same order.
 */
using Quillmoor.Desktop.Ui;

namespace Quillmoor.Desktop.Tests.Ui;

public class AtlasLayoutTests
{
    /// <summary>
    /// The full set comes from a fixed formula, so each run gets the same widths from 8 to 67 and
    /// heights from 30 to 74.
    /// </summary>
    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        // A title's few letters at 128 px, some taller than the size (accents, descenders): the set that overran raylib's own atlas.
        { "few tall", [(70, 150), (80, 160), (60, 140), (128, 40)] },
        { "one glyph", [(90, 128)] },
        { "empty pictures", [(0, 0), (12, 0), (0, 30), (40, 50)] },
        { "full set", Enumerable.Range(0, 230).Select(i => (8 + i * 37 % 60, 30 + i * 53 % 45)).ToArray() },
        { "one very wide", [(900, 20), (10, 10), (10, 10)] },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_and_its_border_lies_inside_the_atlas_and_apart_from_the_others(string name, (int, int)[] glyphs)
    {
        const int padding = 4;
        var layout = AtlasLayout.Pack(glyphs, padding);

        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        for (int i = 0; i < glyphs.Length; i++)
        {
            var (w, h) = glyphs[i];
            var (x, y) = layout.Positions[i];
            // A position is the corner of the picture itself, with the border outside it: a 90 x
            // 128 glyph takes up 98 x 136.
            var box = (x - padding, y - padding, x + w + padding, y + h + padding);
            Assert.True(box.Item1 >= 0 && box.Item2 >= 0 && box.Item3 <= layout.Width && box.Item4 <= layout.Height,
                $"{name}: glyph {i} at {box} leaves the {layout.Width}x{layout.Height} atlas");
            boxes.Add(box);
        }
        // Compares each pair once; borders may touch, but not overlap.
        for (int a = 0; a < boxes.Count; a++)
            for (int b = a + 1; b < boxes.Count; b++)
                Assert.False(boxes[a].X0 < boxes[b].X1 && boxes[b].X0 < boxes[a].X1 && boxes[a].Y0 < boxes[b].Y1 && boxes[b].Y0 < boxes[a].Y1,
                    $"{name}: glyphs {a} and {b} overlap");
    }

    [Fact]
    public void The_atlas_is_not_much_larger_than_what_it_holds()
    {
        var glyphs = Enumerable.Range(0, 230).Select(i => (8 + i * 37 % 60, 30 + i * 53 % 45)).ToArray();
        var layout = AtlasLayout.Pack(glyphs, 4);
        long held = glyphs.Sum(g => (long)(g.Item1 + 8) * (g.Item2 + 8));
        // The bordered glyphs cannot fit in less than their own area, and the atlas may be at most
        // half as large again.
        Assert.InRange(layout.Width * (long)layout.Height, held, held * 3 / 2);
    }
}
