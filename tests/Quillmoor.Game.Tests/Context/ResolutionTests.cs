/*
 * Boots with a given memory size and screen and checks the resolution the splash script settles
 * on. The limit is inclusive: 2048 MB is reduced and 2049 MB is not. Results are cut to whole
 * pixels, as 1366 / 1.25 = 1092.8 becomes 1092.
 */
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Context;

public sealed class ResolutionTests
{
    [Theory]
    [InlineData(2048, 1920, 1080, 1536, 864, true)]
    [InlineData(2048, 1366, 768, 1092, 614, true)]
    [InlineData(512, 1280, 720, 1024, 576, true)]
    [InlineData(2049, 1920, 1080, 1920, 1080, false)]
    [InlineData(8192, 1366, 768, 1366, 768, false)]
    public void Devices_with_2048_MB_or_less_get_the_resolution_divided_by_one_and_a_quarter(int memoryMb, int width, int height,
        int expectedWidth, int expectedHeight, bool reduced)
    {
        using var game = GameHarness.Boot(new HarnessOptions { SystemMemoryMb = memoryMb, ScreenWidth = width, ScreenHeight = height });
        game.Frames(1);

        var splash = game.Find<SplashScript>()!;
        Assert.Equal((expectedWidth, expectedHeight), (splash.CurrentResW, splash.CurrentResH));
        Assert.Equal((expectedWidth, expectedHeight), (game.Device.ScreenWidth, game.Device.ScreenHeight));
        Assert.Equal(reduced ? 1 : 0, game.Device.ResolutionRequests);
        Assert.Equal(reduced, game.Device.FullScreen);

        // Further frames must not ask again, or the screen would keep shrinking.
        game.Frames(30);
        Assert.Equal(reduced ? 1 : 0, game.Device.ResolutionRequests);
    }
}
