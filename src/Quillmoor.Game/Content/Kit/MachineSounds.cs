/*
 * Renders four mono effects from formulas rather than audio files. Each property reads a Lazy, so
 * a clip is computed on first use and the same instance is returned afterwards. The clip's lambda
 * gives the wave at a time in seconds, and Make samples it at Rate, shapes one-shots with
 * Synth.Envelope and clamps the result.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Kit;

/// <summary>The machines' sounds, synthesized once: the fork motor's whine, the crane's hydraulics and a container's clank.</summary>
public static class MachineSounds
{
    public const int Rate = 22050;

    /// <summary>
    /// Both tones complete whole cycles in the one-second loop (92 and 184), so their end meets
    /// their start; a fractional frequency would add a jump at the seam.
    /// </summary>
    private static readonly Lazy<AudioClip> ForkMotorClip = new(() => Make("forkmotor", 1f, t =>
        0.22f * Saw(t * 92f) + 0.12f * MathF.Sin(t * MathF.Tau * 184f) + 0.05f * Noise(t)));
    private static readonly Lazy<AudioClip> HydraulicsClip = new(() => Make("hydraulics", 1f, t =>
        0.2f * Saw(t * 61f) * (0.8f + 0.2f * MathF.Sin(t * MathF.Tau * 6f)) + 0.08f * Noise(t)));
    private static readonly Lazy<AudioClip> ClankClip = new(() => Make("clank", 0.5f, oneShot: true, t =>
        (0.5f * MathF.Sin(t * MathF.Tau * 180f) + 0.3f * MathF.Sin(t * MathF.Tau * 431f) + 0.2f * Noise(t)) * MathF.Exp(-t * 9f)));
    private static readonly Lazy<AudioClip> NotchClip = new(() => Make("notch", 0.08f, oneShot: true, t =>
        MathF.Sin(t * MathF.Tau * 900f) * MathF.Exp(-t * 60f)));

    public static AudioClip ForkMotor => ForkMotorClip.Value;
    public static AudioClip Hydraulics => HydraulicsClip.Value;
    public static AudioClip Clank => ClankClip.Value;
    public static AudioClip Notch => NotchClip.Value;

    private static AudioClip Make(string name, float seconds, Func<float, float> wave) => Make(name, seconds, false, wave);

    /// <summary>A one-shot gets an attack and a release so that it neither starts nor ends with a click; loops get theirs from the mixer.</summary>
    private static AudioClip Make(string name, float seconds, bool oneShot, Func<float, float> wave)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)Rate;
            // The release is capped at a third of the length, so the 0.08 s notch fades over about
            // 0.027 s instead of 0.04 s.
            float envelope = oneShot ? Synth.Envelope(t, seconds, 0.003f, MathF.Min(Synth.Release, seconds / 3)) : 1f;
            samples[i] = Math.Clamp(wave(t) * envelope, -1f, 1f);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>
    /// Only the fraction of a cycle counts: 0.25 and 3.25 both give -0.5.
    /// </summary>
    private static float Saw(float cycles) => 2f * (cycles - MathF.Floor(cycles)) - 1f;

    private static float Noise(float t)
    {
        // Hashes the sample index, so a given time yields the same value on every call.
        uint x = (uint)(t * Rate) * 2654435761u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 32768f - 1f;
    }
}
