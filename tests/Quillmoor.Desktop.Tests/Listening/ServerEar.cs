using System.Diagnostics;
using Quillmoor.Desktop.Audio;
using Quillmoor.Testing;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// Listens the way a player does: the game runs in real time and plays through the window's audio
/// output (raylib's miniaudio) into a private PulseAudio server, whose sink monitor is recorded.
/// What it hears includes the device's own buffering and latency (about 0.1 s).
/// </summary>
public sealed class ServerEar : IEar
{
    public const int Rate = AudioOutput.SampleRate;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly AudioOutput _output;
    private readonly ParecRecorder _recorder;
    private double _lastFrame;
    private bool _stopped;

    public ServerEar(GameHarness game, AudioServer server)
    {
        Game = game;
        NativeEnvironment.Set("PULSE_SERVER", server.Address);
        NativeEnvironment.Set("PULSE_SINK", server.SinkName);
        _output = AudioOutput.Open(game.Log, verbose: false);
        if (!_output.IsOpen) throw new InvalidOperationException("the audio output did not open on the private server");
        _recorder = new ParecRecorder(server, Rate, _clock);
        if (!_recorder.WaitForSound(TimeSpan.FromSeconds(5))) throw new InvalidOperationException("parec recorded nothing");
        _lastFrame = Seconds;
    }

    public GameHarness Game { get; }

    private double Seconds => _clock.Elapsed.TotalSeconds;

    public double Now => Seconds - _recorder.StartedAt;

    public void Play(double seconds)
    {
        double end = Seconds + seconds;
        while (Seconds < end)
        {
            double next = _lastFrame + GameHarness.FrameTime;
            double wait = next - Seconds;
            if (wait > 0.001) Thread.Sleep(TimeSpan.FromSeconds(wait));
            double now = Seconds;
            float dt = (float)Math.Min(0.1, now - _lastFrame);
            _lastFrame = now;
            Game.World.Step(dt);
            _output.Update(Game.World, dt);
        }
    }

    public Recording Stop()
    {
        if (_stopped) throw new InvalidOperationException("already stopped");
        _stopped = true;
        // Let the device play out what it was given before the recording ends.
        Play(0.3);
        return _recorder.Stop();
    }

    public void Dispose()
    {
        _recorder.Dispose();
        _output.Dispose();
        Game.Dispose();
    }
}
