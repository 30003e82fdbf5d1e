using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// The train level's sounds, synthesized once. The loops (running, engine, idle, horn, brake squeal)
/// repeat seamlessly and start and stop through the mixer's fades; the click has its own attack and
/// release; the crash is a one-off. Tones are built from band-limited partials, so none of them buzzes or folds back.
/// </summary>
public static class LevelSounds
{
    public const int Rate = Synth.SampleRate;

    /// <summary>The traction motors' whine at full pitch; the running sound's pitch follows the speed.</summary>
    public const float WhineHz = 420f;

    private static readonly Lazy<AudioClip> RunningClip = new(() => Make("engine", Synth.Loop(2f, t =>
        0.3f * MathF.Sin(MathF.Tau * WhineHz * t) + 0.08f * MathF.Sin(MathF.Tau * 2 * WhineHz * t)
        + 0.1f * Synth.Tone(60f * t, 60f, 1.5f) + 0.25f * Synth.SmoothNoise(t, 220f, 1))));

    private static readonly Lazy<AudioClip> EngineClip = new(() => Make("engine-hum", Synth.Loop(2f, t =>
        (0.22f * Synth.Tone(45f * t, 45f, 1.4f) + 0.1f * Synth.SmoothNoise(t, 160f, 2)) * (0.92f + 0.08f * MathF.Sin(MathF.Tau * 6f * t)))));

    private static readonly Lazy<AudioClip> IdleClip = new(() => Make("idle", Synth.Loop(2f, t =>
        0.25f * Synth.Tone(38f * t, 38f, 1.6f) * (0.75f + 0.25f * MathF.Sin(MathF.Tau * 4f * t)))));

    private static readonly Lazy<AudioClip> HornClip = new(() => Make("horn", Synth.Loop(1f, t =>
        0.2f * Synth.OddTone(311f * t, 311f) + 0.17f * Synth.OddTone(370f * t, 370f) + 0.1f * Synth.OddTone(466f * t, 466f))));

    private static readonly Lazy<AudioClip> BrakeClip = new(() => Make("brake", Synth.Loop(1f, t =>
        0.3f * MathF.Sin(MathF.Tau * 2400f * t + 90f / 7f * MathF.Sin(MathF.Tau * 7f * t))
        + 0.08f * MathF.Sin(MathF.Tau * 4800f * t) + 0.06f * Synth.SmoothNoise(t, 3000f, 3))));

    private static readonly Lazy<AudioClip> ClickClip = new(() =>
    {
        const float seconds = 0.06f;
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            samples[i] = MathF.Sin(MathF.Tau * 1800f * t) * MathF.Exp(-t * 80f) * Synth.Envelope(t, seconds, 0.002f, 0.02f);
        }
        return Make("click", samples);
    });

    private static readonly Lazy<AudioClip> CrashClip = new(() =>
    {
        const float seconds = 1.4f;
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            samples[i] = (0.45f * Synth.SmoothNoise(t, 2500f, 4) + 0.3f * Synth.SmoothNoise(t, 380f, 5) + 0.12f * MathF.Sin(MathF.Tau * 1270f * t))
                * MathF.Exp(-t * 3.2f) * Synth.Envelope(t, seconds, 0.003f, 0.3f);
        }
        return Make("crash", samples);
    });

    /// <summary>The running sound, played while the train moves.</summary>
    public static AudioClip Engine => RunningClip.Value;

    /// <summary>The engine's steady hum, heard from the start of a level whatever the train does.</summary>
    public static AudioClip EngineHum => EngineClip.Value;

    public static AudioClip Idle => IdleClip.Value;
    public static AudioClip Horn => HornClip.Value;
    public static AudioClip Brake => BrakeClip.Value;
    public static AudioClip Click => ClickClip.Value;

    /// <summary>Metal striking metal, once: a car struck at a crossing, a train met head-on.</summary>
    public static AudioClip Crash => CrashClip.Value;

    private static AudioClip Make(string name, float[] samples)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples, Rate);
    }
}
