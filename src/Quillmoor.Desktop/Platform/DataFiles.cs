using Quillmoor.Engine;

namespace Quillmoor.Desktop.Platform;

/// <summary>The program's files in its data folder: the log and the preferences.</summary>
public sealed class DataFiles : IDisposable
{
    public const string LogFileName = "quillmoor.log";

    private readonly StreamWriter? _logFile;

    private DataFiles(StreamWriter? logFile, IPreferenceStore prefs)
    {
        _logFile = logFile;
        Prefs = prefs;
    }

    public IPreferenceStore Prefs { get; }

    /// <summary>
    /// Starts the log (standard error, and a fresh log file for this run) and opens the preferences.
    /// A folder that cannot be used leaves the game running with in-memory preferences.
    /// </summary>
    public static DataFiles Open(string dataDir, GameLog log)
    {
        log.AddSink(Console.Error);
        StreamWriter? logFile = null;
        try
        {
            Directory.CreateDirectory(dataDir);
            logFile = new StreamWriter(Path.Combine(dataDir, LogFileName), append: false) { AutoFlush = true };
            log.AddSink(logFile);
            return new DataFiles(logFile, new FilePreferenceStore(dataDir, log));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Write($"Data folder {dataDir} cannot be used ({ex.Message}); progress will not be saved");
            return new DataFiles(logFile, new MemoryPreferenceStore());
        }
    }

    /// <summary>True when the preferences have changes that are not on disk yet (always true for an unknown store).</summary>
    public bool PrefsChanged => Prefs is not PreferenceValues values || values.IsDirty;

    public void Dispose() => _logFile?.Dispose();
}
