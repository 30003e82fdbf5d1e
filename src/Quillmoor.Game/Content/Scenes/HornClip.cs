/*
 * Computes the train horn sample by sample, adding two clipped sine tones under a fade in and out.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Scenes;

/// <summary>A two-tone train horn, synthesized.</summary>
public static class HornClip
{
    public static AudioClip Build(float seconds = 1.2f, int rate = 22050)
    {
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            // Rises over the first 0.05 s and falls over the last 0.25 s, so the clip starts at
            // silence and doesn't click; at 1.2 s it is full from 0.05 to 0.95.
            float envelope = MathF.Min(1f, t / 0.05f) * MathF.Min(1f, (seconds - t) / 0.25f);
            float tone = Reedy(t, 311f) + Reedy(t, 370f) * 0.8f;
            // Peaks stay under 0.32 * (0.5 + 0.4) = 0.288, well inside the -1 to 1 range.
            samples[i] = 0.32f * envelope * tone;
        }
        return new AudioClip("TrainHorn", samples, rate);
    }

    /// <summary>A soft-edged square wave: the reedy timbre of an air horn.</summary>
    private static float Reedy(float t, float frequency) => MathF.Tanh(3f * MathF.Sin(MathF.Tau * frequency * t)) * 0.5f;
}
