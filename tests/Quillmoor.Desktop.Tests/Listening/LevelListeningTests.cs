/*
 * Drives challenge level 1 by its keys, records it and judges the recording by measured loudness,
 * pitch, gaps and clicks. Each test runs once per ear, and its whole body sits inside Ears.Listen,
 * so that a retry opens a new game and a new recording. Within a body the order is fixed: open the
 * level, alternate key events with Play, call Ears.Finish, then measure. Moments are noted from
 * listening.Now during play and later used as positions in the recording.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Driving;
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>What a player hears in challenge level 1: standing, the horn, pulling away, braking and the pause.</summary>
[Collection(ListeningCollection.Name)]
public sealed class LevelListeningTests(AudioServer server, ITestOutputHelper log)
{
    /// <summary>
    /// Seconds left out after a pause or a resume before the sound is judged, so the change itself
    /// is not measured.
    /// </summary>
    private const double Settle = 0.4;

    /// <summary>A slice this much louder than standing is the horn.</summary>
    private const double HornAboveDb = 8;

    [Theory]
    [MemberData(nameof(Ears.Both), MemberType = typeof(Ears))]
    public void Standing_at_the_start_gives_a_steady_engine_sound(string ear)
    {
        Ears.Listen(ear, log, () =>
        {
            using var listening = Ears.Level1(ear, server, log);
            // Null means there is no audio server to listen through; the test then passes without
            // checking anything, and Ears has logged the reason.
            if (listening is null) return;
            listening.Play(5);
            var heard = Ears.Finish(listening, $"level-standing-{ear}", log);
            // The first half second is left out, so the start of the sound does not count as
            // silence or as a jump in level.
            var standing = heard.Window(0.5, 5);

            var slices = SoundAnalyser.SliceDb(standing);
            int silent = slices.Count(db => db < SoundAnalyser.SilenceDb);
            log.WriteLine($"silent slices while standing: {silent}/{slices.Length}");
            Assert.Equal(0, silent);
            // Chatter shows as the level jumping between neighbouring stretches (0.1 s: several periods of the lowest hum).
            var stretches = SoundAnalyser.SliceDb(standing, 0.1);
            // Pairs each stretch with the next one: levels of -30, -29 and -33 dB give changes of
            // 1 and 4, and the largest, 4, would already fail the limit below.
            double swing = stretches.Zip(stretches.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            log.WriteLine($"largest change between 0.1-s stretches: {swing:0.0} dB");
            Assert.True(swing < 4, $"the sound jumps by {swing:0.0} dB between 0.1-s stretches");
            Assert.DoesNotContain(SoundAnalyser.Clicks(heard), t => t is >= 0.5 and < 5);
        });
    }

    [Theory]
    [MemberData(nameof(Ears.Both), MemberType = typeof(Ears))]
    public void Holding_H_sounds_the_horn_and_releasing_it_stops_the_horn_within_a_tenth(string ear)
    {
        Ears.Listen(ear, log, () =>
        {
            using var listening = Ears.Level1(ear, server, log);
            if (listening is null) return;
            var game = listening.Game;
            listening.Play(1.5);
            // Read from the ear rather than added up from the Play calls, because MixerEar plays
            // whole frames and can run slightly past the time asked for.
            double pressed = listening.Now;
            game.KeyDown(Key.H);
            listening.Play(1.5);
            double released = listening.Now;
            game.KeyUp(Key.H);
            listening.Play(1);
            var heard = Ears.Finish(listening, $"level-horn-{ear}", log);

            // In 20-ms slices: long enough to smooth the beating of the horn's three notes, short enough to time it.
            const double slice = 0.02;
            // The level just before the key press is the yardstick, so the horn is found by how
            // far it rises above the engine and not by a fixed loudness.
            double standing = SoundAnalyser.LoudnessDb(heard.Window(0.5, pressed));
            var slices = SoundAnalyser.SliceDb(heard, slice);
            var horn = Enumerable.Range(0, slices.Length).Where(i => slices[i] > standing + HornAboveDb).ToList();
            Assert.True(horn.Count > 0, $"no horn is heard (standing {standing:0.0} dB)");
            // The end is the end of the last loud slice, hence the + 1: loud slices 75 to 149 give
            // 1.50 s to 3.00 s, a horn of 1.5 s.
            double from = horn[0] * slice, to = (horn[^1] + 1) * slice, heldFor = released - pressed;
            log.WriteLine($"horn held {heldFor:0.000} s, heard from {from:0.00} s to {to:0.00} s ({horn.Count} of {horn[^1] - horn[0] + 1} slices)");
            // Of the 75 slices in that example at least 68 must be loud, which allows a few dips
            // but no broken horn.
            Assert.True(horn.Count >= 0.9 * (horn[^1] - horn[0] + 1), "the horn breaks up while held");
            Assert.InRange(to - from, heldFor - 0.1, heldFor + 0.1);
            // The pitch is taken from the middle of the blast, 0.2 s away from both ends, where
            // the horn is neither starting nor stopping.
            Assert.InRange(SoundAnalyser.DominantHz(heard.Window(from + 0.2, to - 0.2), 100, 2000), 250, 1000);
        });
    }

    [Theory]
    [MemberData(nameof(Ears.Both), MemberType = typeof(Ears))]
    public void Pulling_away_raises_the_engine_pitch_and_braking_from_speed_squeals_once(string ear)
    {
        Ears.Listen(ear, log, () =>
        {
            using var listening = Ears.Level1(ear, server, log);
            if (listening is null) return;
            var game = listening.Game;
            var motion = game.Find<TrainMove>()!;
            // Standing, a blast of the horn, then the lever up.
            listening.Play(3);
            game.KeyDown(Key.H);
            listening.Play(1);
            game.KeyUp(Key.H);
            listening.Play(0.5);
            game.KeyDown(Key.W);
            listening.Play(1.2);
            game.KeyUp(Key.W);
            // Ten marks 0.6 s apart pair the train's speed with a place in the recording, so pitch
            // and speed can be compared at the same moments.
            var marks = new List<(double Time, float Speed)>();
            for (int i = 0; i < 10; i++)
            {
                listening.Play(0.6);
                marks.Add((listening.Now, motion.splineController[0].Speed));
            }
            double braked = listening.Now;
            float brakedAt = motion.splineController[0].Speed;
            game.KeyDown(Key.Space);
            listening.Play(3);
            var heard = Ears.Finish(listening, $"level-drive-{ear}", log);

            // The second mark, about 1.2 s after the lever key is released, stands for slow and
            // the last, after about 6 s, for fast.
            var (slowAt, slow) = marks[1];
            var (fastAt, fast) = marks[^1];
            double low = SoundAnalyser.DominantHz(heard.Window(slowAt - 0.3, slowAt + 0.3));
            double high = SoundAnalyser.DominantHz(heard.Window(fastAt - 0.3, fastAt + 0.3));
            log.WriteLine($"at speed {slow:0.0} the engine sounds at {low:0} Hz, at speed {fast:0.0} at {high:0} Hz");
            // Checked before the pitch, so a train that failed to speed up is reported as that and
            // not as a fault in the sound.
            Assert.True(fast > slow * 1.5, $"the train did not speed up: {slow:0.0} then {fast:0.0}");
            Assert.True(high > low * 1.25, $"the pitch did not rise with the speed: {low:0} Hz then {high:0} Hz");

            // The squeal: one unbroken stretch of sound around 2.4 kHz while the train slows down.
            Assert.True(brakedAt > 4, $"braking from {brakedAt:0.0}");
            var squeal = new List<bool>();
            var shares = new List<string>();
            // Steps through the sound after the brake in 50-ms slices; the condition leaves out a
            // last slice that would run past the end of the recording.
            for (double t = braked; t + 0.05 <= heard.Seconds; t += 0.05)
            {
                var part = heard.Window(t, t + 0.05);
                double share = SoundAnalyser.BandShareDb(part, 2100, 2800);
                shares.Add($"{share:0}");
                // Both tests are needed: the share only compares the band with the rest of the
                // slice, so a nearly silent slice could pass it without the loudness limit.
                squeal.Add(SoundAnalyser.LoudnessDb(part) > -50 && share > -12);
            }
            log.WriteLine($"share of 2.1-2.8 kHz per 50 ms after the brake (dB): {string.Join(" ", shares)}");
            // An onset is a squealing slice with none just before it: off, on, on, off, on has
            // three squealing slices but two onsets, and would fail as a broken squeal.
            int onsets = squeal.Select((on, i) => on && (i == 0 || !squeal[i - 1])).Count(x => x);
            int squealing = squeal.Count(x => x);
            log.WriteLine($"squeal heard in {squealing} of {squeal.Count} 50-ms slices after the brake, in {onsets} stretch(es)");
            Assert.Equal(1, onsets);
            // In slices of 0.05 s this allows 4 to 30 of them.
            Assert.InRange(squealing * 0.05, 0.2, 1.5);
            Assert.False(squeal[^1], "the squeal goes on after the train stands");
        });
    }

    [Theory]
    [MemberData(nameof(Ears.Both), MemberType = typeof(Ears))]
    public void Pausing_silences_the_level_and_resuming_brings_it_back(string ear)
    {
        Ears.Listen(ear, log, () =>
        {
            using var listening = Ears.Level1(ear, server, log);
            if (listening is null) return;
            var game = listening.Game;
            listening.Play(1.5);
            double paused = listening.Now;
            game.KeyDown(Key.P);
            // The key is held for a moment and then released, so that the second KeyDown counts as
            // a new press and ends the pause.
            listening.Play(0.05);
            game.KeyUp(Key.P);
            listening.Play(1.3);
            double resumed = listening.Now;
            game.KeyDown(Key.P);
            listening.Play(0.05);
            game.KeyUp(Key.P);
            listening.Play(1.5);
            var heard = Ears.Finish(listening, $"level-pause-{ear}", log);

            // The pause lasts about 1.35 s, so roughly 0.95 s of it is judged once Settle is taken
            // off.
            var quiet = heard.Window(paused + Settle, resumed);
            Assert.Equal(0, SoundAnalyser.SliceDb(quiet).Count(db => db >= SoundAnalyser.SilenceDb));
            var back = heard.Window(resumed + Settle, resumed + 1.5);
            Assert.True(SoundAnalyser.LoudnessDb(back) > -45, $"the level stays quiet after resuming: {SoundAnalyser.LoudnessDb(back):0.0} dB");
            Assert.True(SoundAnalyser.LongestGap(back) <= 0.02, $"a gap of {SoundAnalyser.LongestGap(back) * 1000:0} ms after resuming");
        });
    }
}
