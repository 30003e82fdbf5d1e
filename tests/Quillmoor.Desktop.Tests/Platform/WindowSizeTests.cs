/*
 * Checks the window size worked out for a requested resolution and for portrait mode, at and
 * around the lower limits.
 */
using Quillmoor.Desktop.Platform;

namespace Quillmoor.Desktop.Tests.Platform;

public sealed class WindowSizeTests
{
    /// <summary>
    /// Each side is raised on its own, so the proportions may change: -5 by 2000 becomes 600 by
    /// 2000.
    /// </summary>
    [Theory]
    [InlineData(1536, 864, 1536, 864)]
    [InlineData(1024, 576, 1024, 576)]
    [InlineData(320, 180, 600, 360)]
    [InlineData(0, 0, 600, 360)]
    [InlineData(-5, 2000, 600, 2000)]
    public void A_requested_resolution_never_shrinks_the_window_below_600_by_360(int w, int h, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowSize.ForRequest(w, h));

    /// <summary>
    /// The width is 720/1280 of the height, rounded: 1080 gives 607.5, so 608. A 100-pixel screen
    /// still gets 270 by 480.
    /// </summary>
    [Theory]
    [InlineData(1080, 608, 1080)]
    [InlineData(1280, 720, 1280)]
    [InlineData(720, 405, 720)]
    [InlineData(600, 338, 600)]
    [InlineData(100, 270, 480)]
    public void A_portrait_window_is_720_by_1280_scaled_to_the_screen_height(int screenHeight, int w, int h) =>
        Assert.Equal((w, h), WindowSize.Portrait(screenHeight));
}
