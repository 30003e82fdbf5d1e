namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// Small building blocks for sounds made in code: notes, envelopes, band-limited tones and mixing
/// into a buffer. Every note rises from silence and falls back to it (an attack and a release with
/// rounded corners), so nothing made here starts or stops with a click.
/// </summary>
public static class Synth
{
    public const int SampleRate = 22050;

    /// <summary>Attack of a plucked note, in seconds.</summary>
    public const float PluckAttack = 0.006f;

    /// <summary>Every note's release: its last stretch fades to silence.</summary>
    public const float Release = 0.04f;

    /// <summary>Partials of a tone stop below this, well under half the sample rate, so nothing folds back.</summary>
    public const float HighestPartialHz = 8000f;

    /// <summary>Frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// Loudness 0 to 1 at <paramref name="t"/> seconds into a sound <paramref name="seconds"/> long:
    /// rises over <paramref name="attack"/>, falls to 0 over the last <paramref name="release"/>, both
    /// along a half cosine so that the sound meets silence smoothly.
    /// </summary>
    public static float Envelope(float t, float seconds, float attack, float release)
    {
        if (t <= 0f || t >= seconds) return 0f;
        float rise = attack <= 0f ? 1f : Smooth(t / attack);
        float fall = release <= 0f ? 1f : Smooth((seconds - t) / release);
        return rise * fall;
    }

    /// <summary>0 to 1 along a half cosine for x from 0 to 1 (held at the ends outside).</summary>
    public static float Smooth(float x) => x >= 1f ? 1f : x <= 0f ? 0f : 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    /// <summary>
    /// A band-limited tone at <paramref name="cycles"/> (frequency × time): partials 1, 2, 3 … at 1 / k^<paramref name="rolloff"/>,
    /// those above <see cref="HighestPartialHz"/> left out. Rolloff 1 sounds like a sawtooth, 2 much softer.
    /// </summary>
    public static float Tone(float cycles, float hz, float rolloff = 1f, int maxPartials = 24)
    {
        float sum = 0;
        for (int k = 1; k <= maxPartials && k * hz < HighestPartialHz; k++)
            sum += MathF.Sin(MathF.Tau * k * cycles) / MathF.Pow(k, rolloff);
        return sum;
    }

    /// <summary>The same tone with only odd partials: hollow, like a reed or a horn.</summary>
    public static float OddTone(float cycles, float hz, int maxPartials = 15)
    {
        float sum = 0;
        for (int k = 1; k <= maxPartials && k * hz < HighestPartialHz; k += 2)
            sum += MathF.Sin(MathF.Tau * k * cycles) / k;
        return sum;
    }

    /// <summary>Adds a plucked note: a few harmonics that fade out exponentially, with a soft attack and a release.</summary>
    public static void Pluck(float[] buffer, float startSeconds, float seconds, float hz, float volume, float decay = 4f)
    {
        Mix(buffer, startSeconds, seconds, volume, t =>
        {
            float phase = MathF.Tau * hz * t;
            float tone = MathF.Sin(phase) + 0.35f * MathF.Sin(2 * phase) + 0.12f * MathF.Sin(3 * phase);
            return tone * MathF.Exp(-decay * t) * Envelope(t, seconds, PluckAttack, MathF.Min(Release, seconds / 2));
        });
    }

    /// <summary>Adds a soft held chord tone that swells in and fades out within its length.</summary>
    public static void Pad(float[] buffer, float startSeconds, float seconds, float hz, float volume)
    {
        Mix(buffer, startSeconds, seconds, volume, t =>
        {
            float phase = MathF.Tau * hz * t;
            float tone = MathF.Sin(phase) + 0.2f * MathF.Sin(2.01f * phase) + 0.1f * MathF.Sin(3 * phase);
            return tone * Envelope(t, seconds, MathF.Min(0.35f, seconds / 3), MathF.Min(0.5f, seconds / 3));
        });
    }

    /// <summary>
    /// Adds a short dull knock (a rail joint under a wheel, a soft drum): a low body tone and its
    /// fifth, roughened by noise that four smoothing stages keep dark, with a quick rounded attack
    /// and a fading tail. <paramref name="tone"/> from 0 to 1 brightens the noise.
    /// </summary>
    public static void Tick(float[] buffer, float startSeconds, float seconds, float volume, int seed, float tone = 0.3f)
    {
        var random = new Random(seed);
        var stages = new float[4];
        float smoothing = 0.05f + 0.15f * Math.Clamp(tone, 0f, 1f);
        Mix(buffer, startSeconds, seconds, volume, t =>
        {
            float signal = (float)(random.NextDouble() * 2 - 1);
            for (int k = 0; k < stages.Length; k++) signal = stages[k] += (signal - stages[k]) * smoothing;
            float body = 0.6f * MathF.Sin(MathF.Tau * 140f * t) + 0.3f * MathF.Sin(MathF.Tau * 210f * t);
            return (6f * signal + body) * MathF.Exp(-t * 40f) * Envelope(t, seconds, 0.004f, MathF.Min(Release, seconds / 2));
        });
    }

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

    /// <summary>
    /// Fills a loop of <paramref name="seconds"/> from <paramref name="wave"/>. Parts of the wave that
    /// do not repeat exactly (noise) are made seamless by fading the loop's last <paramref name="seam"/>
    /// seconds into the sound that came just before its start.
    /// </summary>
    public static float[] Loop(float seconds, Func<float, float> wave, float seam = 0.05f)
    {
        int count = (int)(seconds * SampleRate);
        int overlap = Math.Min(count / 2, (int)(seam * SampleRate));
        var samples = new float[count];
        for (int i = 0; i < count; i++) samples[i] = wave(i / (float)SampleRate);
        for (int i = 0; i < overlap; i++)
        {
            float into = Smooth((i + 1f) / (overlap + 1f));
            float before = wave((i - overlap) / (float)SampleRate);
            int at = count - overlap + i;
            samples[at] = samples[at] * (1f - into) + before * into;
        }
        return samples;
    }

    /// <summary>Repeatable noise from -1 to 1 for a sample time.</summary>
    public static float Noise(float t, uint seed = 0)
    {
        uint x = ((uint)(int)MathF.Round(t * SampleRate) + seed * 7919u) * 2654435761u;
        x ^= x >> 13;
        x *= 0x5bd1e995u;
        x ^= x >> 15;
        return (x & 0xFFFF) / 32768f - 1f;
    }

    /// <summary>Noise that wanders smoothly, about <paramref name="hz"/> times a second: a rumble rather than a hiss.</summary>
    public static float SmoothNoise(float t, float hz, uint seed = 0)
    {
        float x = t * hz;
        float cell = MathF.Floor(x);
        float a = Noise(cell / SampleRate, seed), b = Noise((cell + 1) / SampleRate, seed);
        return a + (b - a) * Smooth(x - cell);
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
