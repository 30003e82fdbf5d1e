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
        var buffer = new float[(int)(0.07f * Synth.SampleRate)];
        Synth.Pluck(buffer, 0, 0.07f, 1320f, 0.6f, 70f);
        Synth.Tick(buffer, 0, 0.03f, 0.4f, 7, 0.6f);
        return new AudioClip("click", Synth.Normalize(buffer, 0.6f), Synth.SampleRate);
    }
}
