using Quillmoor.Engine;
using Quillmoor.Engine.Audio;
using Raylib_cs;

namespace Quillmoor.Desktop.Audio;

/// <summary>The sound card: one mono float stream, refilled from the software mixer every frame.</summary>
public sealed class AudioOutput : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>Samples per half of the stream's double buffer (about 46 ms).</summary>
    public const int FramesPerBuffer = 2048;

    private readonly SoftwareMixer _mixer = new(SampleRate);
    private readonly float[] _buffer = new float[FramesPerBuffer];
    private AudioStream _stream;
    private bool _open;

    private AudioOutput() { }

    /// <summary>Opens the default output device, or returns a silent output when there is none.</summary>
    public static AudioOutput Open(GameLog log, bool verbose)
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
        Raylib.PlayAudioStream(output._stream);
        output._open = true;
        return output;
    }

    public bool IsOpen => _open;

    /// <summary>Follows the sources after the engine step and feeds the device what it has used up.</summary>
    public unsafe void Update(World world, float frameSeconds)
    {
        if (!_open) return;
        if (world.FindSystem<AudioSystem>() is { } audio) _mixer.Observe(audio, frameSeconds);
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            _mixer.Mix(_buffer);
            fixed (float* data = _buffer) Raylib.UpdateAudioStream(_stream, data, _buffer.Length);
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib.UnloadAudioStream(_stream);
        }
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
