/*
 * Turns a widget's rectangle from canvas units into window pixels, and tells whether such
 * rectangles overlap or fit the window.
 */
using Quillmoor.Engine.UI;
using Quillmoor.Testing;

namespace Quillmoor.Game.Tests.NewPlayer;

/// <summary>Where a widget lands in the window, in window pixels, for layout checks at any window size.</summary>
public static class ScreenRects
{
    public static UiRect OnScreen(GameHarness game, string path)
    {
        var obj = game.Find(path) ?? throw new InvalidOperationException($"no {path}");
        var ui = game.World.GetSystem<UiSystem>();
        var canvas = obj.GetComponentInParent<Canvas>()!;
        var r = ui.RectOf(obj.GetComponent<RectTransform>()!);
        // At a scale of 1.5 a widget at (100, 40) lands at (150, 60), and its size grows alike.
        float s = canvas.ScaleFor(ui.ScreenSize);
        return new UiRect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
    }

    /// <summary>
    /// Rectangles that merely share an edge do not overlap.
    /// </summary>
    public static bool Overlap(UiRect a, UiRect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Half a pixel of slack on each side absorbs rounding from the scale.
    /// </summary>
    public static bool Inside(UiRect r, int width, int height) =>
        r.X >= -0.5f && r.Y >= -0.5f && r.X + r.Width <= width + 0.5f && r.Y + r.Height <= height + 0.5f;
}
