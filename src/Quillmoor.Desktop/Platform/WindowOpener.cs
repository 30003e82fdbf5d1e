using System.Runtime.InteropServices;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Opens the game window so that a missing or unwilling display ends in a clear message and a
/// non-zero exit instead of a crash inside the window library, which carries on after a failed
/// start and dies on its first texture.
/// </summary>
public static class WindowOpener
{
    public const string Advice = "on a machine without a display, start the game under xvfb-run -a";

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int InitWindowLayer();

    /// <summary>Opens the window; on failure writes why and returns false.</summary>
    public static bool Open(int width, int height, string title, GameLog log)
    {
        using var display = DisplayCheck.Open();
        if (display.Problem is { } problem)
        {
            log.Write($"Window: {problem} ({Advice})");
            return false;
        }
        // Bring the window layer up first, with retries: once it is up, raylib's own start finds it so.
        if (WindowLibrary.Load().Get<InitWindowLayer>(WindowLibrary.Init) is { } init && !TryInit(init, log))
        {
            log.Write($"Window: the window layer could not connect to the display ({Advice})");
            return false;
        }
        Raylib.InitWindow(width, height, title);
        if (Raylib.IsWindowReady()) return true;
        log.Write($"Window: the window could not be opened ({Advice})");
        return false;
    }

    private static bool TryInit(InitWindowLayer init, GameLog log)
    {
        for (int attempt = 1; attempt <= 5; attempt++)
        {
            if (init() != 0) return true;
            log.Write($"Window: connecting to the display failed (attempt {attempt} of 5)");
            Thread.Sleep(50 * attempt);
        }
        return false;
    }
}
