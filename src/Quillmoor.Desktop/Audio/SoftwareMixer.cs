using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// Mixes the engine's live audio sources into one mono float stream. <see cref="Observe"/> once per
/// frame after the engine step follows plays, stops, restarts, volumes, the pause and new one-shots;
/// <see cref="Mix"/> fills output buffers whenever the device wants one, reading only the mixer's own
/// copies of the sources (the window calls it from the audio device's thread, under a lock it shares
/// with <see cref="Observe"/>). Nothing is ever switched
/// from one sample to the next: a source that starts, stops, pauses or changes volume glides there
/// within <see cref="FadeSeconds"/>, and a clip started over fades its old sound out under the new one,
/// so no switch clicks.
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>How far the engine's position may stray from the expected one before the mixer follows it.</summary>
    public const float ResyncSeconds = 0.1f;

    /// <summary>Time a sound takes to fade fully in or out when it is switched.</summary>
    public const float FadeSeconds = 0.01f;

    private const float MatchEpsilon = 1e-3f;

    private readonly Dictionary<AudioSource, MixerVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    /// <summary>Voices of sources that stopped being heard (hidden, muted, destroyed): they fade out, then go.</summary>
    private readonly List<MixerVoice> _leaving = new();
    private readonly float _fadeStep;

    public SoftwareMixer(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
        _fadeStep = 1f / (FadeSeconds * sampleRate);
    }

    public int SampleRate { get; }

    public int VoiceCount => _voices.Count;

    /// <param name="audio">The engine's audio after this frame's step: its live sources, volumes and pause.</param>
    /// <param name="frameSeconds">Real seconds the engine advanced the sources by in this frame.</param>
    public void Observe(AudioSystem audio, float frameSeconds)
    {
        var sources = audio.LiveSources();
        foreach (var source in sources)
        {
            bool fresh = !_voices.TryGetValue(source, out var voice);
            if (voice is null) _voices[source] = voice = new MixerVoice();
            voice.Held = audio.Holds(source);
            voice.Gain = Math.Clamp(source.Volume, 0f, 1f) * audio.GainOf(source);
            voice.Pitch = Math.Max(0f, source.Pitch);
            voice.Loop = source.Loop;
            float advanced = voice.Held ? 0f : frameSeconds;
            FollowMain(source, voice, fresh, advanced);
            FollowOneShots(source, voice, fresh, advanced);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
            if (!sources.Contains(source)) _gone.Add(source);
        foreach (var source in _gone)
        {
            var voice = _voices[source];
            _voices.Remove(source);
            voice.Playing = false;
            voice.Gain = 0f;
            _leaving.Add(voice);
        }
    }

    private static void FollowMain(AudioSource source, MixerVoice voice, bool fresh, float advanced)
    {
        var clip = source.Clip;
        if (!source.IsPlaying || clip is null || clip.Length <= 0)
        {
            // The clip stays with the voice so that it can fade out.
            voice.Playing = false;
            voice.LastEngineTime = source.Time;
            return;
        }
        bool jumped = true;
        if (!fresh && voice.Playing && ReferenceEquals(voice.Clip, clip))
        {
            float expected = voice.LastEngineTime + advanced * source.Pitch;
            float drift = source.Time - expected;
            if (source.Loop) drift -= MathF.Round(drift / clip.Length) * clip.Length;
            jumped = MathF.Abs(drift) > ResyncSeconds;
        }
        if (jumped)
        {
            if (voice.Level > 0f && voice.Clip is { } old) voice.Tail = new OneShotVoice(old, voice.Cursor, voice.Level);
            voice.Level = 0f;
            voice.Cursor = source.Time;
        }
        voice.Clip = clip;
        voice.Playing = true;
        voice.LastEngineTime = source.Time;
    }

    /// <summary>
    /// The engine keeps one-shots in order, appends new ones and drops finished ones; an entry that
    /// matches a known one moved on by this frame's time is the same one-shot, anything else is new.
    /// </summary>
    private static void FollowOneShots(AudioSource source, MixerVoice voice, bool fresh, float advanced)
    {
        var current = source.ActiveOneShots;
        var known = voice.KnownOneShots;
        int k = 0;
        foreach (var (clip, time, volume) in current)
        {
            int match = -1;
            if (!fresh)
                for (int j = k; j < known.Count; j++)
                    if (ReferenceEquals(known[j].Clip, clip) && MathF.Abs(known[j].Time + advanced - time) < MatchEpsilon)
                    {
                        match = j;
                        break;
                    }
            if (match >= 0) k = match + 1;
            else
            {
                // A one-shot brings its own attack: it starts at full loudness unless others still play.
                if (voice.OneShots.Count == 0) voice.ShotLevel = voice.Held ? 0f : voice.Gain;
                voice.OneShots.Add(new OneShotVoice(clip, time, volume));
            }
        }
        known.Clear();
        foreach (var (clip, time, _) in current) known.Add((clip, time));
    }

    /// <summary>Fills <paramref name="output"/> with the next samples and moves every voice on.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        double step = 1.0 / SampleRate;
        foreach (var voice in _voices.Values) MixVoice(output, voice, step);
        for (int n = _leaving.Count - 1; n >= 0; n--)
        {
            var voice = _leaving[n];
            MixVoice(output, voice, step);
            if (voice.Level <= 0f && voice.Tail is null && (voice.OneShots.Count == 0 || voice.ShotLevel <= 0f)) _leaving.RemoveAt(n);
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
    }

    private void MixVoice(Span<float> output, MixerVoice voice, double step)
    {
        double rate = step * voice.Pitch;
        MixMain(output, voice, voice.Loop, rate);
        if (voice.Tail is { } tail && !MixFading(output, tail, voice.Loop, rate)) voice.Tail = null;
        MixOneShots(output, voice, step);
    }

    private void MixMain(Span<float> output, MixerVoice voice, bool loop, double rate)
    {
        if (voice.Clip is not { } clip) return;
        float target = voice.Playing && !voice.Held ? voice.Gain : 0f;
        float level = voice.Level;
        if (level <= 0f && target <= 0f) return;
        double length = clip.Length;
        double cursor = voice.Cursor;
        for (int i = 0; i < output.Length; i++)
        {
            if (cursor >= length)
            {
                if (!loop)
                {
                    voice.Playing = false;
                    level = 0f;
                    break;
                }
                cursor %= length;
            }
            // A clip that does not loop fades out into its own end rather than stopping on a sample.
            bool ending = !loop && rate > 0 && (length - cursor) / rate <= level / _fadeStep;
            level = Glide(level, ending ? 0f : target);
            if (level <= 0f && target <= 0f) break;
            output[i] += ClipReader.Sample(clip, cursor, loop) * level;
            cursor += rate;
        }
        voice.Cursor = cursor;
        voice.Level = level;
    }

    /// <summary>Plays a restarted clip's old sound on while it fades to nothing; false once it has.</summary>
    private bool MixFading(Span<float> output, OneShotVoice tail, bool loop, double rate)
    {
        double length = tail.Clip.Length;
        for (int i = 0; i < output.Length; i++)
        {
            tail.Volume = Glide(tail.Volume, 0f);
            if (tail.Volume <= 0f || (!loop && tail.Cursor >= length)) return false;
            output[i] += ClipReader.Sample(tail.Clip, tail.Cursor % length, loop) * tail.Volume;
            tail.Cursor += rate;
        }
        return true;
    }

    private void MixOneShots(Span<float> output, MixerVoice voice, double step)
    {
        if (voice.OneShots.Count == 0) return;
        float target = voice.Held ? 0f : voice.Gain;
        float start = voice.ShotLevel;
        float end = start;
        for (int n = voice.OneShots.Count - 1; n >= 0; n--)
        {
            var shot = voice.OneShots[n];
            double cursor = shot.Cursor;
            double length = shot.Clip.Length;
            float level = start;
            for (int i = 0; i < output.Length && cursor < length; i++)
            {
                level = Glide(level, target);
                if (level <= 0f) continue;
                output[i] += ClipReader.Sample(shot.Clip, cursor, false) * level * shot.Volume;
                cursor += step;
            }
            shot.Cursor = cursor;
            end = level;
            if (cursor >= length) voice.OneShots.RemoveAt(n);
        }
        voice.ShotLevel = voice.OneShots.Count == 0 ? target : end;
    }

    private float Glide(float level, float target) =>
        level < target ? MathF.Min(target, level + _fadeStep) : MathF.Max(target, level - _fadeStep);
}
