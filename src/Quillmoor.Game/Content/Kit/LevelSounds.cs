using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The train level's sounds, synthesized once: engine hum, idle, horn, brake squeal, a click and the crash.</summary>
public static class LevelSounds
{
    public const int Rate = 22050;

    private static readonly Lazy<AudioClip> EngineClip = new(() => Make("engine", 1f, t =>
        0.35f * Saw(t * 55f) + 0.2f * MathF.Sin(t * MathF.Tau * 110f) + 0.08f * Noise(t)));
    private static readonly Lazy<AudioClip> IdleClip = new(() => Make("idle", 1f, t =>
        0.3f * Saw(t * 38f) * (0.75f + 0.25f * MathF.Sin(t * MathF.Tau * 4f))));
    private static readonly Lazy<AudioClip> HornClip = new(() => Make("horn", 1f, t =>
        0.3f * Square(t * 311f) + 0.25f * Square(t * 370f) + 0.15f * Square(t * 466f)));
    private static readonly Lazy<AudioClip> BrakeClip = new(() => Make("brake", 1f, t =>
        0.25f * MathF.Sin(t * MathF.Tau * (2400f + 90f * MathF.Sin(t * MathF.Tau * 7f))) + 0.1f * Noise(t)));
    private static readonly Lazy<AudioClip> CrashClip = new(() => Make("crash", 1.4f, t =>
        (0.55f * Noise(t) + 0.25f * MathF.Sin(t * MathF.Tau * 190f) * Square(t * 23f) + 0.2f * MathF.Sin(t * MathF.Tau * 1270f))
        * MathF.Exp(-t * 3.2f)));
    private static readonly Lazy<AudioClip> ClickClip = new(() => Make("click", 0.06f, t =>
        MathF.Sin(t * MathF.Tau * 1800f) * MathF.Exp(-t * 80f)));

    public static AudioClip Engine => EngineClip.Value;
    public static AudioClip Idle => IdleClip.Value;
    public static AudioClip Horn => HornClip.Value;
    public static AudioClip Brake => BrakeClip.Value;
    public static AudioClip Click => ClickClip.Value;
    public static AudioClip Crash => CrashClip.Value;

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(wave(i / (float)Rate), -1f, 1f);
        return new AudioClip(name, samples, Rate);
    }

    private static float Saw(float cycles) => 2f * (cycles - MathF.Floor(cycles)) - 1f;

    private static float Square(float cycles) => cycles - MathF.Floor(cycles) < 0.5f ? 1f : -1f;

    /// <summary>Repeatable noise from the sample time.</summary>
    private static float Noise(float t)
    {
        uint x = (uint)(t * Rate) * 2654435761u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 32768f - 1f;
    }
}
