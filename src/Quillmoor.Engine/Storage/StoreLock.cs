namespace Quillmoor.Engine;

/// <summary>
/// Marks a data folder as in use by one running copy of the game: a lock file held open without
/// sharing for the whole run. The operating system lets it go when the process ends, however it ends.
/// </summary>
public sealed class StoreLock : IDisposable
{
    public const string FileName = "quillmoor.lock";

    private FileStream? _file;

    private StoreLock(FileStream? file) => _file = file;

    /// <summary>The lock, or null when another copy holds it. A folder that cannot take a lock file is left unlocked.</summary>
    public static StoreLock? TryTake(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            file.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            file.Write(pid);
            file.Flush();
            return new StoreLock(file);
        }
        catch (IOException) when (File.Exists(path) && IsHeldElsewhere(path)) { return null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return new StoreLock(null); }
    }

    private static bool IsHeldElsewhere(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return false; }
    }

    /// <summary>Lets the folder go. The lock file stays: removing it could let two later copies lock two different files.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
