using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Engine;

/// <summary>
/// Writes snapshots of the preferences to their file on a background thread, one at a time and in
/// order: a snapshot handed over while another is being written replaces any older one still
/// waiting, so the file always ends with the newest. Each write goes to a temporary file of its
/// own, is synced, renamed over the file, and the folder is synced after the rename.
/// </summary>
public sealed class PrefsFileWriter
{
    private readonly string _path;
    private readonly Action<string> _report;
    private readonly object _gate = new();
    private (SortedDictionary<string, int> Ints, SortedDictionary<string, string> Strings)? _waiting;
    private Task _running = Task.CompletedTask;
    private bool _busy;
    private bool _failing;
    private int _written;

    /// <param name="path">The preference file.</param>
    /// <param name="report">Gets a line for the log when a write fails (called on the writer's thread).</param>
    public PrefsFileWriter(string path, Action<string> report)
    {
        _path = path;
        _report = report;
    }

    /// <summary>Runs before each write on the writer's thread; tests hold writes back with it.</summary>
    public Action? BeforeWrite { get; set; }

    /// <summary>True after a write failed, until one succeeds again.</summary>
    public bool Failing => Volatile.Read(ref _failing);

    /// <summary>Number of snapshots written so far.</summary>
    public int Written => Volatile.Read(ref _written);

    /// <summary>Hands over a snapshot; returns at once.</summary>
    public void Enqueue(SortedDictionary<string, int> ints, SortedDictionary<string, string> strings)
    {
        lock (_gate)
        {
            _waiting = (ints, strings);
            if (_busy) return;
            _busy = true;
            _running = Task.Factory.StartNew(Drain, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every snapshot handed over so far is on disk (or has failed).</summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        Task running;
        lock (_gate) running = _running;
        return running.Wait(timeout);
    }

    private void Drain()
    {
        while (true)
        {
            (SortedDictionary<string, int> Ints, SortedDictionary<string, string> Strings) next;
            lock (_gate)
            {
                if (_waiting is not { } w)
                {
                    _busy = false;
                    return;
                }
                next = w;
                _waiting = null;
            }
            BeforeWrite?.Invoke();
            Write(next.Ints, next.Strings);
        }
    }

    private void Write(SortedDictionary<string, int> ints, SortedDictionary<string, string> strings)
    {
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
            ["strings"] = new JsonObject(strings.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
        };
        var tmp = $"{_path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            using (var file = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(file, new JsonWriterOptions { Indented = true }))
                    root.WriteTo(json);
                file.Flush(flushToDisk: true);
            }
            File.Move(tmp, _path, true);
            PosixFiles.SyncFolder(Path.GetDirectoryName(Path.GetFullPath(_path)) ?? ".");
            Interlocked.Increment(ref _written);
            if (Failing) _report($"Preferences are saved to {_path} again");
            Volatile.Write(ref _failing, false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(tmp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            if (!Failing) _report($"Preferences could not be saved to {_path}: {ex.Message}");
            Volatile.Write(ref _failing, true);
        }
    }
}
