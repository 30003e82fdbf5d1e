using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// The mixer's copy of one audio source: where the mixer is in its clip, what the engine last said
/// about it, and its one-shots. The mixer plays ahead of the engine by the output latency and only
/// jumps to the engine's position when the engine moved in a way the mixer could not foresee.
/// </summary>
public sealed class MixerVoice
{
    public AudioClip? Clip { get; set; }

    /// <summary>Seconds into <see cref="Clip"/> of the next sample to mix.</summary>
    public double Cursor { get; set; }

    public bool Playing { get; set; }

    /// <summary>The engine's position at the last look.</summary>
    public float LastEngineTime { get; set; }

    public List<(AudioClip Clip, float Time)> KnownOneShots { get; } = new();

    public List<OneShotVoice> OneShots { get; } = new();
}
