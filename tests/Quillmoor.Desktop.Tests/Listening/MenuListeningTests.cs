/*
 * Works the main menu as a player would and checks the recording for steady music, an audible
 * button click and a working sound switch. Each body runs inside Ears.Listen, which may repeat it
 * with a new game, and ends its recording with Ears.Finish before measuring. Times read from
 * listening.Now between Play calls mark the presses, and the checks cut their windows around them.
 * When Ears.Menu returns null there is no server to listen through, and the test ends without a
 * check.
 */
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>What a player hears in the main menu: the music, the button clicks and the sound switch.</summary>
[Collection(ListeningCollection.Name)]
public sealed class MenuListeningTests(AudioServer server, ITestOutputHelper log)
{
    private const string SettingsButton = "MainMenuCanvas/MenuPanel/Card/SettingsButton";
    private const string SoundRow = "MainMenuCanvas/SettingsPanel/Card/SoundRow";

    /// <summary>Time for the device to start playing what the game gave it.</summary>
    private const double Settle = 0.4;

    /// <summary>Each theme through the mixer, and the travelling one (the one with a beat) through the server too.</summary>
    public static TheoryData<string, int> EarsAndThemes => new() { { Ears.Mixer, 0 }, { Ears.Mixer, 1 }, { Ears.Server, 1 } };

    [Theory]
    [MemberData(nameof(EarsAndThemes))]
    public void The_music_plays_on_without_gaps_or_clicks(string ear, int theme)
    {
        Ears.Listen(ear, log, () =>
        {
            // Passing the theme makes the test cover a known tune; the other tests here leave the
            // choice to the menu.
            using var listening = Ears.Menu(ear, server, log, theme);
            if (listening is null) return;
            listening.Play(5.5);
            var heard = Ears.Finish(listening, $"menu-music-{theme}-{ear}", log);
            // The first second is left out, so the start of playback counts neither as a gap nor
            // as quiet music.
            var music = heard.Window(1, 5.5);

            Assert.True(SoundAnalyser.LoudnessDb(music) > -40, $"the music is too quiet: {SoundAnalyser.LoudnessDb(music):0.0} dB");
            Assert.True(SoundAnalyser.LongestGap(music) <= 0.02, $"a gap of {SoundAnalyser.LongestGap(music) * 1000:0} ms");
            // Clicks are judged against the sound on both sides, so they are looked for in the whole recording.
            var clicks = SoundAnalyser.Clicks(heard).Where(t => t is >= 1 and < 5.5).ToList();
            Assert.True(clicks.Count == 0, $"{clicks.Count} clicks, the first at {string.Join(", ", clicks.Take(5).Select(t => $"{t:0.000}"))} s");
        });
    }

    [Theory]
    [MemberData(nameof(Ears.Both), MemberType = typeof(Ears))]
    public void A_button_press_is_heard_over_the_music(string ear)
    {
        Ears.Listen(ear, log, () =>
        {
            using var listening = Ears.Menu(ear, server, log);
            if (listening is null) return;
            listening.Play(1.5);
            double pressed = listening.Now;
            listening.Game.Click(SettingsButton);
            listening.Play(0.8);
            var heard = Ears.Finish(listening, $"menu-click-{ear}", log);

            // Takes the second before the press, in rising order, so the middle element is the
            // median; a single loud note then hardly moves the yardstick.
            var music = SoundAnalyser.SliceDb(heard.Window(pressed - 1, pressed)).Order().ToArray();
            double before = music[music.Length / 2];
            // The loudest slice is used because a click is short: an average over the 0.4 s would
            // mostly measure the music.
            double after = SoundAnalyser.SliceDb(heard.Window(pressed, pressed + Settle)).Max();
            log.WriteLine($"10 ms slices of the music {before:0.0} dB (median), loudest after the press {after:0.0} dB");
            // A rise of 6 dB is about double the amplitude.
            Assert.True(after > before + 6, $"the click is not heard: {after:0.0} dB against the music's {before:0.0} dB");
        });
    }

    [Theory]
    [MemberData(nameof(Ears.Both), MemberType = typeof(Ears))]
    public void Sound_off_gives_silence_and_sound_on_brings_the_music_back(string ear)
    {
        Ears.Listen(ear, log, () =>
        {
            using var listening = Ears.Menu(ear, server, log);
            if (listening is null) return;
            var game = listening.Game;
            listening.Play(0.5);
            // Opens the settings first, since the sound row belongs to the settings panel.
            game.Click(SettingsButton);
            listening.Play(0.5);
            double off = listening.Now;
            // Pressing SoundOnButton is what turns the sound off, and SoundOffButton turns it on
            // again; swapping them to match the variable names would break the test.
            game.Click($"{SoundRow}/SoundOnButton");
            listening.Play(1.2);
            double on = listening.Now;
            game.Click($"{SoundRow}/SoundOffButton");
            listening.Play(1.8);
            var heard = Ears.Finish(listening, $"menu-sound-off-on-{ear}", log);

            // Judges from 0.4 s after the switch until sound is turned on again, about 0.8 s in
            // which each slice must stay below the silence limit.
            var silence = heard.Window(off + Settle, on);
            Assert.Equal(0, SoundAnalyser.SliceDb(silence).Count(db => db >= SoundAnalyser.SilenceDb));
            // Ends at 1.8 s because the last Play call records that long after the switch.
            var music = heard.Window(on + Settle, on + 1.8);
            Assert.True(SoundAnalyser.LoudnessDb(music) > -40, $"no music after sound on: {SoundAnalyser.LoudnessDb(music):0.0} dB");
            Assert.True(SoundAnalyser.LongestGap(music) <= 0.02, $"a gap of {SoundAnalyser.LongestGap(music) * 1000:0} ms after sound on");
        });
    }
}
