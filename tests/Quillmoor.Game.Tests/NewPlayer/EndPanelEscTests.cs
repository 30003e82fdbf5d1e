/*
 * Brings a challenge level to its complete or failed panel by driving it, then hands the running
 * game to AssertEscGoesToTheMenu, which checks the help text and the Esc key.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Content.Levels;
using Quillmoor.Game.Content.Routes;
using Quillmoor.Game.Context;
using Quillmoor.Game.Tests.Playthrough;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>On a complete or failed panel Esc is the step back to the menu, and F1 says so.</summary>
public class EndPanelEscTests
{
    [Fact]
    public void Esc_on_the_complete_panel_goes_back_to_the_menu()
    {
        using var game = ChallengeRun.Start(1);
        Assert.True(new TrainDriver(game).DriveUntil(() => game.IsActive("Canvas/Level Complete"), 400f), "level 1 did not complete");
        AssertEscGoesToTheMenu(game);
    }

    [Fact]
    public void Esc_on_the_failed_panel_goes_back_to_the_menu()
    {
        // A wrong turn needs a junction, so the first level whose route has one is used. A level
        // without a route does not match the pattern, and First throws if none qualifies.
        int level = Enumerable.Range(1, ModeCatalogue.Challenge.Levels).First(l => ChallengeRoutes.For(l) is { Junctions.Count: > 0 });
        using var game = ChallengeRun.Start(level);
        var driver = new TrainDriver(game) { WrongTurns = true };
        driver.Turn(ChallengeRoutes.For(level)!.Junctions[0].Turn == TrackSide.Left);
        Assert.True(driver.DriveUntil(() => game.IsActive("Canvas/Level Failed"), 400f), "the level did not fail");
        AssertEscGoesToTheMenu(game);
    }

    private static void AssertEscGoesToTheMenu(Testing.GameHarness game)
    {
        game.Step(1f);
        game.Key(Key.F1);
        game.Frames(2);
        Assert.Contains("M / Esc", game.Find("HelpOverlay/Panel/Card/Keys")!.GetComponent<Engine.UI.Text>()!.Content);
        // The second F1 closes the help again, so that Esc acts on the end panel and not on the
        // overlay.
        game.Key(Key.F1);
        game.Frames(2);
        game.Key(Key.Escape);
        Assert.True(game.StepUntil(() => game.ActiveSceneName == SceneMap.MainMenu, 2f), "Esc on the end panel did nothing");
    }
}
