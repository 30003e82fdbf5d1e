/*
 * Boots the game at several window sizes and checks that named widgets lie inside the window and
 * clear of one another. Both tests pass a list of scene paths to AssertInsideAndApart, which
 * measures through the ScreenRects helpers; a widget missing from the lists is not checked.
 */
using Quillmoor.Engine;
using Quillmoor.Engine.UI;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.Playthrough;

/// <summary>The driving screen and the mode cards fit 16:9, 16:10, 4:3 and narrow windows down to 600×600, without overlaps.</summary>
public class LayoutFitTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1280, 720 }, { 1920, 1080 }, { 1280, 800 }, { 1024, 768 }, { 800, 600 }, { 600, 700 }, { 600, 600 },
    };

    /// <summary>
    /// Adding a widget here puts it under both checks at every window size.
    /// </summary>
    private static readonly string[] DrivingWidgets =
    [
        "Canvas/Coins", "Canvas/StationInfo", "Canvas/RaceBtnPanel/Lever", "Canvas/RaceBtnPanel/Speedometer",
        "Canvas/RaceBtnPanel/Horn", "Canvas/RaceBtnPanel/Brake", "Canvas/RaceBtnPanel/Pause",
    ];

    private static UiRect OnScreen(GameHarness game, string path) => NewPlayer.ScreenRects.OnScreen(game, path);

    /// <summary>
    /// All rectangles are measured once, before any check. The messages name the widget and the
    /// window size, because one theory case covers many widgets.
    /// </summary>
    private static void AssertInsideAndApart(GameHarness game, string[] paths, int width, int height)
    {
        var rects = paths.Select(p => (Path: p, Rect: OnScreen(game, p))).ToList();
        foreach (var (path, r) in rects)
            Assert.True(NewPlayer.ScreenRects.Inside(r, width, height), $"{path} at {r} leaves the {width}x{height} window");
        // Starting j at i + 1 compares each pair once and keeps a widget from being tested against
        // itself. Seven driving widgets make 21 pairs, six mode cards 15.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                Assert.False(NewPlayer.ScreenRects.Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Path} overlaps {rects[j].Path} at {width}x{height}");
            }
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_driving_screen_fits_and_nothing_covers_anything(int width, int height)
    {
        // The size has to be given at boot, so the harness is made here and handed to
        // ChallengeRun, which would otherwise boot one without it.
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.MainMenu, ScreenWidth = width, ScreenHeight = height });
        ChallengeRun.Start(1, game);
        AssertInsideAndApart(game, DrivingWidgets, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_mode_cards_fit(int width, int height)
    {
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.MainMenu, ScreenWidth = width, ScreenHeight = height });
        game.Frames(1);
        string[] cards = ["ChallengeMode", "RacingMode", "ForkliftMode", "CraneMode", "TopDownMode", "PuzzleMode"];
        AssertInsideAndApart(game, cards.Select(c => "MainMenuCanvas/ModePanel/" + c).ToArray(), width, height);
    }
}
