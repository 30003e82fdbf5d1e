using System.Globalization;
using Raylib_cs;

namespace Quillmoor.Desktop.Diagnostics;

/// <summary>The F3 box in the top left corner: frame time, frame rate, draw calls and triangles.</summary>
public static class StatsOverlay
{
    private const int FontSize = 16;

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
        Raylib.DrawRectangle(8, 8, width, height, new Color(0, 0, 0, 170));
        for (int i = 0; i < lines.Length; i++)
            Raylib.DrawText(lines[i], 16, 14 + i * (FontSize + 4), FontSize, Color.RayWhite);
    }
}
