/*
 * Boots the first taxi scene at several window sizes and waits for the camera notice. It then
 * measures the notice, the objective card and the stand pointer in window pixels through
 * ScreenRects, and checks that each stays inside the window and that no two overlap.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

public class TaxiLayoutTests
{
    /// <summary>
    /// Width comes before height. The sizes cover two shapes, 16:9 and 4:3.
    /// </summary>
    public static TheoryData<int, int> Windows => new() { { 1280, 720 }, { 800, 600 }, { 1920, 1080 }, { 1024, 768 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_camera_notice_and_the_objective_card_show_together_without_covering_each_other(int width, int height)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        using var game = GameHarness.Boot(new HarnessOptions { StartScene = SceneMap.FirstTaxiIndex.ToString(System.Globalization.CultureInfo.InvariantCulture),
            Store = prefs, ScreenWidth = width, ScreenHeight = height });
        Assert.True(game.StepUntil(() => game.IsActive("Canvas/HandCamTut"), 12f), "the camera notice never showed");
        Assert.True(game.IsActive("Canvas/ObjtivePanel"));
        string[] shown = ["Canvas/HandCamTut", "Canvas/ObjtivePanel", "Canvas/StandPointer"];
        var rects = shown.Select(p => (Path: p, Rect: ScreenRects.OnScreen(game, p))).ToList();
        foreach (var (path, r) in rects) Assert.True(ScreenRects.Inside(r, width, height), $"{path} at {r} leaves the window");
        // Starting j after i compares each pair once and never a widget with itself: three widgets
        // give three pairs.
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                Assert.False(ScreenRects.Overlap(rects[i].Rect, rects[j].Rect), $"{rects[i].Path} covers {rects[j].Path} at {width}x{height}");
    }
}
