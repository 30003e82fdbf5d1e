using Quillmoor.Desktop.Diagnostics;

namespace Quillmoor.Desktop.Tests.Diagnostics;

public class StatsOverlayTests
{
    // The top bar's boxes (name, coins) end 80 units down a 720-unit-high canvas.
    [Theory]
    [InlineData(600)]
    [InlineData(720)]
    [InlineData(1080)]
    [InlineData(1440)]
    public void The_frame_statistics_sit_below_the_top_bar(int screenHeight) =>
        Assert.True(StatsOverlay.Corner(screenHeight).Y > 80f * screenHeight / 720f);
}
