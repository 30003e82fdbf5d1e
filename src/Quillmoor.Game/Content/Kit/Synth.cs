namespace Quillmoor.Game.Content.Kit;

/// <summary>Small building blocks for sounds made in code: notes, envelopes and mixing into a buffer.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>Adds a plucked note: a few harmonics that fade out exponentially.</summary>
    public static void Pluck(float[] buffer, float startSeconds, float seconds, float hz, float volume, float decay = 4f)
    {
        Mix(buffer, startSeconds, seconds, volume, t =>
        {
            float phase = MathF.Tau * hz * t;
            float tone = MathF.Sin(phase) + 0.35f * MathF.Sin(2 * phase) + 0.12f * MathF.Sin(3 * phase);
            return tone * MathF.Exp(-decay * t) * Attack(t, 0.004f);
        });
    }

    /// <summary>Adds a soft held chord tone that swells in and fades out within its length.</summary>
    public static void Pad(float[] buffer, float startSeconds, float seconds, float hz, float volume)
    {
        Mix(buffer, startSeconds, seconds, volume, t =>
        {
            float phase = MathF.Tau * hz * t;
            float tone = MathF.Sin(phase) + 0.2f * MathF.Sin(2.01f * phase) + 0.1f * MathF.Sin(3 * phase);
            float swell = MathF.Min(1f, t / 0.35f) * MathF.Min(1f, (seconds - t) / 0.5f);
            return tone * MathF.Max(0, swell);
        });
    }

    /// <summary>Adds a short filtered noise burst (a rail joint's click, a brush on a drum).</summary>
    public static void Tick(float[] buffer, float startSeconds, float seconds, float volume, int seed, float tone = 0.3f)
    {
        var random = new Random(seed);
        float last = 0;
        Mix(buffer, startSeconds, seconds, volume, t =>
        {
            float noise = (float)(random.NextDouble() * 2 - 1);
            last += (noise - last) * tone;
            return last * MathF.Exp(-t * 40f);
        });
    }

    private static float Attack(float t, float length) => t >= length ? 1f : t / length;

    private static void Mix(float[] buffer, float startSeconds, float seconds, float volume, Func<float, float> wave)
    {
        int start = (int)(startSeconds * SampleRate);
        int count = (int)(seconds * SampleRate);
        for (int i = 0; i < count; i++)
        {
            int at = (start + i) % buffer.Length;
            buffer[at] += volume * wave(i / (float)SampleRate);
        }
    }

    /// <summary>Scales the buffer so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        float max = 0;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return buffer;
        float k = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= k;
        return buffer;
    }
}
