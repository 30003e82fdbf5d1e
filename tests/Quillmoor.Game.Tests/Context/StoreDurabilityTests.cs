/*
 * Checks what the preference file keeps, sets aside or drops when the game is started on a real
 * folder. Each test boots through a harness whose DataFolder is _folder, and disposing one harness
 * before booting the next stands for quitting and restarting. The FirstTimePlay marker decides the
 * outcome: a readable file without it is copied and then emptied, while an unreadable file is
 * renamed aside.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Context;

public sealed class StoreDurabilityTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so the random
    /// name gives each its own folder and Dispose removes it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmoor-game-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private GameHarness Boot() => GameHarness.Boot(new HarnessOptions { DataFolder = _folder });

    [Fact]
    public void Progress_saved_in_one_run_is_there_in_the_next_run_on_the_same_folder()
    {
        using (var game = Boot())
        {
            // Two frames let the first-run handling finish; values written before it could be
            // emptied with the rest of the store.
            game.Frames(2);
            game.Prefs.SetInt(PrefKeys.ScoreDB, 2500);
            game.Prefs.SetString(PrefKeys.SoundStatus, "False");
            game.Prefs.Save();
        }

        using (var game = Boot())
        {
            game.Frames(2);
            Assert.Equal(2500, game.Prefs.GetInt(PrefKeys.ScoreDB));
            Assert.Equal("False", game.Prefs.GetString(PrefKeys.SoundStatus));
            Assert.Equal(1, game.Prefs.GetInt(PrefKeys.FirstTimePlay));
            Assert.DoesNotContain(game.LogLines, l => l.Contains("unreadable"));
        }
        // A leftover .tmp file would mean that a save had not been carried through to the end.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    [Fact]
    public void A_corrupt_file_is_set_aside_with_a_log_line_and_the_game_starts_fresh()
    {
        Directory.CreateDirectory(_folder);
        // The JSON breaks off before its two closing braces, so parsing fails even though the
        // ScoreDB entry itself is complete. That 40 must not be salvaged.
        File.WriteAllText(Path.Combine(_folder, FilePreferenceStore.FileName), "{\"ints\": {\"ScoreDB\": 40");

        using var game = Boot();
        game.Frames(2);

        Assert.Contains(game.LogLines, l => l.Contains("unreadable") && l.Contains("starting fresh"));
        Assert.Single(Directory.GetFiles(_folder, FilePreferenceStore.FileName + ".unreadable-*"));
        Assert.False(game.Prefs.HasKey(PrefKeys.ScoreDB));
        Assert.Equal(1, game.Prefs.GetInt(PrefKeys.FirstTimePlay));
        // The splash takes about ten seconds, so 10.5 is enough to show that the fresh store still
        // leads to the menu.
        game.Step(10.5f);
        Assert.Equal("MainMenu", game.ActiveSceneName);
    }

    [Fact]
    public void A_valid_file_without_the_first_run_marker_is_copied_aside_before_it_is_emptied()
    {
        Directory.CreateDirectory(_folder);
        var content = "{\"ints\": {\"ScoreDB\": 4000, \"ChallengeModeLevelsLocked1\": 1}}";
        File.WriteAllText(Path.Combine(_folder, FilePreferenceStore.FileName), content);

        using var game = Boot();
        game.Frames(2);

        Assert.False(game.Prefs.HasKey(PrefKeys.ScoreDB));
        var copy = Assert.Single(Directory.GetFiles(_folder, FilePreferenceStore.FileName + "." + FirstRun.CopyReason + "-*"));
        // Comparing the whole text proves that the copy was taken before the emptying, with
        // nothing reformatted.
        Assert.Equal(content, File.ReadAllText(copy));
        Assert.Contains(game.LogLines, l => l.Contains(Path.GetFileName(copy)));
    }

    /// <summary>
    /// Starting at another scene must also leave the first-run marker behind. Without it the next
    /// normal start would take the file for a first run and empty it, losing the 1500.
    /// </summary>
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("ChallengeLevel1")]
    public void Progress_made_after_starting_at_a_scene_is_kept_by_the_next_normal_start(string scene)
    {
        using (var game = GameHarness.Boot(new HarnessOptions { DataFolder = _folder, StartScene = scene }))
        {
            game.Frames(2);
            game.Prefs.SetInt(PrefKeys.ScoreDB, 1500);
            game.Prefs.Save();
        }
        using (var game = Boot())
        {
            game.Frames(2);
            Assert.Equal(1500, game.Prefs.GetInt(PrefKeys.ScoreDB));
        }
    }
}
