/*
 * Composes two eight-bar loops by adding synthesized notes into one float buffer per theme. Each
 * builder walks its four chords twice, one four-beat bar per chord, and varies the melody on the
 * second pass. Synth wraps writes past the buffer's end to its beginning, so late notes ring on
 * into the next round. Normalizing comes last, once every note has been added.
 */
using Quillmoor.Engine.Audio;

namespace Quillmoor.Game.Content.Kit;

/// <summary>
/// The two menu music loops, made in code: a calm station theme and a livelier travelling theme
/// over the rhythm of rail joints. Each loop's notes wrap around its end, so it loops seamlessly.
/// </summary>
public static class MenuMusic
{
    /// <summary>
    /// Construction waits for the first read, by which time the chord tables declared further down
    /// have been initialized.
    /// </summary>
    private static readonly Lazy<AudioClip> Station = new(BuildStation);
    private static readonly Lazy<AudioClip> Travel = new(BuildTravel);

    public static AudioClip StationTheme => Station.Value;

    public static AudioClip TravelTheme => Travel.Value;

    // Chords as MIDI notes: root, third, fifth.
    private static readonly int[][] StationChords = { new[] { 60, 64, 67 }, new[] { 55, 59, 62 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 } };
    /// <summary>
    /// Every chord needs three notes because the melody indexes 0 to 2; an added chord lengthens
    /// the loop by two bars.
    /// </summary>
    private static readonly int[][] TravelChords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 48, 52, 55 }, new[] { 55, 59, 62 } };

    private static AudioClip BuildStation()
    {
        const float beat = 0.6f;
        // Four chords, two passes and four beats of 0.6 s make 19.2 s.
        var buffer = new float[(int)(StationChords.Length * 2 * 4 * beat * Synth.SampleRate)];
        int bar = 0;
        for (int repeat = 0; repeat < 2; repeat++)
        {
            foreach (var chord in StationChords)
            {
                float start = bar * 4 * beat;
                foreach (var note in chord) Synth.Pad(buffer, start, 4 * beat, Synth.NoteHz(note), 0.12f);
                Synth.Pluck(buffer, start, 2.4f, Synth.NoteHz(chord[0] - 12), 0.35f, 2.5f);
                int[] arpeggio = { chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[1] + 12 };
                // Eight half-beat notes run root, third, fifth, third, twice, an octave up. On the
                // second pass the seventh rises two semitones, so 79 becomes 81 over the first
                // chord.
                for (int i = 0; i < 8; i++)
                    Synth.Pluck(buffer, start + i * beat / 2, 1.2f, Synth.NoteHz(arpeggio[i % 4] + (repeat == 1 && i == 6 ? 2 : 0)), 0.16f);
                bar++;
            }
        }
        return new AudioClip("menu-station", Synth.Normalize(buffer, 0.5f), Synth.SampleRate);
    }

    private static AudioClip BuildTravel()
    {
        const float beat = 0.45f;
        var buffer = new float[(int)(TravelChords.Length * 2 * 4 * beat * Synth.SampleRate)];
        int bar = 0;
        int[] melody = { 0, 2, 1, 2, 0, 1, 2, 1 };
        for (int repeat = 0; repeat < 2; repeat++)
        {
            foreach (var chord in TravelChords)
            {
                float start = bar * 4 * beat;
                foreach (var note in chord) Synth.Pad(buffer, start, 4 * beat, Synth.NoteHz(note), 0.08f);
                for (int i = 0; i < 4; i++)
                {
                    Synth.Pluck(buffer, start + i * beat, 0.5f, Synth.NoteHz(chord[0] - 12), 0.3f, 6f);
                    // Two rail-joint clicks per beat, the second softer: the train's own rhythm.
                    Synth.Tick(buffer, start + i * beat, 0.08f, 0.25f, bar * 8 + i);
                    // Seeds differ for each knock: bar 0 uses 0 to 3 on the beats and 4 to 7
                    // between them, bar 1 starts at 8.
                    Synth.Tick(buffer, start + (i + 0.5f) * beat, 0.08f, 0.12f, bar * 8 + i + 4);
                }
                for (int i = 0; i < 8; i++)
                {
                    // The pattern starts one step later each bar, and every fourth note jumps
                    // another octave on the second pass. In bar 5, i = 3 picks the root 53 and
                    // plays 77.
                    int note = chord[melody[(i + bar) % melody.Length]] + 12 + (repeat == 1 && i % 4 == 3 ? 12 : 0);
                    Synth.Pluck(buffer, start + i * beat / 2, 0.7f, Synth.NoteHz(note), 0.14f, 5f);
                }
                bar++;
            }
        }
        return new AudioClip("menu-travel", Synth.Normalize(buffer, 0.5f), Synth.SampleRate);
    }
}
