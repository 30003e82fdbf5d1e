/*
 * Checks the factor that brings one font's letters to the size of another's, worked out from the
 * line height per em of each.
 */
using Quillmoor.Desktop.Ui;

namespace Quillmoor.Desktop.Tests.Ui;

public class FontMetricsTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const string NotoCjk = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [Fact]
    public void The_cjk_face_is_scaled_up_to_match_the_latin_letters()
    {
        // Without both fonts installed the test passes without checking anything.
        if (!File.Exists(DejaVu) || !File.Exists(NotoCjk)) return;
        float latin = FontMetrics.LinePerEm(File.ReadAllBytes(DejaVu));
        using var face = FontFiles.OpenFace(new FontFile(NotoCjk, 2))!;
        float cjk = FontMetrics.LinePerEm(face.Bytes);
        Assert.InRange(FontMetrics.ScaleToMatch(cjk, latin), 1.15f, 1.35f);
    }

    /// <summary>
    /// A height of 0 means unknown and gives 1; 5 against 1 would give 5 but stops at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.16f, 1f)]
    [InlineData(1.16f, 1.16f, 1f)]
    [InlineData(5f, 1f, 1.5f)]
    public void The_factor_is_one_when_unknown_and_bounded(float face, float reference, float expected) =>
        Assert.Equal(expected, FontMetrics.ScaleToMatch(face, reference), 3);
}
