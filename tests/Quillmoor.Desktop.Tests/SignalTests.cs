/*
 * Runs the real program under its own Xvfb server, waits until its log shows that rendering has
 * begun, and sends it SIGTERM. The test then expects exit code 0 and a preferences file in the
 * temporary data directory. That file must be absent just before the signal, since otherwise its
 * presence afterwards would prove nothing.
 */
using System.Diagnostics;
using Quillmoor.Engine;
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests;

/// <summary>A stop signal ends the run like closing the window: the progress is saved first.</summary>
public sealed class SignalTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("quillmoor-signal-").FullName;

    [Fact]
    public async Task Sigterm_saves_the_progress_and_exits_cleanly()
    {
        // Where the test cannot run, it returns early and counts as passed.
        if (!OperatingSystem.IsLinux() || ProgramRunner.FindOnPath("Xvfb") is not { } xvfb) return;
        // Takes a display number from 500 to 799 out of the process id, so that test runs side by
        // side seldom collide: id 1234 gives :534.
        string display = ":" + (500 + Environment.ProcessId % 300);
        using var server = Process.Start(new ProcessStartInfo(xvfb, [display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        try
        {
            await Task.Delay(1000);
            var info = new ProcessStartInfo(ProgramRunner.Dotnet, [ProgramRunner.ProgramPath, "--data-dir", _dataDir, "--after", "60"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            info.Environment["DISPLAY"] = display;
            using var game = Process.Start(info)!;
            // Reading starts before the waiting, because a full pipe would block the game while it
            // writes.
            var stderr = game.StandardError.ReadToEndAsync();
            var log = Path.Combine(_dataDir, "quillmoor.log");
            var until = DateTime.UtcNow.AddSeconds(60);
            // Ends on the log line, after 60 seconds, or as soon as the game has exited, so a
            // crash at startup does not cost the whole minute.
            while (DateTime.UtcNow < until && !(File.Exists(log) && File.ReadAllText(log).Contains("Renderer:")) && !game.HasExited)
                await Task.Delay(100);
            await Task.Delay(500);
            Assert.False(File.Exists(Path.Combine(_dataDir, FilePreferenceStore.FileName)), "saved before the signal");

            // The kill command is used because Process.Kill sends SIGKILL on Linux, which a
            // program cannot handle and so could not save on.
            Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();
            Assert.True(game.WaitForExit(30000), "the game did not stop after SIGTERM");
            output.WriteLine(await stderr);

            Assert.Equal(0, game.ExitCode);
            Assert.Contains("FirstTimePlay", File.ReadAllText(Path.Combine(_dataDir, FilePreferenceStore.FileName)));
        }
        finally
        {
            // The server is a separate process that would outlive the test, so it is stopped even
            // when an assertion fails.
            server.Kill();
            server.WaitForExit();
        }
    }

    public void Dispose()
    {
        // A directory that cannot be deleted does not turn a passed test into a failed one.
        try { Directory.Delete(_dataDir, recursive: true); }
        catch (IOException) { }
    }
}
