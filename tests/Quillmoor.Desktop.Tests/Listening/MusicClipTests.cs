/*
 * Checks the samples of both menu themes directly, with no game, mixer or audio server, so a
 * failure here points at the clip itself.
 */
using Quillmoor.Game.Content.Kit;
using Xunit.Abstractions;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>The menu themes as made, before any mixing: each played twice round, so the loop's seam is heard too.</summary>
public sealed class MusicClipTests(ITestOutputHelper log)
{
    public static TheoryData<string> Themes => new() { "station", "travel" };

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_menu_theme_loops_without_clicks(string theme)
    {
        var clip = theme == "station" ? MenuMusic.StationTheme : MenuMusic.TravelTheme;
        // Laying the samples end to end puts the loop's seam in the middle of the recording, where
        // Clicks has sound on both sides to compare.
        var heard = new Recording([.. clip.Samples, .. clip.Samples], clip.SampleRate);

        var clicks = SoundAnalyser.Clicks(heard);
        log.WriteLine($"{theme}: {clicks.Count} clicks in {heard.Seconds:0.0} s ({clicks.Count / heard.Seconds:0.00} per second), " +
                      $"longest gap {SoundAnalyser.LongestGap(heard) * 1000:0} ms");
        Assert.True(clicks.Count == 0, $"clicks at {string.Join(", ", clicks.Take(8).Select(t => $"{t:0.000}"))} s");
        // At most 20 ms of silence, the same limit the menu tests set for the music as played.
        Assert.True(SoundAnalyser.LongestGap(heard) <= 0.02);
    }
}
