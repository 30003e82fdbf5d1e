using System.Runtime.InteropServices;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Turns the stop signals (terminate, interrupt, hang-up) into a request to end the run normally,
/// so the progress is saved and the window closed instead of the process just dying.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();

    private StopSignals() { }

    public static StopSignals Register(Action stop, GameLog log)
    {
        var signals = new StopSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    context.Cancel = true;
                    stop();
                }));
            }
            catch (PlatformNotSupportedException) { log.Write($"Signals: {signal} cannot be caught here"); }
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
