using System.Runtime.InteropServices;

namespace Quillmoor.Desktop.Tests.Listening;

/// <summary>
/// Sets a variable in the process's C environment, where native libraries (the audio library) read
/// it; .NET's own environment block does not reach them.
/// </summary>
public static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);

    public static void Set(string name, string? value)
    {
        if (value is null) UnsetEnv(name);
        else SetEnv(name, value, 1);
    }
}
