using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Context;
using Quillmoor.Game.Tests.Modes.TopDown;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>The dispatcher's failed panel: Esc steps back to the menu, and the bar's pause never opens over it.</summary>
public class BoardEndPanelTests
{
    [Fact]
    public void Esc_on_the_failed_board_goes_to_the_menu_and_never_pauses_over_the_panel()
    {
        using var bot = new BoardBot(1);
        bot.Play(TopDownLevels.All[0].Blunder);
        Assert.True(bot.Failed);
        var game = bot.Harness;

        game.Click("Canvas/Bars/TopBar/PauseBtn");
        game.Frames(2);
        Assert.False(game.IsActive("Canvas/PausePanel"), "the pause panel opened over the failed panel");

        game.Key(Key.Escape);
        Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.MainMenu, 2f), "Esc on the failed panel did not go back to the menu");
    }
}
