/*
 * Starts a program as a child process, collects its output and exit code, and fails the test if it
 * hangs. Run does this for any executable; ProgramPath and Dotnet supply what is needed to start
 * the game itself through the dotnet host.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests;

/// <summary>Runs the built program (Quillmoor.dll next to the tests) as a separate process.</summary>
public static class ProgramRunner
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Quillmoor.dll");

    /// <summary>
    /// The dotnet command line sets this variable to its own executable, so the child uses the same
    /// host; unset or empty, the name is looked up on PATH.
    /// </summary>
    public static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, name)).FirstOrDefault(File.Exists);

    /// <summary>Runs <paramref name="file"/> and returns its exit code and what it wrote.</summary>
    public static (int ExitCode, string StdOut, string StdErr) Run(string file, IEnumerable<string> args, ITestOutputHelper log,
        Action<ProcessStartInfo>? configure = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        // Called after the arguments and defaults are in place, so the caller can override them,
        // for instance to set environment variables.
        configure?.Invoke(info);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"could not start {file}");
        // A child that reads its input gets end of file at once instead of waiting for it until
        // the timeout.
        process.StandardInput.Close();
        // Both streams must be drained while the child runs: if one pipe filled up unread, the
        // child would block on writing and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // The whole tree goes, or processes the child started would outlive the test.
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            Assert.Fail($"{file} {string.Join(' ', info.ArgumentList)} did not finish within {Timeout.TotalSeconds} s");
        }
        process.WaitForExit();
        log.WriteLine($"exit code {process.ExitCode}");
        // Result blocks until the stream has ended, so the log and the returned text hold the
        // complete output.
        log.WriteLine("stdout: " + stdout.Result);
        log.WriteLine("stderr: " + stderr.Result);
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
