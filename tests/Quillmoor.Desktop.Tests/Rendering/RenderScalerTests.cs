/*
 * Feeds RenderScaler made-up frame times and checks the scale it settles on. Each test calls
 * Choose with a choice and a window size, then Report once per frame with seconds, and reads Scale
 * at the end.
 */
using Quillmoor.Desktop.Rendering;

namespace Quillmoor.Desktop.Tests.Rendering;

public sealed class RenderScalerTests
{
    private const float Slow = 0.030f, Fast = 0.004f, Fair = 0.012f;

    /// <summary>
    /// A choice is a percentage, but 10 comes out as 0.5 because the scale goes no lower.
    /// </summary>
    [Theory]
    [InlineData(100, 1f)]
    [InlineData(75, 0.75f)]
    [InlineData(50, 0.5f)]
    [InlineData(10, 0.5f)]
    public void A_fixed_choice_holds_however_slow_the_frames(int choice, float scale)
    {
        var scaler = new RenderScaler();
        scaler.Choose(choice, 1920, 1080);
        for (int i = 0; i < 300; i++) scaler.Report(Slow);
        Assert.Equal(scale, scaler.Scale);
    }

    [Theory]
    [InlineData(1280, 720, 1f, 0.8f)]
    [InlineData(800, 600, 1f, 0.8f)]
    [InlineData(1920, 1080, 0.6f, 0.5f)]
    [InlineData(3840, 2160, 0.5f, 0.5f)]
    public void Auto_starts_from_the_window_size_and_slow_frames_take_it_down_to_its_floor(int w, int h, float start, float floor)
    {
        var scaler = new RenderScaler();
        scaler.Choose(RenderScaler.Auto, w, h);
        Assert.Equal(start, scaler.Scale, 3);
        // Frames that shrink with the pixel count, as a frame bound by raster work does.
        for (int i = 0; i < 600; i++) scaler.Report(Slow * scaler.Scale * scaler.Scale / (start * start));
        Assert.Equal(floor, scaler.Scale, 3);
    }

    [Fact]
    public void A_step_down_that_does_not_make_the_frames_faster_is_taken_back()
    {
        var scaler = new RenderScaler();
        scaler.Choose(RenderScaler.Auto, 1280, 720);
        // The time stays at 30 ms whatever the scale, so a smaller picture gains nothing and the
        // scale must be back at 1.
        for (int i = 0; i < 300; i++) scaler.Report(Slow);
        Assert.Equal(1f, scaler.Scale);
    }

    [Fact]
    public void Auto_climbs_back_only_while_the_larger_picture_would_fit()
    {
        var scaler = new RenderScaler();
        scaler.Choose(RenderScaler.Auto, 1280, 720);
        // At full size a frame takes 30 ms, at 0.8 it takes 30 × 0.64 = 19.2 ms.
        for (int i = 0; i < 600; i++) scaler.Report(Slow * scaler.Scale * scaler.Scale);
        Assert.Equal(0.8f, scaler.Scale, 3);

        // 12 ms at 80 % would be about 19 ms at full size: over the budget, so it does not climb.
        for (int i = 0; i < 600; i++) scaler.Report(Fair);
        Assert.Equal(0.8f, scaler.Scale, 3);
        // 4 ms at 0.8 would be 4 / 0.64 = 6.25 ms at full size, which fits.
        for (int i = 0; i < 2000; i++) scaler.Report(Fast);
        Assert.Equal(1f, scaler.Scale);
    }

    [Fact]
    public void A_few_slow_frames_among_fast_ones_leave_the_resolution_alone()
    {
        var scaler = new RenderScaler();
        scaler.Choose(RenderScaler.Auto, 1280, 720);
        // One frame in ten takes 30 ms and nine take 4 ms, a mean of 6.6 ms.
        for (int i = 0; i < 1000; i++) scaler.Report(i % 10 == 0 ? Slow : Fast);
        Assert.Equal(1f, scaler.Scale);
    }
}
