using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>A one-shot clip the mixer is playing to its end.</summary>
public sealed class OneShotVoice
{
    public OneShotVoice(AudioClip clip, double cursor, float volume)
    {
        Clip = clip;
        Cursor = cursor;
        Volume = volume;
    }

    public AudioClip Clip { get; }

    public double Cursor { get; set; }

    public float Volume { get; }
}
