/*
 * Pins down what DesktopOptions.Parse promises its caller: a full set of options with a null
 * error, or a null result with a message. Each test hands it an argument list and DefaultDir as
 * the fallback folder, then checks both the result and the error. Only strings go in, and no test
 * creates the folders or pictures it names.
 */
namespace Quillmoor.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    private const string DefaultDir = "/home/player/.local/share/quillmoor";

    [Fact]
    public void No_arguments_give_the_default_folder_and_plain_play()
    {
        var o = DesktopOptions.Parse([], DefaultDir, out var error);

        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(DefaultDir, o.DataDir);
        Assert.Null(o.Scene);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.QuitAfter);
        Assert.False(o.Verbose);
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = DesktopOptions.Parse(
            ["--data-dir", "/tmp/q", "--scene", "5", "--screenshot", "/tmp/q/shot.png", "--after", "2.5", "--verbose"],
            DefaultDir, out var error);

        Assert.Null(error);
        // Compares the whole object at once, so this passes only while DesktopOptions compares by
        // value and no other option has changed from its default.
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/q", Scene = "5", ScreenshotPath = "/tmp/q/shot.png", QuitAfter = 2.5f, Verbose = true,
        }, o);
    }

    [Fact]
    public void Relative_paths_become_full_paths_and_a_screenshot_alone_waits_the_default_time()
    {
        // No --after is given here, so QuitAfter has to come from the presence of --screenshot
        // alone; without either option it stays null, as the first test shows.
        var o = DesktopOptions.Parse(["--screenshot", "shot.png", "--data-dir", "data"], DefaultDir, out _);

        Assert.NotNull(o);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "shot.png"), o.ScreenshotPath);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "data"), o.DataDir);
        Assert.Equal(DesktopOptions.DefaultScreenshotDelay, o.QuitAfter);
    }

    [Theory]
    [InlineData("--fullscreen", "--fullscreen")]
    [InlineData("-x", "-x")]
    [InlineData("--scene", "needs a value")]
    [InlineData("--data-dir", "needs a value")]
    [InlineData("--after,soon", "soon")]
    [InlineData("--after,-1", "-1")]
    [InlineData("--after,NaN", "NaN")]
    [InlineData("--after,Infinity", "Infinity")]
    [InlineData("--screenshot,", "needs a value")]
    public void Mistakes_are_refused_with_a_message_naming_them(string args, string mentioned)
    {
        // The comma stands for the gap between arguments: "--after,soon" becomes two arguments,
        // while "--screenshot," becomes the option and an empty string, which must be refused just
        // like a missing value.
        var o = DesktopOptions.Parse(args.Split(','), DefaultDir, out var error);

        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(mentioned, error);
    }

    [Theory]
    [InlineData("1920x1080", 1920, 1080)]
    [InlineData("800X600", 800, 600)]
    public void A_window_size_is_read(string value, int width, int height)
    {
        var o = DesktopOptions.Parse(["--window", value], DefaultDir, out var error);
        Assert.Null(error);
        Assert.Equal((width, height), o!.Window);
    }

    /// <summary>
    /// One number alone, a size too small, a width too large, letters and a negative width: each
    /// must end in a null result.
    /// </summary>
    [Theory]
    [InlineData("1920")]
    [InlineData("100x100")]
    [InlineData("99999x600")]
    [InlineData("axb")]
    [InlineData("-800x600")]
    public void A_window_size_that_cannot_be_used_is_refused_with_a_message(string value)
    {
        Assert.Null(DesktopOptions.Parse(["--window", value], DefaultDir, out var error));
        Assert.Contains("--window", error);
    }
}
