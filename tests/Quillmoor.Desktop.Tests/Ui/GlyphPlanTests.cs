/*
 * Checks which of three faces GlyphPlan picks for a text and what string it then shows. Coverage
 * is given by predicates over code points, so the results do not depend on installed fonts.
 */
using Quillmoor.Desktop.Ui;

namespace Quillmoor.Desktop.Tests.Ui;

public class GlyphPlanTests
{
    /// <summary>
    /// The box for missing characters counts as covered here, and the other two predicates build on
    /// this one, so whichever face is picked can draw it.
    /// </summary>
    private static bool InLatin(int cp) => cp is >= 32 and < 127 or >= 160 and < 256 or GlyphPlan.Missing;

    private static bool Wide(int cp) => InLatin(cp) || BidiOrder.IsRightToLeft(cp) || cp is 0x2764;

    private static bool Cjk(int cp) => InLatin(cp) || cp is >= 0x4E00 and <= 0x9FFF;

    /// <summary>
    /// A joined emoji sequence becomes one box, not one per code point: U+1F469 U+200D U+1F692
    /// shows as a single U+25A1. The variation selector and the NUL leave no box.
    /// </summary>
    public static TheoryData<string, GlyphPlan.Face, string> Cases => new()
    {
        { "Anna", GlyphPlan.Face.Latin, "Anna" },
        { "\u05E9\u05DC\u05D5\u05DD", GlyphPlan.Face.Wide, "\u05DD\u05D5\u05DC\u05E9" },
        { "Ann\U0001F600", GlyphPlan.Face.Latin, "Ann\u25A1" },
        { "Jo\U0001F469\u200D\U0001F692!", GlyphPlan.Face.Latin, "Jo\u25A1!" },
        { "\u2764\uFE0F Bo", GlyphPlan.Face.Wide, "\u2764 Bo" },
        { "\u674E\u96F7", GlyphPlan.Face.Cjk, "\u674E\u96F7" },
        { "Max\0imilian", GlyphPlan.Face.Latin, "Maximilian" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_character_is_drawn_by_a_face_that_has_it_or_as_a_box(string text, GlyphPlan.Face face, string shown)
    {
        var plan = GlyphPlan.Plan(text, InLatin, Wide, Cjk);
        Assert.Equal(face, plan.Face);
        Assert.Equal(shown, plan.Shown);
    }

    [Fact]
    public void A_line_break_in_a_one_line_name_shows_as_nothing()
    {
        Assert.Equal("AnnBob", GlyphPlan.Plan("Ann\nBob", InLatin, Wide, Cjk, keepLineBreaks: false).Shown);
        Assert.Equal("Ann\nBob", GlyphPlan.Plan("Ann\nBob", InLatin, Wide, Cjk).Shown);
    }
}
