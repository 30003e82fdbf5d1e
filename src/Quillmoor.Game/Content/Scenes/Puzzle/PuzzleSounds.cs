/*
 * Synthesises the puzzle's audio clips at run time. Each clip sits behind a Lazy, so it is made on
 * first access and the same clip is returned afterwards. Short effects are lists of notes that
 * Notes plucks into one buffer, while BuildMusic writes pads, bass and melody bar by bar. Both
 * normalise the buffer before wrapping it in a clip, effects at 0.6 and music at 0.4.
 */
using Quillmoor.Engine.Audio;
using Quillmoor.Game.Content.Kit;

namespace Quillmoor.Game.Content.Scenes.Puzzle;

/// <summary>The puzzle's sounds, made in code: a wooden clack, chimes for stars and hints, a whistle, a fanfare and a light music loop.</summary>
public static class PuzzleSounds
{
    private static readonly Lazy<AudioClip> MoveClip = new(() => Notes("puzzle-move", 0.12f, (0f, 52, 0.5f, 40f)));
    /// <summary>
    /// The pitch climbs from clip to clip: MIDI 76, 79, then 84 with 88 following 0.08 s later.
    /// </summary>
    private static readonly Lazy<AudioClip>[] StarClips =
    {
        new(() => Notes("puzzle-star1", 0.5f, (0f, 76, 0.6f, 6f))),
        new(() => Notes("puzzle-star2", 0.5f, (0f, 79, 0.6f, 6f))),
        new(() => Notes("puzzle-star3", 0.7f, (0f, 84, 0.6f, 5f), (0.08f, 88, 0.4f, 5f))),
    };
    /// <summary>
    /// All three notes start at 0, so they sound as one chord.
    /// </summary>
    private static readonly Lazy<AudioClip> PathClip = new(() => Notes("puzzle-path", 0.9f, (0f, 67, 0.4f, 2f), (0f, 71, 0.4f, 2f), (0f, 74, 0.4f, 2f)));
    private static readonly Lazy<AudioClip> HintClip = new(() => Notes("puzzle-hint", 0.6f, (0f, 81, 0.5f, 5f), (0.1f, 86, 0.4f, 5f)));
    private static readonly Lazy<AudioClip> ScoreClip = new(() => Notes("puzzle-score", 0.35f, (0f, 88, 0.6f, 9f)));
    private static readonly Lazy<AudioClip> GoalClip = new(() =>
        Notes("puzzle-goal", 1.3f, (0f, 72, 0.5f, 3f), (0.15f, 76, 0.5f, 3f), (0.3f, 79, 0.5f, 3f), (0.45f, 84, 0.6f, 2f)));
    private static readonly Lazy<AudioClip> MusicClip = new(BuildMusic);

    public static AudioClip Move => MoveClip.Value;
    /// <summary>
    /// The index counts from 0 and must be 0 to 2; anything else throws.
    /// </summary>
    public static AudioClip Star(int i) => StarClips[i].Value;
    public static AudioClip Path => PathClip.Value;
    public static AudioClip Hint => HintClip.Value;
    public static AudioClip Score => ScoreClip.Value;
    public static AudioClip Goal => GoalClip.Value;
    public static AudioClip Music => MusicClip.Value;

    private static AudioClip Notes(string name, float seconds, params (float At, int Midi, float Volume, float Decay)[] notes)
    {
        var buffer = new float[(int)(seconds * Synth.SampleRate)];
        // A note lasts from its start to the clip's end, so At must stay below seconds.
        foreach (var (at, midi, volume, decay) in notes)
            Synth.Pluck(buffer, at, seconds - at, Synth.NoteHz(midi), volume, decay);
        return new AudioClip(name, Synth.Normalize(buffer, 0.6f), Synth.SampleRate);
    }

    // A light, bouncy loop in C major; its notes wrap around the end so it loops seamlessly.
    private static AudioClip BuildMusic()
    {
        const float beat = 0.32f;
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        int[] tune = { 0, 2, 1, 2, 0, 1, 2, 1 };
        // Two passes of four chords at four beats each: 32 beats of 0.32 s, or 10.24 s.
        var buffer = new float[(int)(chords.Length * 2 * 4 * beat * Synth.SampleRate)];
        int bar = 0;
        for (int repeat = 0; repeat < 2; repeat++)
            foreach (var chord in chords)
            {
                float start = bar * 4 * beat;
                foreach (var note in chord) Synth.Pad(buffer, start, 4 * beat, Synth.NoteHz(note), 0.05f);
                // The bass plays the chord's root an octave down on each beat.
                for (int i = 0; i < 4; i++) Synth.Pluck(buffer, start + i * beat, 0.4f, Synth.NoteHz(chord[0] - 12), 0.22f, 7f);
                for (int i = 0; i < 8; i++)
                    Synth.Pluck(buffer, start + i * beat / 2, 0.5f, Synth.NoteHz(chord[tune[(i + bar) % 8]] + 12 + (repeat * 12 * (i % 2))), 0.1f, 7f);
                bar++;
            }
        return new AudioClip("puzzle-music", Synth.Normalize(buffer, 0.4f), Synth.SampleRate);
    }
}
