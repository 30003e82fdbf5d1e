/*
 * Gives the listening tests a PulseAudio server and a null sink to play into, or a reason why
 * there is none. The constructor does all the work in order: it settles on an address, checks that
 * the server answers, then loads the sink there. Callers look at Available first and report Reason
 * when it is false. ListeningCollection shares one instance among its tests, and Dispose undoes
 * only what the constructor set up: the sink's module, then the daemon and its folder if they were
 * started here.
 */
using System.Diagnostics;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// The private PulseAudio server the listening tests play into. <c>.ci/run</c> starts one and names it
/// in QUILLMOOR_AUDIO_SERVER; without that, one is started here when PulseAudio is installed. The
/// tests never talk to a server they were not given or did not start (a developer's own sound stays
/// untouched). Each run plays into a null sink of its own and records that sink's monitor.
/// </summary>
public sealed class AudioServer : IDisposable
{
    public const string ServerVariable = "QUILLMOOR_AUDIO_SERVER";

    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The daemon and its folder are set only when the server was started here, so Dispose leaves a
    /// given server running.
    /// </summary>
    private readonly Process? _own;
    private readonly string? _runtimeDir;
    private readonly string? _module;

    public AudioServer()
    {
        string? given = Environment.GetEnvironmentVariable(ServerVariable);
        if (!string.IsNullOrWhiteSpace(given))
        {
            // A server that was named but does not answer ends the attempt; no private one is
            // started in its place.
            if (!Answers(given))
            {
                Reason = $"the audio server in {ServerVariable} ({given}) does not answer";
                return;
            }
            Address = given;
        }
        else if (ProgramRunner.FindOnPath("pulseaudio") is null || ProgramRunner.FindOnPath("pactl") is null)
        {
            Reason = $"PulseAudio is not installed and {ServerVariable} is not set (.ci/run installs and starts one)";
            return;
        }
        else
        {
            _runtimeDir = Directory.CreateTempSubdirectory("quillmoor-pulse-").FullName;
            // Must be the same socket path that StartDaemon passes to the daemon, or Answers would
            // wait at a place where nothing listens.
            string address = "unix:" + Path.Combine(_runtimeDir, "native");
            _own = StartDaemon(_runtimeDir);
            // Polls every 100 ms until the server answers, ten seconds pass or the daemon exits,
            // so a daemon that dies at once does not cost the whole timeout.
            var clock = Stopwatch.StartNew();
            while (!Answers(address) && clock.Elapsed < StartTimeout && !_own.HasExited) Thread.Sleep(100);
            // The loop can end for three reasons, so the server is asked once more to learn
            // whether it is really up.
            if (!Answers(address))
            {
                Reason = "a private PulseAudio server did not come up";
                return;
            }
            Address = address;
        }
        // The process id keeps sinks apart when several test runs use the same given server.
        SinkName = $"quillmoor_listen_{Environment.ProcessId}";
        // Pactl reads Address, so this has to come after Address is set.
        var (code, output) = Pactl("load-module", "module-null-sink", $"sink_name={SinkName}", "rate=44100", "channels=1");
        if (code != 0)
        {
            Reason = $"the audio server refused a null sink: {output}";
            // Address stays set here, so it is the null SinkName that makes Available false.
            SinkName = null;
            return;
        }
        // On success pactl prints the index of the loaded module, which Dispose needs to unload
        // it.
        _module = output.Trim();
        Reason = "";
    }

    /// <summary>Why the listening through a server is skipped (empty when it is not).</summary>
    public string Reason { get; } = "";

    public string? Address { get; }

    public string? SinkName { get; }

    public bool Available => Address is not null && SinkName is not null;

    private static Process StartDaemon(string runtimeDir)
    {
        var info = new ProcessStartInfo("pulseaudio")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Running in the foreground keeps the returned Process the daemon itself, so Dispose can
        // kill it; the idle time of -1 stops it from exiting between tests.
        foreach (var a in new[]
                 {
                     "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--log-target=stderr",
                     "-L", $"module-native-protocol-unix socket={Path.Combine(runtimeDir, "native")} auth-anonymous=1",
                     "-L", "module-null-sink sink_name=quillmoor_null",
                 })
            info.ArgumentList.Add(a);
        // Its own runtime and home folders: it reads no user configuration and leaves no files behind.
        info.Environment["XDG_RUNTIME_DIR"] = runtimeDir;
        info.Environment["PULSE_RUNTIME_PATH"] = runtimeDir;
        info.Environment["HOME"] = runtimeDir;
        info.Environment["XDG_CONFIG_HOME"] = runtimeDir;
        var process = Process.Start(info) ?? throw new InvalidOperationException("could not start pulseaudio");
        // The output is thrown away but must still be read, since a full pipe would block the
        // daemon.
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    private static bool Answers(string address) => Run("pactl", ["--server=" + address, "info"]).Code == 0;

    public (int Code, string Output) Pactl(params string[] args) => Run("pactl", ["--server=" + Address, .. args]);

    private static (int Code, string Output) Run(string file, IEnumerable<string> args)
    {
        var info = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info)!;
            // Both streams are read while the program runs; waiting for the exit first could hang
            // once a pipe fills up.
            var output = process.StandardOutput.ReadToEndAsync();
            var error = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return (-1, "timed out");
            }
            return (process.ExitCode, output.Result + error.Result);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            // A program that cannot be started counts as a failed call, so Answers gives false
            // instead of throwing.
            return (-1, ex.Message);
        }
    }

    public void Dispose()
    {
        // The module is unloaded while the server still runs; on a given server the sink would
        // otherwise outlive the tests.
        if (_module is not null) Pactl("unload-module", _module);
        if (_own is not null)
        {
            if (!_own.HasExited)
            {
                _own.Kill();
                _own.WaitForExit(5000);
            }
            _own.Dispose();
        }
        if (_runtimeDir is not null)
        {
            // Clearing up is best effort: a file that cannot be deleted must not fail the test
            // run.
            try { Directory.Delete(_runtimeDir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
