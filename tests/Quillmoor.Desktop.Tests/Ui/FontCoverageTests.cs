using Quillmoor.Desktop.Ui;

namespace Quillmoor.Desktop.Tests.Ui;

public class FontCoverageTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    [Theory]
    [InlineData('A', true)]
    [InlineData(0x05D0, true)]      // Hebrew alef
    [InlineData(0x0627, true)]      // Arabic alef
    [InlineData(0x25A1, true)]      // the box drawn for missing characters
    [InlineData(0x1F600, true)]     // a smiley: DejaVu has the emoticons
    [InlineData(0x1F9FF, false)]    // a newer emoji no installed font has
    [InlineData(0x4E00, false)]     // a CJK character
    public void The_installed_latin_face_covers_hebrew_and_arabic_and_emoticons_but_not_newer_emoji(int codepoint, bool covered)
    {
        if (!File.Exists(DejaVu)) return;
        var coverage = FontCoverage.Read(File.ReadAllBytes(DejaVu));
        Assert.Equal(covered, coverage.Covers(codepoint));
    }

    [Fact]
    public void Something_that_is_not_a_font_covers_nothing() =>
        Assert.Equal(0, FontCoverage.Read(new byte[64]).RangeCount);
}
