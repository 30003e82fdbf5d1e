using Quillmoor.Engine.Audio;

namespace Quillmoor.Desktop.Audio;

/// <summary>
/// Mixes the engine's live audio sources into one mono float stream. <see cref="Observe"/> once per
/// frame after the engine step follows plays, stops, restarts and new one-shots; <see cref="Mix"/>
/// fills output buffers whenever the device wants one.
/// </summary>
public sealed class SoftwareMixer
{
    /// <summary>How far the engine's position may stray from the expected one before the mixer follows it.</summary>
    public const float ResyncSeconds = 0.1f;

    private const float MatchEpsilon = 1e-3f;

    private readonly Dictionary<AudioSource, MixerVoice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _gone = new();

    public SoftwareMixer(int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        SampleRate = sampleRate;
    }

    public int SampleRate { get; }

    public int VoiceCount => _voices.Count;

    /// <param name="sources">The live, unmuted sources after this frame's engine step.</param>
    /// <param name="frameSeconds">Real seconds the engine advanced the sources by in this frame.</param>
    /// <param name="paused">The engine's global audio pause: sources did not advance.</param>
    public void Observe(IReadOnlyList<AudioSource> sources, float frameSeconds, bool paused)
    {
        float advanced = paused ? 0f : frameSeconds;
        foreach (var source in sources)
        {
            bool fresh = !_voices.TryGetValue(source, out var voice);
            if (voice is null) _voices[source] = voice = new MixerVoice();
            FollowMain(source, voice, fresh, advanced);
            FollowOneShots(source, voice, fresh, advanced);
        }
        _gone.Clear();
        foreach (var source in _voices.Keys)
            if (!sources.Contains(source)) _gone.Add(source);
        foreach (var source in _gone) _voices.Remove(source);
    }

    private static void FollowMain(AudioSource source, MixerVoice voice, bool fresh, float advanced)
    {
        var clip = source.Clip;
        if (!source.IsPlaying || clip is null || clip.Length <= 0)
        {
            voice.Playing = false;
            voice.Clip = clip;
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
        if (jumped) voice.Cursor = source.Time;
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
            else voice.OneShots.Add(new OneShotVoice(clip, time, volume));
        }
        known.Clear();
        foreach (var (clip, time, _) in current) known.Add((clip, time));
    }

    /// <summary>Fills <paramref name="output"/> with the next samples and moves every voice on.</summary>
    public void Mix(Span<float> output, float masterVolume, bool paused)
    {
        output.Clear();
        if (paused) return;
        double step = 1.0 / SampleRate;
        foreach (var (source, voice) in _voices)
        {
            float volume = Math.Clamp(source.Volume, 0f, 1f);
            if (voice.Playing && voice.Clip is { } clip)
            {
                double rate = step * Math.Max(0f, source.Pitch);
                double length = clip.Length;
                bool loop = source.Loop;
                double cursor = voice.Cursor;
                for (int i = 0; i < output.Length; i++)
                {
                    if (cursor >= length)
                    {
                        if (!loop) { voice.Playing = false; break; }
                        cursor %= length;
                    }
                    output[i] += ClipReader.Sample(clip, cursor, loop) * volume;
                    cursor += rate;
                }
                voice.Cursor = cursor;
            }
            for (int n = voice.OneShots.Count - 1; n >= 0; n--)
            {
                var shot = voice.OneShots[n];
                float gain = volume * shot.Volume;
                double cursor = shot.Cursor;
                double length = shot.Clip.Length;
                for (int i = 0; i < output.Length && cursor < length; i++, cursor += step)
                    output[i] += ClipReader.Sample(shot.Clip, cursor, false) * gain;
                shot.Cursor = cursor;
                if (cursor >= length) voice.OneShots.RemoveAt(n);
            }
        }
        float master = Math.Clamp(masterVolume, 0f, 1f);
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i] * master, -1f, 1f);
    }
}
