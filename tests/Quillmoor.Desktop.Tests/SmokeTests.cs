/*
 * Runs the built program as a separate process through ProgramRunner and judges it from outside,
 * by exit code, output, log and screenshot. The picture test goes through xvfb-run and is skipped
 * where that is missing; the option and display tests start the program directly. Each test gets
 * its own temporary data directory, removed in Dispose.
 */
using StbImageSharp;
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests;

/// <summary>Starts the real program in a virtual X display and checks that it draws something.</summary>
public sealed class SmokeTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("quillmoor-smoke-").FullName;

    /// <summary>
    /// A null scene leaves out --scene, so the program chooses where to start. SelectPack is a
    /// portrait scene: at a height of 720 its width is 720 × 720 / 1280 = 405.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720)]
    [InlineData("MainMenu", 1280, 720)]
    [InlineData("ChallengeLevel1", 1280, 720)]
    [InlineData("SelectPack", 405, 720)]
    public void Program_saves_a_screenshot_that_is_not_blank(string? scene, int width, int height)
    {
        var xvfbRun = ProgramRunner.FindOnPath("xvfb-run");
        if (xvfbRun is null)
        {
            output.WriteLine("xvfb-run is not installed; the window smoke test is skipped");
            return;
        }
        var shot = Path.Combine(_dataDir, "s.png");
        // The first three arguments belong to xvfb-run: -a looks for a free display number and -s
        // passes the screen size to the server. The program and its own options follow.
        var args = new List<string>
        {
            "-a", "-s", "-screen 0 1280x720x24", ProgramRunner.Dotnet, ProgramRunner.ProgramPath,
            "--data-dir", _dataDir, "--screenshot", shot, "--after", "3",
        };
        if (scene is not null) args.AddRange(["--scene", scene]);

        var (exitCode, stdout, stderr) = ProgramRunner.Run(xvfbRun, args, output);
        // Up to three runs in all. A failure that does not look like a missing display ends the
        // loop at once and is caught by the assertions below.
        for (int attempt = 1; attempt < 3 && exitCode != 0 && DisplayDidNotComeUp(exitCode, stdout + stderr); attempt++)
        {
            // A virtual display started while the machine is busy (or beside a stale one) can vanish before
            // the window opens; that says nothing about the game, so try again.
            output.WriteLine("the virtual display did not come up; trying again");
            (exitCode, stdout, stderr) = ProgramRunner.Run(xvfbRun, args, output);
        }

        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("No scene", stderr);
        Assert.DoesNotContain("Fatal:", stderr);
        Assert.True(File.Exists(shot), "no screenshot was saved");
        Assert.Contains($"Screenshot saved to {shot}", File.ReadAllText(Path.Combine(_dataDir, "quillmoor.log")));

        // Asking for RGB gives three bytes a pixel whatever the file holds, which the step of 3 in
        // the loop relies on.
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // A portrait scene turns the window: 720x1280 scaled to the screen's height.
        Assert.Equal((width, height), (image.Width, image.Height));
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < image.Data.Length; i += 3)
        {
            // Packs the three bytes into one number to serve as the dictionary key: red 1, green
            // 2, blue 3 become 0x010203.
            int rgb = image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2];
            counts[rgb] = counts.GetValueOrDefault(rgb) + 1;
        }
        int pixels = image.Width * image.Height;
        output.WriteLine($"{counts.Count} distinct colours; the commonest covers {counts.Values.Max() * 100.0 / pixels:0.0}%");
        Assert.True(counts.Count >= 5, $"only {counts.Count} distinct colours");
        // Of the 921,600 pixels in a 1280 × 720 picture, more than 18,432 must differ from the
        // commonest colour. Together with the colour count, this catches a window that was merely
        // cleared.
        Assert.True(counts.Values.Max() < pixels * 0.98, "one colour covers nearly the whole picture");
    }

    /// <summary>
    /// Recognises a failed display by exit code or by messages from either output stream, which the
    /// caller joins together.
    /// </summary>
    private static bool DisplayDidNotComeUp(int exitCode, string output) =>
        exitCode == 139 || output.Contains("Failed to initialize GLFW") || output.Contains("Failed to open display")
        || output.Contains("xvfb-run: error");

    [Fact]
    public void Unknown_option_prints_one_usage_line_and_exits_with_2()
    {
        var (exitCode, stdout, stderr) = ProgramRunner.Run(ProgramRunner.Dotnet,
            [ProgramRunner.ProgramPath, "--data-dir", _dataDir, "--frobnicate"], output);

        Assert.Equal(2, exitCode);
        Assert.Equal("", stdout);
        // Empty entries are removed, so the newline at the end does not count as a second line,
        // while a stack trace would fail the test.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--frobnicate", line);
        Assert.Contains("usage: Quillmoor", line);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_exits_with_1()
    {
        // DISPLAY is removed from the child's environment alone, so the test gives the same result
        // on a desktop and leaves other tests undisturbed.
        var (exitCode, _, stderr) = ProgramRunner.Run(ProgramRunner.Dotnet, [ProgramRunner.ProgramPath, "--data-dir", _dataDir],
            output, info => info.Environment.Remove("DISPLAY"));

        Assert.Equal(1, exitCode);
        Assert.Contains("no display", stderr);
        Assert.Contains("xvfb-run", stderr);
    }

    public void Dispose()
    {
        // Failing to clean up is ignored, so it cannot hide the result of the test itself.
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }
}
