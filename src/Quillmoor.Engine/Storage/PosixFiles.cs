using System.Runtime.InteropServices;

namespace Quillmoor.Engine;

/// <summary>
/// The few file-system facts and guarantees the runtime does not offer: whether a path is a regular
/// file (a pipe or a device must never be read like one), and syncing a folder after a rename so
/// that the rename itself survives a power cut.
/// </summary>
public static partial class PosixFiles
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Stat(string path, byte[] buffer);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    /// <summary>Where the file type sits in this machine's stat record, or null where it is not known.</summary>
    private static int? ModeOffset => !OperatingSystem.IsLinux() ? null : RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => 24,
        Architecture.Arm64 => 16,
        _ => null,
    };

    public static FileKind KindOf(string path)
    {
        if (ModeOffset is { } offset)
        {
            try
            {
                var buffer = new byte[256];
                if (Stat(path, buffer) != 0) return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Other : FileKind.Missing;
                int type = BitConverter.ToInt32(buffer, offset) & TypeMask;
                return type == RegularType ? FileKind.Regular : type == DirectoryType ? FileKind.Directory : FileKind.Other;
            }
            catch (DllNotFoundException) { }
            catch (EntryPointNotFoundException) { }
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>Flushes a folder's entries (a rename into it) to disk; false where that could not be done.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            int fd = Open(folder, 0);
            if (fd < 0) return false;
            bool synced = Fsync(fd) == 0;
            Close(fd);
            return synced;
        }
        catch (DllNotFoundException) { return false; }
        catch (EntryPointNotFoundException) { return false; }
    }
}
