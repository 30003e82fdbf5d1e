using Quillmoor.Engine;

namespace Quillmoor.Desktop.Platform;

/// <summary>The program's files in its data folder: the log and the preferences.</summary>
public sealed class DataFiles : IDisposable
{
    public const string LogFileName = "quillmoor.log";

    private readonly StreamWriter? _logFile;

    private DataFiles(StreamWriter? logFile, IPreferenceStore prefs, IReadOnlyList<string> notices)
    {
        _logFile = logFile;
        Prefs = prefs;
        Notices = notices;
    }

    public IPreferenceStore Prefs { get; }

    /// <summary>What the player must be told on screen about saving (a read-only folder, a second copy).</summary>
    public IReadOnlyList<string> Notices { get; }

    /// <summary>
    /// Starts the log (standard error, and a fresh log file for this run) and opens the preferences.
    /// A folder that cannot be written still has its progress loaded, read-only; only a folder that
    /// cannot be used at all leaves the game with in-memory preferences.
    /// </summary>
    public static DataFiles Open(string dataDir, GameLog log)
    {
        log.AddSink(Console.Error);
        FilePreferenceStore store;
        try
        {
            store = new FilePreferenceStore(dataDir, log);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            string line = $"Data folder {dataDir} cannot be used ({ex.Message}); progress will not be saved";
            log.Write(line);
            return new DataFiles(null, new MemoryPreferenceStore(), [line]);
        }
        StreamWriter? logFile = null;
        if (store.IsReadOnly) log.Write($"The log of this run is not written to {Path.Combine(dataDir, LogFileName)}");
        else
        {
            try
            {
                logFile = new StreamWriter(Path.Combine(dataDir, LogFileName), append: false) { AutoFlush = true };
                log.AddSink(logFile, replay: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.Write($"Log file {LogFileName} in {dataDir} cannot be written ({ex.Message})");
            }
        }
        return new DataFiles(logFile, store, store.Notices);
    }

    /// <summary>True when the preferences have changes that are not on disk yet (always true for an unknown store).</summary>
    public bool PrefsChanged => Prefs switch
    {
        FilePreferenceStore file => file.IsDirty || file.WriteFailing,
        PreferenceValues values => values.IsDirty,
        _ => true,
    };

    public void Dispose()
    {
        (Prefs as IDisposable)?.Dispose();
        _logFile?.Dispose();
    }
}
