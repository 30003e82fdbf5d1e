/*
 * Opens the F1 help in a train level, in machine and taxi levels, in the menu and after start-up,
 * and reads its two columns, the keys and what they do. Text is matched by fragments, so rows may
 * be added or moved without breaking a test. The tests that close the help also check what lies
 * beneath it, since the closing key must not act on the screen below.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Presentation.Keyboard;
using Quillmoor.Game.Tests.MainMenuScreen;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

public class HelpOverlayTests
{
    /// <summary>
    /// A missing label throws here instead of failing an assertion, so a renamed object in the
    /// overlay shows up as a null reference.
    /// </summary>
    private static string Keys(GameHarness game) => game.Find("HelpOverlay/Panel/Card/Keys")!.GetComponent<Engine.UI.Text>()!.Content;

    private static string Does(GameHarness game) => game.Find("HelpOverlay/Panel/Card/Does")!.GetComponent<Engine.UI.Text>()!.Content;

    [Fact]
    public void F1_in_a_level_lists_the_driving_keys_and_pauses_until_closed()
    {
        using var game = ChallengeRun.Start(1);
        game.Step(2f);
        game.Key(Key.F1);

        Assert.True(game.IsActive("HelpOverlay/Panel"));
        Assert.Equal(0f, game.TimeScale);
        foreach (var expected in new[] { "W / Up", "S / Down", "Space (hold)", "H (hold)", "P / Esc" })
            Assert.Contains(expected, Keys(game));
        Assert.Contains("brake", Does(game));

        // Esc is also a pause key in a level, so a press handed on to the level would open the
        // pause panel.
        game.Key(Key.Escape);
        Assert.False(game.IsActive("HelpOverlay/Panel"));
        Assert.Equal(1f, game.TimeScale);
        Assert.False(game.IsActive("Canvas/PausePanel"), "the Esc that closed the help also paused the level");
    }

    [Theory]
    [InlineData(23, "drive forward", "raise / lower the forks")]
    [InlineData(29, "turn the crane on its base", "raise / lower the boom")]
    [InlineData(40, "drive forward", "steer left / right")]
    public void F1_in_a_machine_or_taxi_level_lists_its_own_controls(int buildIndex, string first, string second)
    {
        using var game = GameHarness.Boot(buildIndex);
        // The preference can only be written once a game exists, so the scene is loaded a second
        // time to start with it set.
        game.Prefs.SetInt(PrefKeys.CraneTutorial, 1);
        game.LoadScene(buildIndex);
        game.Step(9f);
        game.Key(Key.F1);

        Assert.Contains(first, Does(game));
        Assert.Contains(second, Does(game));
    }

    [Fact]
    public void F1_in_the_menu_lists_what_the_menu_keys_do_there()
    {
        using var game = MenuKit.Boot();
        // A fresh start asks for the player's name; setting this and reloading brings up the plain
        // menu instead.
        game.Prefs.SetInt(PrefKeys.PlayerName, 1);
        MenuKit.Reload(game);
        game.Key(Key.F1);

        Assert.Contains("Arrows / Tab", Keys(game));
        Assert.Contains("Enter", Keys(game));
        Assert.Contains("Mouse", Keys(game));
        // This row belongs to driving, so its absence shows that the list follows the screen.
        Assert.DoesNotContain("Space (hold)", Keys(game));

        game.Key(Key.F1);
        Assert.False(game.IsActive("HelpOverlay/Panel"));
        Assert.True(game.IsActive("MainMenuCanvas/MenuPanel"));
    }

    [Fact]
    public void Every_screen_the_game_starts_on_has_the_help()
    {
        using var game = GameHarness.Boot();
        game.Frames(2);
        Assert.NotNull(game.World.FindObjectOfType<HelpOverlay>(includeInactive: true));
        game.Step(11f);
        Assert.Equal("MainMenu", game.ActiveSceneName);
        // Exactly one overlay may exist after the change of scene: none would mean it was lost,
        // two that it was added again.
        Assert.Single(game.World.FindObjectsOfType<HelpOverlay>(includeInactive: true));
        game.Key(Key.F1);
        Assert.True(game.IsActive("HelpOverlay/Panel"));
    }
}
