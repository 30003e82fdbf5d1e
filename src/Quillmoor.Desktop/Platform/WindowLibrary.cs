using System.Globalization;
using System.Runtime.InteropServices;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Reaches functions of the window layer that raylib carries inside its library without exporting
/// them (its copy of GLFW): found through the library's symbol table at its load address.
/// </summary>
public sealed class WindowLibrary
{
    public const string Init = "glfwInit";
    public const string CurrentContext = "glfwGetCurrentContext";
    public const string SetMouseButtonCallback = "glfwSetMouseButtonCallback";

    private static readonly string[] Wanted = [Init, CurrentContext, SetMouseButtonCallback];
    private static WindowLibrary? _loaded;

    private readonly Dictionary<string, nint> _functions;

    private WindowLibrary(Dictionary<string, nint> functions) => _functions = functions;

    /// <summary>The raylib library of this process with the functions it was found to hold (none when it cannot be read).</summary>
    public static WindowLibrary Load()
    {
        if (_loaded is not null) return _loaded;
        var functions = new Dictionary<string, nint>(StringComparer.Ordinal);
        try
        {
            Raylib_cs.Raylib.GetTime(); // makes sure the library is mapped
            if (LoadAddress("libraylib.so") is var (path, address))
                foreach (var (name, offset) in ElfSymbols.Find(File.ReadAllBytes(path), Wanted))
                    functions[name] = address + (nint)offset;
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return _loaded = new WindowLibrary(functions);
    }

    public nint Function(string name) => _functions.TryGetValue(name, out var f) ? f : 0;

    /// <summary>The file and load address of a mapped library, from this process's memory map.</summary>
    private static (string Path, nint Address)? LoadAddress(string fileName)
    {
        if (!OperatingSystem.IsLinux() || !File.Exists("/proc/self/maps")) return null;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6 || !parts[5].EndsWith("/" + fileName, StringComparison.Ordinal)) continue;
            if (parts[2].Trim('0').Length != 0) continue;
            var start = parts[0][..parts[0].IndexOf('-')];
            return (parts[5].Trim(), (nint)long.Parse(start, NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        }
        return null;
    }

    /// <summary>A found function as a delegate of the given shape, or null when it was not found.</summary>
    public T? Get<T>(string name) where T : Delegate =>
        Function(name) is var f and not 0 ? Marshal.GetDelegateForFunctionPointer<T>(f) : null;
}
