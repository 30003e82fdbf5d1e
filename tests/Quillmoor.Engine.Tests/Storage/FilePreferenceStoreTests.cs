/*
 * Checks the preference store that keeps integers and strings in a file, using real files in a
 * temporary folder. Open stands for a new run of the game: it disposes the current store and loads
 * the folder again, so a value read from it has been through the disk. Saves are written in the
 * background, so a test that looks at the file while a store is open must first call
 * Writer.WaitUntilWritten. The tests cover round trips, damaged or odd files, failed writes,
 * read-only copies and the order of saves.
 */
using System.Runtime.InteropServices;
using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Storage;

public sealed partial class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each gets its own folder and log
    /// and tests cannot see each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmoor-store-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog _log = new();
    private FilePreferenceStore? _current;

    /// <summary>
    /// Calls the C library because the test needs a named pipe; it returns 0 on success.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, int mode);

    /// <summary>
    /// The store is closed before its folder is deleted, so that it no longer holds its lock or
    /// writes into a folder being removed.
    /// </summary>
    public void Dispose()
    {
        _current?.Dispose();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private string PrefsFile => Path.Combine(_folder, FilePreferenceStore.FileName);

    /// <summary>The folder's files apart from the running copy's lock.</summary>
    private IEnumerable<string> Files() =>
        Directory.GetFileSystemEntries(_folder).Where(f => Path.GetFileName(f) != StoreLock.FileName);

    /// <summary>Opens the store as the next run of the game would: the previous run has ended.</summary>
    private FilePreferenceStore Open()
    {
        // Must come before the new store is created: while the old one is open it holds the
        // folder, and the new one would load read-only. Disposing it also finishes queued saves,
        // which is why tests can call Open right after Save.
        _current?.Dispose();
        return _current = new FilePreferenceStore(_folder, _log);
    }

    [Fact]
    public void Saved_values_come_back_in_a_new_store_and_no_temporary_file_is_left()
    {
        var store = Open();
        store.SetInt("ScoreDB", 12500);
        store.SetInt("Min", int.MinValue);
        store.SetInt("Max", int.MaxValue);
        store.SetString("Sound Status", "False");
        store.SetString("PName", "Zoë \"Quill\" Ørsted");
        store.SetInt("Switched", 1);
        // Setting a key again with another type replaces the old entry, so GetInt("Switched")
        // later falls back to 0.
        store.SetString("Switched", "now a string");
        store.Save();

        var again = Open();
        Assert.Equal(new[] { FilePreferenceStore.FileName }, Files().Select(Path.GetFileName));
        Assert.Equal(12500, again.GetInt("ScoreDB"));
        Assert.Equal(int.MinValue, again.GetInt("Min"));
        Assert.Equal(int.MaxValue, again.GetInt("Max"));
        Assert.Equal("False", again.GetString("Sound Status"));
        Assert.Equal("Zoë \"Quill\" Ørsted", again.GetString("PName"));
        Assert.Equal("now a string", again.GetString("Switched"));
        Assert.Equal(0, again.GetInt("Switched"));
        // Keys are case-sensitive, so the lower-case spelling is a different key.
        Assert.False(again.HasKey("scoredb"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Unsaved_changes_do_not_reach_the_file_and_a_later_save_replaces_it()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        store.SetInt("A", 2);
        // Waits for the first save to finish; the file must then still hold 1, since the 2 was set
        // but not saved.
        store.Writer.WaitUntilWritten(TimeSpan.FromSeconds(10));
        Assert.Contains("\"A\": 1", File.ReadAllText(PrefsFile));

        store.DeleteAll();
        store.SetInt("B", 3);
        store.Save();
        var again = Open();
        Assert.False(again.HasKey("A"));
        Assert.Equal(3, again.GetInt("B"));
    }

    /// <summary>
    /// The cases range from broken JSON and a wrong root or section type to single values that are
    /// not whole 32-bit integers or strings, and a repeated key. One bad entry is enough to reject
    /// the whole file.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"ScoreDB\": 5 ")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"ints\": [1, 2] }")]
    [InlineData("{ \"strings\": \"True\" }")]
    [InlineData("{ \"ints\": { \"ScoreDB\": \"500\" } }")]
    [InlineData("{ \"ints\": { \"ScoreDB\": 1.5 } }")]
    [InlineData("{ \"ints\": { \"ScoreDB\": 1e20 } }")]
    [InlineData("{ \"ints\": { \"ScoreDB\": null } }")]
    [InlineData("{ \"ints\": { \"ScoreDB\": true } }")]
    [InlineData("{ \"strings\": { \"PName\": 5 } }")]
    [InlineData("{ \"ints\": { \"ScoreDB\": 1, \"ScoreDB\": 2 } }")]
    public void An_unreadable_file_is_set_aside_with_a_log_line_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(PrefsFile, content);

        var store = Open();

        Assert.False(store.HasKey("ScoreDB"));
        Assert.False(store.HasKey("PName"));
        var line = Assert.Single(_log.Lines);
        Assert.Contains("unreadable", line);
        Assert.False(File.Exists(PrefsFile));
        var aside = Assert.Single(Files());
        // The log line has to name the file set aside, so that a player can find it, and its
        // content must be unchanged.
        Assert.Contains(Path.GetFileName(aside), line);
        Assert.Equal(content, File.ReadAllText(aside));

        store.SetInt("ScoreDB", 7);
        store.Save();
        Assert.Equal(7, Open().GetInt("ScoreDB"));
    }

    [Fact]
    public void A_second_unreadable_file_does_not_overwrite_the_first_one_set_aside()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(PrefsFile, "first broken file");
        Open();
        // The first store is still open but was never saved, so closing it in the next Open leaves
        // this second broken file in place to be found.
        File.WriteAllText(PrefsFile, "second broken file");
        Open();

        // Sorted by content, because the order in which a folder lists its files is not fixed.
        var contents = Files().Select(File.ReadAllText).OrderBy(s => s).ToArray();
        Assert.Equal(new[] { "first broken file", "second broken file" }, contents);
    }

    public static TheoryData<string> NotRegularFiles => new() { "directory", "fifo", "link to /dev/zero" };

    /// <summary>
    /// Puts something other than a normal file at the path. The folder gets an entry inside it, so
    /// a plain non-recursive delete would fail. The pipe would block a reader that waits for a
    /// writer, and the link leads to a device that never ends. The mode is parsed as octal because
    /// C# has no octal literals: 600 lets only the owner read and write.
    /// </summary>
    private void PlaceInstead(string path, string kind)
    {
        Directory.CreateDirectory(_folder);
        switch (kind)
        {
            case "directory": Directory.CreateDirectory(Path.Combine(path, "inside")); break;
            case "fifo": Assert.Equal(0, MakeFifo(path, Convert.ToInt32("600", 8))); break;
            default: File.CreateSymbolicLink(path, "/dev/zero"); break;
        }
    }

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void Something_that_is_not_a_regular_file_is_set_aside_unread_and_saving_works(string kind)
    {
        // Pipes made through libc and /dev/zero are not available on each platform, so elsewhere
        // the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        PlaceInstead(PrefsFile, kind);

        var store = Open();

        Assert.Contains(_log.Lines, l => l.Contains("not a regular file") && l.Contains("set aside"));
        store.SetInt("ScoreDB", 9);
        store.Save();
        Assert.Equal(9, Open().GetInt("ScoreDB"));
        Assert.DoesNotContain(Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_at_the_old_temporary_name_does_not_stop_saving()
    {
        // Blocks the fixed name made by adding .tmp to the file's name, so a save that depended on
        // that name would fail.
        PlaceInstead(PrefsFile + ".tmp", "directory");
        var store = Open();
        store.SetInt("A", 4);
        store.Save();
        Assert.Equal(4, Open().GetInt("A"));
        Assert.DoesNotContain(_log.Lines, l => l.Contains("could not be saved"));
    }

    [Fact]
    public void A_file_over_the_size_cap_is_refused_with_its_size_in_the_log()
    {
        Directory.CreateDirectory(_folder);
        // Sets the length without writing any content, one byte over the limit, and closes the
        // file before the store opens it.
        using (var big = File.Create(PrefsFile)) big.SetLength(FilePreferenceStore.MaxFileBytes + 1);

        var store = Open();

        Assert.Empty(store.IntValues);
        Assert.Contains(_log.Lines, l => l.Contains($"{FilePreferenceStore.MaxFileBytes + 1} bytes"));
    }

    [Fact]
    public void A_save_that_cannot_write_logs_the_failure_once_and_keeps_the_values_in_memory()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        store.Writer.WaitUntilWritten(TimeSpan.FromSeconds(10));
        File.Delete(PrefsFile);
        // A folder now occupies the file's name, so putting the saved file there fails each time.
        Directory.CreateDirectory(PrefsFile);
        store.SetInt("A", 2);

        store.Save();
        // Waiting between the two saves makes them two separate attempts. Without it they could
        // merge into one write, and a single log line would prove nothing.
        store.Writer.WaitUntilWritten(TimeSpan.FromSeconds(10));
        store.Save();
        store.Writer.WaitUntilWritten(TimeSpan.FromSeconds(10));

        Assert.Single(_log.Lines, l => l.Contains("could not be saved"));
        Assert.True(store.WriteFailing);
        Assert.Equal(2, store.GetInt("A"));
        Assert.DoesNotContain(Files(), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_loads_read_only_and_never_writes()
    {
        var first = Open();
        first.SetInt("ScoreDB", 300);
        first.Save();
        first.Writer.WaitUntilWritten(TimeSpan.FromSeconds(10));

        // Created directly because Open would close the first store, and the test needs both at
        // once.
        using var second = new FilePreferenceStore(_folder, _log);
        Assert.True(second.IsReadOnly);
        Assert.Equal(300, second.GetInt("ScoreDB"));
        Assert.Contains(second.Notices, n => n.Contains("already running"));
        second.SetInt("ScoreDB", 1);
        second.Save();

        first.SetInt("ScoreDB", 800);
        first.Save();
        // Shows that the second copy's 1 never replaced the first copy's values, and that the
        // first could still save with the other open.
        Assert.Equal(800, Open().GetInt("ScoreDB"));
    }

    [Fact]
    public void A_read_only_store_keeps_the_progress_and_says_once_that_it_does_not_save()
    {
        var store = Open();
        store.SetInt("ScoreDB", 650);
        store.Save();
        // Closed first so that the folder is free; the next store is then read-only because of its
        // argument and not because another copy is running.
        store.Dispose();

        using var readOnly = new FilePreferenceStore(_folder, _log, readOnly: true);
        Assert.Equal(650, readOnly.GetInt("ScoreDB"));
        readOnly.SetInt("ScoreDB", 1);
        readOnly.Save();
        readOnly.SetInt("ScoreDB", 2);
        readOnly.Save();
        // Two saves were tried, yet only one message may appear.
        Assert.Single(_log.Lines, l => l.Contains("not saved"));
        Assert.Contains("650", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Saving_returns_before_the_disk_is_written_and_the_newest_snapshot_wins()
    {
        var store = Open();
        using var gate = new ManualResetEventSlim(false);
        // Holds the background writer just before it writes. The timeout lets it go on if the test
        // fails before opening the gate, so the run cannot hang.
        store.Writer.BeforeWrite = () => gate.Wait(TimeSpan.FromSeconds(10));
        foreach (int v in new[] { 1, 2, 3 })
        {
            store.SetInt("A", v);
            store.Save();
        }
        // Three saves have returned while the writer is held, so no file may exist yet; a Save
        // that wrote the disk itself would have had to wait.
        Assert.False(File.Exists(PrefsFile));

        gate.Set();
        Assert.True(store.Writer.WaitUntilWritten(TimeSpan.FromSeconds(10)));
        Assert.Equal(3, Open().GetInt("A"));
    }
}
