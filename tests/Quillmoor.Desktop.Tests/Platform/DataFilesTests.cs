/*
 * Checks how the data folder's log and saved preferences behave when something stands in the way
 * of the log. xUnit builds a new instance for each test, so each works in its own temporary
 * folder, which Dispose removes afterwards. The opened DataFiles are released at the end of the
 * test method, before that removal.
 */
using Quillmoor.Desktop.Platform;
using Quillmoor.Engine;

namespace Quillmoor.Desktop.Tests.Platform;

public sealed class DataFilesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quillmoor-datafiles-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void A_log_file_that_cannot_be_opened_still_loads_the_saved_progress()
    {
        File.WriteAllText(Path.Combine(_folder, FilePreferenceStore.FileName), "{\"ints\": {\"ScoreDB\": 4200, \"FirstTimePlay\": 1}}");
        // A directory with the log's name makes opening it as a file fail, while the preferences
        // beside it stay readable.
        Directory.CreateDirectory(Path.Combine(_folder, DataFiles.LogFileName));
        var log = new GameLog();

        using var files = DataFiles.Open(_folder, log);

        Assert.IsType<FilePreferenceStore>(files.Prefs);
        Assert.Equal(4200, files.Prefs.GetInt("ScoreDB"));
        Assert.Contains(log.Lines, l => l.Contains(DataFiles.LogFileName) && l.Contains("cannot be written"));
    }

    [Fact]
    public void A_second_copy_gets_a_notice_and_leaves_the_first_copys_log_alone()
    {
        var log = new GameLog();
        using var first = DataFiles.Open(_folder, log);
        log.Write("first copy's line");

        // The first copy is still open here, which is what makes this one the second.
        using var second = DataFiles.Open(_folder, new GameLog());

        Assert.Contains(second.Notices, n => n.Contains("already running"));
        Assert.Empty(first.Notices);
        Assert.Contains("first copy's line", File.ReadAllText(Path.Combine(_folder, DataFiles.LogFileName)));
    }
}
