using Quillmoor.Desktop.Audio;
using Quillmoor.Engine.Audio;
using Quillmoor.Testing;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// Listens at the window's own mixer, without a sound card or an audio server: every frame the mixer
/// follows the sources and renders exactly that frame's samples. Frame times wander around 1/60 s the
/// way they do in a window on a busy machine, so faults that only show with uneven frames are heard too.
/// </summary>
public sealed class MixerEar : IEar
{
    public const int Rate = AudioOutput.SampleRate;

    private readonly SoftwareMixer _mixer = new(Rate);
    private readonly List<float> _heard = new();
    private readonly Random _frames = new(18);
    private double _owed;

    public MixerEar(GameHarness game) => Game = game;

    public GameHarness Game { get; }

    public double Now => _heard.Count / (double)Rate;

    public void Play(double seconds)
    {
        double end = Now + seconds;
        while (Now < end)
        {
            float dt = GameHarness.FrameTime * (0.75f + 0.5f * (float)_frames.NextDouble());
            Game.World.Step(dt);
            var audio = Game.World.GetSystem<AudioSystem>();
            _mixer.Observe(audio, dt);
            _owed += dt * Rate;
            int count = (int)_owed;
            _owed -= count;
            var buffer = new float[count];
            _mixer.Mix(buffer);
            _heard.AddRange(buffer);
        }
    }

    public Recording Stop() => new(_heard.ToArray(), Rate);

    public void Dispose() => Game.Dispose();
}
