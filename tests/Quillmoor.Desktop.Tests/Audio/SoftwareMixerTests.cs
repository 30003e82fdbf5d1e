using Quillmoor.Desktop.Audio;
using Quillmoor.Engine;
using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Tests.Audio;

/// <summary>
/// The mixer against a real engine: sources in a world stepped at 100 frames a second, and the
/// mixer asked for 441 samples (one frame at 44,100 Hz) after each step, as the window does. A
/// switched source glides to its new loudness within 10 ms, which is exactly one such frame.
/// </summary>
public sealed class SoftwareMixerTests
{
    private const int Rate = 44100;
    private const float Frame = 0.01f;
    private const int FrameSamples = 441;

    private readonly World _world = new(new MemoryPreferenceStore());
    private readonly SoftwareMixer _mixer = new(Rate);

    private static AudioClip Constant(float value, float seconds) =>
        new("constant", Enumerable.Repeat(value, (int)(seconds * Rate)).ToArray(), Rate);

    /// <summary>Samples 0, 1, 2 … scaled down, so a sample's value tells where in the clip it was read.</summary>
    private static AudioClip Ramp(float seconds) =>
        new("ramp", Enumerable.Range(0, (int)(seconds * Rate)).Select(i => i / 1e6f).ToArray(), Rate);

    private AudioSource Source(AudioClip clip, bool loop = false, float volume = 1f)
    {
        var obj = new SceneObject("Speaker");
        var source = obj.AddComponent(new AudioSource { Clip = clip, Loop = loop, Volume = volume });
        _world.Add(obj);
        return source;
    }

    private AudioSystem Audio => _world.GetSystem<AudioSystem>();

    private float[] Step(int samples = FrameSamples)
    {
        _world.Step(Frame);
        _mixer.Observe(Audio, Frame);
        var output = new float[samples];
        _mixer.Mix(output);
        return output;
    }

    [Fact]
    public void Sources_are_summed_with_their_volumes_and_the_master_volume()
    {
        Source(Constant(0.5f, 1), loop: true).Play();
        Source(Constant(0.2f, 1), loop: true, volume: 0.5f).Play();
        Audio.MasterVolume = 0.5f;

        Step();
        var output = Step();

        Assert.All(output, s => Assert.Equal(0.3f, s, 5));
    }

    [Fact]
    public void Music_and_effects_follow_their_own_volumes()
    {
        Source(Constant(0.5f, 1), loop: true).Play();
        var music = Source(Constant(0.2f, 1), loop: true);
        music.Group = AudioGroup.Music;
        music.Play();
        Audio.MusicVolume = 0.5f;
        Audio.EffectsVolume = 0.2f;

        Step();

        Assert.All(Step(), s => Assert.Equal(0.5f * 0.2f + 0.2f * 0.5f, s, 5));
    }

    [Fact]
    public void A_started_source_and_a_volume_change_glide_instead_of_jumping()
    {
        var source = Source(Constant(0.5f, 1), loop: true);
        source.Play();
        var start = Step();
        source.Volume = 0.1f;
        var softer = Step();

        float steepest = start.Concat(softer).Zip(start.Concat(softer).Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        Assert.True(steepest < 0.5f / 200, $"a jump of {steepest}");
        Assert.Equal(0.5f, start[^1], 3);
        Assert.Equal(0.05f, softer[^1], 3);
    }

    [Fact]
    public void The_sum_is_clipped_to_full_scale()
    {
        for (int i = 0; i < 3; i++) Source(Constant(0.6f, 1), loop: true).Play();

        Step();
        Assert.All(Step(), s => Assert.Equal(1f, s));
    }

    [Fact]
    public void Playback_runs_on_without_gaps_or_repeats_from_frame_to_frame()
    {
        Source(Ramp(1)).Play();

        var samples = Enumerable.Range(0, 20).SelectMany(_ => Step()).ToArray();

        // The first frame starts where the engine stands after one frame and fades in; from then on every sample follows the last.
        for (int i = FrameSamples + 1; i < samples.Length; i++) Assert.Equal(1e-6f, samples[i] - samples[i - 1], 7);
    }

    [Fact]
    public void Pitch_reads_the_clip_faster()
    {
        var source = Source(Ramp(1));
        source.Pitch = 2;
        source.Play();

        Step();
        var output = Step();

        for (int i = 1; i < output.Length; i++) Assert.Equal(2e-6f, output[i] - output[i - 1], 7);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_in_silence_and_a_looping_one_wraps_round()
    {
        Source(Constant(0.5f, 0.05f)).Play();                    // 2205 samples, 441 of them played in the first frame
        var looping = Source(Ramp(0.015f), loop: true);
        looping.Play();

        var output = Step(2000);

        var ramp = looping.Clip!.Samples;
        Assert.Equal(0.5f + ramp[(FrameSamples + 600) % ramp.Length], output[600], 5);
        // The last 10 ms of the clip fade into its end instead of stopping on a sample.
        Assert.InRange(output[1700] - ramp[(FrameSamples + 1700) % ramp.Length], 0.001f, 0.1f);
        Assert.Equal(ramp[(FrameSamples + 1900) % ramp.Length], output[1900], 5);
    }

    [Fact]
    public void The_global_pause_fades_everything_out_and_playback_resumes_where_it_stopped()
    {
        Source(Ramp(1)).Play();
        Step();
        var before = Step();
        Audio.Paused = true;

        Step();
        for (int i = 0; i < 5; i++) Assert.All(Step(), s => Assert.Equal(0f, s));
        Audio.Paused = false;
        Step();
        var after = Step();

        // On from where it was, give or take the fades: not started over, and not moved on through the pause.
        Assert.InRange(after[0] - before[^1], 0f, 3 * FrameSamples * 1e-6f);
    }

    [Fact]
    public void A_source_that_ignores_the_pause_is_still_heard()
    {
        var buttons = Source(Constant(0.25f, 1), loop: true);
        buttons.IgnorePause = true;
        buttons.Play();
        Source(Constant(0.5f, 1), loop: true).Play();
        Step();
        Audio.Paused = true;
        Step();

        Assert.All(Step(), s => Assert.Equal(0.25f, s, 5));
    }

    [Fact]
    public void Playing_again_starts_the_clip_over()
    {
        var source = Source(Ramp(1));
        source.Play();
        for (int i = 0; i < 30; i++) Step();

        source.Play();
        var output = Step();

        // Back near the start once the old sound has faded under the new: the engine's position after this frame, not 0.3 s in.
        Assert.Equal(Frame + (FrameSamples - 1f) / Rate, output[^1] * 1e6f / Rate, 3);
    }

    [Fact]
    public void Stopping_fades_the_source_out_within_ten_milliseconds()
    {
        var source = Source(Constant(0.5f, 1), loop: true);
        source.Play();
        Step();
        Step();

        source.Stop();
        var fading = Step();

        Assert.Equal(0.5f, fading[0], 2);
        Assert.Equal(0.25f, fading[FrameSamples / 2], 2);
        Assert.Equal(0f, fading[^1]);
        Assert.All(Step(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_one_shot_plays_once_to_its_end_and_two_at_once_play_both()
    {
        var click = Constant(0.25f, 0.03f);   // three frames long
        var source = Source(Constant(0f, 1));
        source.PlayOneShot(click);

        var frames = Enumerable.Range(0, 6).Select(_ => Step()).ToList();

        Assert.All(frames[0].Take(FrameSamples), s => Assert.Equal(0.25f, s, 5));
        Assert.Equal(0.25f, frames[1][^1], 5);
        Assert.All(frames[4], s => Assert.Equal(0f, s));
        Assert.All(frames[5], s => Assert.Equal(0f, s));

        source.PlayOneShot(click);
        source.PlayOneShot(click, 0.5f);
        Assert.Equal(0.375f, Step()[0], 5);
    }

    [Fact]
    public void A_hidden_source_fades_out_instead_of_stopping_on_a_sample()
    {
        var source = Source(Constant(0.5f, 1), loop: true);
        source.Play();
        Step();
        Step();

        source.Owner.SetActive(false);
        var fading = Step();

        Assert.Equal(0.5f, fading[0], 2);
        Assert.Equal(0f, fading[^1]);
        Assert.All(Step(), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_muted_source_is_silent()
    {
        var source = Source(Constant(0.5f, 1), loop: true);
        source.Play();
        source.Mute = true;

        Assert.All(Step(), s => Assert.Equal(0f, s));
    }
}
