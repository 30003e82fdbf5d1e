using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// The mixer's copy of one audio source: where the mixer is in its clip, what the engine last said
/// about it, how loud it is heard right now, and its one-shots. The mixer plays ahead of the engine by
/// the output latency and only jumps to the engine's position when the engine moved in a way the
/// mixer could not foresee.
/// </summary>
public sealed class MixerVoice
{
    public AudioClip? Clip { get; set; }

    /// <summary>Seconds into <see cref="Clip"/> of the next sample to mix.</summary>
    public double Cursor { get; set; }

    /// <summary>The source's pitch and looping at the last look (the mixer never reads the source itself).</summary>
    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>The engine says the main clip plays.</summary>
    public bool Playing { get; set; }

    /// <summary>The global pause holds the source.</summary>
    public bool Held { get; set; }

    /// <summary>The loudness the source should be heard at: its volume times its group's and the master volume.</summary>
    public float Gain { get; set; }

    /// <summary>The loudness the main clip is heard at now; it glides toward its target instead of jumping.</summary>
    public float Level { get; set; }

    /// <summary>The same for the one-shots.</summary>
    public float ShotLevel { get; set; }

    /// <summary>The engine's position at the last look.</summary>
    public float LastEngineTime { get; set; }

    /// <summary>What the main clip played before it was started over: it fades out under the new start.</summary>
    public OneShotVoice? Tail { get; set; }

    public List<(AudioClip Clip, float Time)> KnownOneShots { get; } = new();

    public List<OneShotVoice> OneShots { get; } = new();
}
