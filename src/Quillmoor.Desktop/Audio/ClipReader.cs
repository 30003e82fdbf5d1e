/*
 * Turns a time in seconds into one amplitude, silent before the start and, unless looping, past
 * the end.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>Reads a clip at any position in seconds, between samples by straight-line interpolation.</summary>
public static class ClipReader
{
    public static float Sample(AudioClip clip, double seconds, bool loop)
    {
        var s = clip.Samples;
        if (s.Length == 0 || clip.SampleRate <= 0) return 0;
        double pos = seconds * clip.SampleRate;
        if (pos < 0) return 0;
        long i = (long)pos;
        if (i >= s.Length)
        {
            if (!loop) return 0;
            i %= s.Length;
        }
        float frac = (float)(pos - Math.Floor(pos));
        long j = i + 1;
        // After the last sample a looping clip blends toward its first, others toward zero: 0.8 a
        // quarter past gives 0.6.
        float next = j < s.Length ? s[j] : loop ? s[0] : 0f;
        return s[i] + (next - s[i]) * frac;
    }
}
