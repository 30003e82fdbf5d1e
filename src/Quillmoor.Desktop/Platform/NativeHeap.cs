using System.Runtime.InteropServices;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Hands the C heap's free pages back to the system. The graphics driver frees the old scene's
/// buffers and its shader compiler's scratch memory when a scene changes, but the C library keeps
/// those pages for itself unless asked; a few loads in a row would otherwise pile them up.
/// </summary>
public static partial class NativeHeap
{
    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    private static bool _unavailable;

    /// <summary>Gives back what it can; does nothing where the C library has no such call.</summary>
    public static void Trim()
    {
        if (_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }
}
