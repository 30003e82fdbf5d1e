using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>A clip the mixer plays on its own: a one-shot to its end, or the fading tail of a restarted clip.</summary>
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

    public float Volume { get; set; }
}
