using System.Runtime.InteropServices;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Opens a connection to the X display before the window library is asked for a window (asked
/// without one, or without OpenGL on it, it takes the whole program down instead of failing).
/// The connection stays open until the window is up: a virtual display that is still tearing down
/// a connection just closed now and then refuses the next one, which is the window's own.
/// </summary>
public sealed partial class DisplayCheck : IDisposable
{
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtension")]
    private static partial int QueryGlx(nint display, out int errorBase, out int eventBase);

    private nint _display;

    private DisplayCheck(nint display) => _display = display;

    /// <summary>What is missing for a window, or null when a display with OpenGL is there.</summary>
    public string? Problem { get; private init; }

    public static DisplayCheck Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayCheck(0);
        try
        {
            nint display = 0;
            for (int attempt = 0; attempt < 5 && display == 0; attempt++)
            {
                if (attempt > 0) Thread.Sleep(20 * attempt);
                display = OpenDisplay(0);
            }
            if (display == 0) return new DisplayCheck(0) { Problem = "no display to open a window on" };
            if (!HasGlx(display)) return new DisplayCheck(display) { Problem = "the display has no OpenGL (GLX)" };
            return new DisplayCheck(display);
        }
        catch (DllNotFoundException) { return new DisplayCheck(0) { Problem = "the X library (libX11) is not installed" }; }
        catch (EntryPointNotFoundException) { return new DisplayCheck(0) { Problem = "the X library (libX11) is not usable" }; }
    }

    private static bool HasGlx(nint display)
    {
        try { return QueryGlx(display, out _, out _) != 0; }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }

    public void Dispose()
    {
        if (_display != 0) CloseDisplay(_display);
        _display = 0;
    }
}
