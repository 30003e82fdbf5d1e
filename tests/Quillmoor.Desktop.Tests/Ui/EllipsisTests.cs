/*
 * Checks how Ellipsis.Fit shortens a name to a given width with the measuring function it is
 * handed, here 10 units per text element, so no font is needed.
 */
using Quillmoor.Desktop.Ui;
using Quillmoor.Engine.UI;

namespace Quillmoor.Desktop.Tests.Ui;

public class EllipsisTests
{
    // Every character (text element) is 10 wide.
    private static float Measure(string s) => TextElements.Count(s) * 10;

    [Theory]
    [InlineData("WWWW", 100, "WWWW")]
    [InlineData("WWWWWWWWWWWWWWWW", 100, "WWWWWWWWW\u2026")]
    [InlineData("Ann Bee Cee Dee", 80, "Ann Bee\u2026")]
    [InlineData("AB\U0001F600\U0001F600\U0001F600\U0001F600\U0001F600", 50, "AB\U0001F600\U0001F600\u2026")]
    [InlineData("Anything", 5, "\u2026")]
    public void A_name_too_long_for_its_badge_ends_in_an_ellipsis_within_the_width(string name, float width, string shown)
    {
        var fitted = Ellipsis.Fit(name, width, Measure);
        Assert.Equal(shown, fitted);
        // The mark alone may be wider than the badge: at width 5 it measures 10 and is still
        // returned.
        Assert.True(Measure(fitted) <= width || fitted == Ellipsis.Mark);
    }
}
