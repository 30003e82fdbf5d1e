/*
 * Runs parec as a child process and collects the samples it writes until Stop is called. A
 * background thread reads the raw bytes, turns them into floats and adds them to a list guarded by
 * its own lock. The first chunk also fixes StartedAt on the caller's clock, so the caller should
 * wait for WaitForSound before relying on it. Stop ends the process, lets the reader finish and
 * copies the list; Dispose then releases the process.
 */
using System.Diagnostics;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>Records a sink's monitor with <c>parec</c> as 32-bit float mono samples.</summary>
public sealed class ParecRecorder : IDisposable
{
    private readonly Process _process;
    private readonly Thread _reader;
    private readonly List<float> _samples = new();
    private readonly Stopwatch _clock;
    private readonly ManualResetEventSlim _first = new();
    /// <summary>
    /// Stays at -1 until the first chunk arrives; StartedAt reads 0 until then.
    /// </summary>
    private long _firstTicks = -1;

    public ParecRecorder(AudioServer server, int rate, Stopwatch clock)
    {
        _clock = clock;
        Rate = rate;
        var info = new ProcessStartInfo("parec") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[]
                 {
                     "--server=" + server.Address, "-d", server.SinkName + ".monitor", "--raw", "--format=float32le",
                     $"--rate={rate}", "--channels=1", "--latency-msec=10",
                 })
            info.ArgumentList.Add(a);
        _process = Process.Start(info) ?? throw new InvalidOperationException("could not start parec");
        // Errors are read and dropped so that a full pipe cannot block parec.
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        _reader = new Thread(Read) { IsBackground = true, Name = "parec reader" };
        _reader.Start();
    }

    public int Rate { get; }

    /// <summary>Waits for the first samples; returns false if none came.</summary>
    public bool WaitForSound(TimeSpan timeout) => _first.Wait(timeout);

    /// <summary>Clock time (seconds) of the first recorded sample.</summary>
    public double StartedAt => _firstTicks < 0 ? 0 : _firstTicks / (double)Stopwatch.Frequency;

    private void Read()
    {
        var stream = _process.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        int kept = 0;
        while (true)
        {
            int n;
            try { n = stream.Read(buffer, kept, buffer.Length - kept); }
            catch (IOException) { break; }
            catch (ObjectDisposedException) { break; }
            // Zero bytes means the stream has ended, which is how killing parec in Stop ends this
            // thread.
            if (n <= 0) break;
            n += kept;
            // A read can end in the middle of a 4-byte sample: of 10 bytes, 8 become two samples
            // and 2 are kept for the next round.
            int whole = n / 4 * 4;
            lock (_samples)
            {
                if (_firstTicks < 0)
                {
                    // The first chunk ends now; its first sample was heard that much earlier.
                    _firstTicks = _clock.ElapsedTicks - (long)(whole / 4 / (double)Rate * Stopwatch.Frequency);
                    // Signalled only after the start time is stored, so a caller released by
                    // WaitForSound finds StartedAt filled in.
                    _first.Set();
                }
                for (int i = 0; i < whole; i += 4) _samples.Add(BitConverter.ToSingle(buffer, i));
            }
            kept = n - whole;
            // Moves the kept bytes to the front, where the next read continues behind them.
            Array.Copy(buffer, whole, buffer, 0, kept);
        }
    }

    public Recording Stop()
    {
        // The process must end before the join, because the reader stops only when its stream
        // does.
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit(5000);
        _reader.Join(5000);
        lock (_samples) return new Recording(_samples.ToArray(), Rate);
    }

    public void Dispose()
    {
        // Covers a recorder that is disposed without Stop, for instance after a failed test.
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
        _first.Dispose();
    }
}
