/*
 * Boots each playable scene by its build index and presses Esc twice, checking the pause panel and
 * the time scale after each press. The cases are what is left of the build list once the menus,
 * the cutscene and the puzzle scenes named in NotLevels are taken out, so a scene added to the
 * list is tested here unless it is named there too. A scene that opens with a skippable flight is
 * brought to its driving controls first.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>In every playable scene one Esc pauses and the next one resumes: never two steps at once, never nothing.</summary>
public class EscStepTests
{
    private static readonly string[] NotLevels =
    [
        BuildList.SplashName, SceneMap.MainMenu, SceneMap.IntroCutscene, SceneMap.PuzzlePacks, SceneMap.PuzzleLevels, SceneMap.PuzzleBoard,
        SceneMap.ClassicMenu, SceneMap.BriefingMenu,
    ];

    public static IEnumerable<object[]> Levels =>
        BuildList.All().Where(s => !NotLevels.Contains(s.Name)).Select(s => new object[] { s.BuildIndex, s.Name });

    [Theory]
    [MemberData(nameof(Levels))]
    public void Esc_pauses_the_level_and_the_next_Esc_resumes_it(int buildIndex, string name)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), Store = prefs });
        game.Step(1f);
        // A scene without a skip button has no flight, so it goes straight to the pause checks.
        if (game.Find("Canvas/SkipBtn") is not null)
        {
            // The flight over the line first: its skip button shows after a moment and Enter takes it.
            Assert.True(game.StepUntil(() => game.IsActive("Canvas/SkipBtn") || game.IsActive("Canvas/RaceBtnPanel"), 10f), $"{name} never showed its controls");
            // The wait also ends when the controls come up by themselves, so Enter is pressed only
            // if the button is still there.
            if (game.IsActive("Canvas/SkipBtn")) game.Key(Key.Enter);
            Assert.True(game.StepUntil(() => game.IsActive("Canvas/RaceBtnPanel"), 3f), $"Enter did not skip the flight of {name}");
        }
        game.Step(1f);
        Assert.False(game.IsActive("Canvas/PausePanel"), $"{name} starts paused");

        game.Key(Key.Escape);
        // One press handled twice would have closed the panel again by now and fail the next
        // check.
        game.Frames(2);
        Assert.True(game.IsActive("Canvas/PausePanel"), $"Esc did not pause {name}");
        Assert.Equal(0f, game.TimeScale);

        game.Key(Key.Escape);
        game.Frames(2);
        Assert.False(game.IsActive("Canvas/PausePanel"), $"a second Esc did not resume {name}");
        Assert.True(game.TimeScale > 0f);
        // The same scene must still be up: an Esc that left for a menu would also hide the panel.
        Assert.Equal(name, game.ActiveSceneName);
    }
}
