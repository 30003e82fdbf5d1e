using Quillmoor.Desktop.Ui;

namespace Quillmoor.Desktop.Tests.Ui;

public class BidiOrderTests
{
    [Theory]
    [InlineData("Anna", "Anna")]
    [InlineData("\u05E9\u05DC\u05D5\u05DD", "\u05DD\u05D5\u05DC\u05E9")]                       // shalom
    [InlineData("\u05D3\u05E0\u05D4 12", "12 \u05D4\u05E0\u05D3")]                              // a number keeps its order
    [InlineData("Ann \u05D3\u05E0\u05D4", "Ann \u05D4\u05E0\u05D3")]                            // left-to-right line, Hebrew word at its end
    [InlineData("\u05D3\u05E0\u05D4 Ann", "Ann \u05D4\u05E0\u05D3")]                            // right-to-left line, English word inside
    [InlineData("\u0633\u0627\u0631\u0629 (1)", "(1) \u0629\u0631\u0627\u0633")]                // Arabic, brackets mirrored
    [InlineData("\u05D0\u05D1\u05BC", "\u05D1\u05BC\u05D0")]                                    // a mark stays on its letter
    public void Right_to_left_names_come_out_in_drawing_order(string logical, string visual) =>
        Assert.Equal(visual, BidiOrder.Visual(logical));
}
