using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Raylib_cs;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// The sound card: one mono float stream that the audio device's own thread pulls from the
/// software mixer whenever it needs samples. The game thread only tells the mixer, once a frame,
/// what the sources do; a slow frame therefore never starves the device (no gaps, no clicks).
/// </summary>
public sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Samples per half of the stream's buffer (about 23 ms).</summary>
    public const int FramesPerBuffer = 1024;

    /// <summary>The open output the device's thread mixes for (there is one audio device per process).</summary>
    private static SoftwareMixer? _playing;
    private static readonly object Gate = new();

    private readonly SoftwareMixer _mixer = new(SampleRate);
    private AudioStream _stream;
    private bool _open;

    private AudioOutput() { }

    /// <summary>Opens the default output device, or returns a silent output when there is none.</summary>
    public static unsafe AudioOutput Open(GameLog log, bool verbose)
    {
        var output = new AudioOutput();
        if (!verbose) AlsaMessages.Silence();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("Audio: no output device, running silent");
            return output;
        }
        Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        output._stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
        lock (Gate) _playing = output._mixer;
        Raylib.SetAudioStreamCallback(output._stream, &Fill);
        Raylib.PlayAudioStream(output._stream);
        output._open = true;
        return output;
    }

    public bool IsOpen => _open;

    /// <summary>Tells the mixer what the sources did in this frame's engine step.</summary>
    public void Update(World world, float frameSeconds)
    {
        if (!_open || world.FindSystem<AudioSystem>() is not { } audio) return;
        lock (Gate) _mixer.Observe(audio, frameSeconds);
    }

    /// <summary>Runs on the audio device's thread: mixes the next <paramref name="frames"/> samples into its buffer.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        try
        {
            lock (Gate)
            {
                if (_playing is { } mixer) mixer.Mix(output);
                else output.Clear();
            }
        }
        catch (Exception)
        {
            // Nothing may escape into the audio thread; a failed mix is a moment of silence.
            output.Clear();
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            lock (Gate) _playing = null;
            Raylib.StopAudioStream(_stream);
            Raylib.UnloadAudioStream(_stream);
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
