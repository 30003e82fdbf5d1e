using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Kit;

/// <summary>Short interface sounds made in code.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(BuildClick);

    /// <summary>A soft wooden click for every button.</summary>
    public static AudioClip Click => ClickClip.Value;

    private static AudioClip BuildClick()
    {
        const float seconds = 0.09f;
        // A little silence after the sound, so that the last note's release ends inside the clip.
        var buffer = new float[(int)((seconds + 0.01f) * Synth.SampleRate)];
        Synth.Pluck(buffer, 0, seconds, 1320f, 0.6f, 45f);
        Synth.Tick(buffer, 0, 0.04f, 0.4f, 7, 0.6f);
        return new AudioClip("click", Synth.Normalize(buffer, 0.8f), Synth.SampleRate);
    }
}
