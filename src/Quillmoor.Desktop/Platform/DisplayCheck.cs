using System.Runtime.InteropServices;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Tells whether an X display can be reached before the window library is asked for a window
/// (asked without one, it takes the whole program down instead of failing).
/// </summary>
public static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    public static bool DisplayReachable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = OpenDisplay(0);
            if (display == 0) return false;
            CloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
