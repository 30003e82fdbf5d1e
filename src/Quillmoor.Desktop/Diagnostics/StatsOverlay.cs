using System.Globalization;
using Raylib_cs;

namespace Quillmoor.Desktop.Diagnostics;

/// <summary>
/// The F3 box at the left edge, below the top bar (the player's name, or the coins in a level, sit in
/// the corner itself): frame time, frame rate, draw calls and triangles.
/// </summary>
public static class StatsOverlay
{
    private const int FontSize = 16;

    /// <summary>Top left corner of the box: under the top bar, which takes about the top 11 % of the window.</summary>
    public static (int X, int Y) Corner(int screenHeight) => (20, Math.Max(90, (int)(screenHeight * 0.125f)));

    public static void Draw(FrameStats stats, int drawCalls, int triangles)
    {
        var c = CultureInfo.InvariantCulture;
        string[] lines =
        [
            string.Format(c, "frame {0:0.0} ms (work {1:0.0} ms)", stats.FrameMs, stats.WorkMs),
            string.Format(c, "{0:0} fps", stats.Fps),
            string.Format(c, "draw calls {0:N0}", drawCalls),
            string.Format(c, "triangles {0:N0}", triangles),
        ];
        int width = lines.Max(l => Raylib.MeasureText(l, FontSize)) + 16;
        int height = lines.Length * (FontSize + 4) + 12;
        var (x, y) = Corner(Raylib.GetScreenHeight());
        Raylib.DrawRectangle(x, y, width, height, new Color(0, 0, 0, 170));
        for (int i = 0; i < lines.Length; i++)
            Raylib.DrawText(lines[i], x + 8, y + 6 + i * (FontSize + 4), FontSize, Color.RayWhite);
    }
}
