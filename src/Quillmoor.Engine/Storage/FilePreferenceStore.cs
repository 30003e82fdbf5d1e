using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Engine;

/// <summary>
/// A preference store kept as a JSON file in the game's data folder. Saving hands a snapshot to a
/// background writer (temporary file, sync, rename, folder sync), so a frame never waits for the
/// disk and a crash mid-write never leaves a half file. Only a regular file of sane size is read;
/// anything else in its place is set aside and the game starts fresh. One running copy owns the
/// folder; another copy, or a folder that cannot be written, loads the progress read-only and
/// says so in <see cref="Notices"/>.
/// </summary>
public sealed class FilePreferenceStore : PreferenceValues, IDisposable
{
    public const string FileName = "prefs.json";
    public const long MaxFileBytes = 16L * 1024 * 1024;
    public const string NotSavedNotice = "Progress will not be saved";

    private static readonly TimeSpan WriteWait = TimeSpan.FromSeconds(30);

    private readonly GameLog _log;
    private StoreLock? _lock;
    private readonly List<string> _notices = new();
    private readonly PrefsFileWriter _writer;
    private bool _saidReadOnly;

    public FilePreferenceStore(string folder, GameLog log, bool readOnly = false)
    {
        _log = log;
        FilePath = System.IO.Path.Combine(folder, FileName);
        _writer = new PrefsFileWriter(FilePath, log.Write);
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { readOnly = true; }
        if (!readOnly)
        {
            _lock = StoreLock.TryTake(folder);
            if (_lock is null)
            {
                readOnly = true;
                Notice($"{NotSavedNotice}: Quillmoor is already running on {folder}");
            }
        }
        if (!readOnly && !CanWrite(folder))
        {
            readOnly = true;
            Notice($"{NotSavedNotice}: the data folder {folder} is read-only");
        }
        IsReadOnly = readOnly;
        MoveAsideIfNotAFile(FilePath + ".tmp");
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when nothing is ever written: another copy owns the folder, or it cannot be written.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Problems the player should be told about on screen (each is also in the log).</summary>
    public IReadOnlyList<string> Notices => _notices;

    /// <summary>The background writer, for waiting on it and for tests.</summary>
    public PrefsFileWriter Writer => _writer;

    /// <summary>True while the last write failed, so the next autosave tries again.</summary>
    public bool WriteFailing => _writer.Failing;

    private void Notice(string text)
    {
        _notices.Add(text);
        _log.Write(text);
    }

    private static bool CanWrite(string folder)
    {
        var probe = System.IO.Path.Combine(folder, $".write-test-{Environment.ProcessId}-{Guid.NewGuid():N}");
        try
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return false; }
    }

    private void Load()
    {
        switch (PosixFiles.KindOf(FilePath))
        {
            case FileKind.Missing:
                return;
            case FileKind.Regular:
                break;
            default:
                SetAside("it is not a regular file");
                return;
        }
        try
        {
            long length = new FileInfo(FilePath).Length;
            if (length > MaxFileBytes)
            {
                SetAside($"it is {length} bytes, more than the {MaxFileBytes} a preferences file may have");
                return;
            }
            var root = JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject
                       ?? throw new JsonException("the top level is not an object");
            foreach (var (k, v) in Section(root, "ints")) Ints[k] = v!.GetValue<int>();
            foreach (var (k, v) in Section(root, "strings")) Strings[k] = v!.GetValue<string>();
            IsDirty = false;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IOException
                                       or NullReferenceException or ArgumentException or UnauthorizedAccessException)
        {
            Ints.Clear();
            Strings.Clear();
            SetAside(ex.Message);
        }
    }

    private void SetAside(string why)
    {
        var aside = MoveAside(FilePath);
        if (aside is null)
            Notice($"Preferences file {FilePath} is unreadable ({why}) and cannot be moved aside; {NotSavedNotice.ToLowerInvariant()}");
        else
            _log.Write($"Preferences file {FilePath} is unreadable ({why}); set aside as {aside}, starting fresh");
    }

    /// <summary>A stale temporary path that is not a regular file (a folder, a pipe) would block every save; move it.</summary>
    private void MoveAsideIfNotAFile(string path)
    {
        if (PosixFiles.KindOf(path) is FileKind.Missing or FileKind.Regular) return;
        var aside = MoveAside(path);
        _log.Write(aside is null
            ? $"{path} is not a regular file and cannot be moved aside"
            : $"{path} is not a regular file; set aside as {aside}");
    }

    /// <summary>Moves a path to a free ".unreadable-" name next to it; null when it cannot be moved.</summary>
    private string? MoveAside(string path)
    {
        if (IsReadOnly) return null;
        var aside = AsidePath(path, "unreadable");
        try
        {
            if (Directory.Exists(path) && !File.Exists(path) && PosixFiles.KindOf(path) == FileKind.Directory) Directory.Move(path, aside);
            else File.Move(path, aside, false);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>A free name next to a path, so that an earlier file set aside is never overwritten.</summary>
    private static string AsidePath(string path, string why)
    {
        var stem = path + "." + why + "-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var free = stem;
        for (int n = 2; File.Exists(free) || Directory.Exists(free); n++) free = stem + "-" + n;
        return free;
    }

    /// <summary>A section of the file; absent is empty, anything but an object makes the file unreadable.</summary>
    private static JsonObject Section(JsonObject root, string name) => root[name] switch
    {
        null => new JsonObject(),
        JsonObject section => section,
        _ => throw new JsonException($"\"{name}\" is not an object"),
    };

    public override string? KeepCopy(string why)
    {
        if (IsReadOnly || PosixFiles.KindOf(FilePath) != FileKind.Regular) return null;
        _writer.WaitUntilWritten(WriteWait);
        var copy = AsidePath(FilePath, why);
        try
        {
            File.Copy(FilePath, copy, false);
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences file {FilePath} could not be copied to {copy}: {ex.Message}");
            return null;
        }
    }

    /// <summary>Hands the current values to the background writer; a read-only store only notes that it did not save.</summary>
    public override void Save()
    {
        if (IsReadOnly)
        {
            if (IsDirty && !_saidReadOnly) _log.Write($"Preferences are not saved: {FilePath} is opened read-only");
            _saidReadOnly |= IsDirty;
            base.Save();
            return;
        }
        _writer.Enqueue(new SortedDictionary<string, int>(Ints, StringComparer.Ordinal),
            new SortedDictionary<string, string>(Strings, StringComparer.Ordinal));
        base.Save();
    }

    /// <summary>Waits for the last save to reach the disk and lets the data folder go.</summary>
    public void Dispose()
    {
        if (!_writer.WaitUntilWritten(WriteWait)) _log.Write($"Preferences: the last save to {FilePath} did not finish in time");
        _lock?.Dispose();
        _lock = null;
    }
}
