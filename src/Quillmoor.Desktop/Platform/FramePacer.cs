using System.Diagnostics;

namespace Quillmoor.Desktop.Platform;

/// <summary>Holds each frame to the target rate by sleeping away the rest of its time.</summary>
public static class FramePacer
{
    public const int DefaultFrameRate = 60;

    /// <summary>Waits until one frame at <paramref name="frameRate"/> has passed since <paramref name="frameStart"/>.</summary>
    public static void WaitForNextFrame(long frameStart, int frameRate)
    {
        if (frameRate <= 0) return;
        double frameSeconds = 1.0 / frameRate;
        while (true)
        {
            double left = frameSeconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (left <= 0) return;
            if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
            else Thread.Yield();
        }
    }
}
