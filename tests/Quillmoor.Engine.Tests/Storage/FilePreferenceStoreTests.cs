using Quillmoor.Engine;

namespace Quillmoor.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quillmoor-store-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog _log = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, true);
    }

    private string PrefsFile => Path.Combine(_folder, FilePreferenceStore.FileName);

    private FilePreferenceStore Open() => new(_folder, _log);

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
        store.SetString("Switched", "now a string");
        store.Save();

        Assert.Equal(new[] { FilePreferenceStore.FileName }, Directory.GetFiles(_folder).Select(Path.GetFileName));
        var again = Open();
        Assert.Equal(12500, again.GetInt("ScoreDB"));
        Assert.Equal(int.MinValue, again.GetInt("Min"));
        Assert.Equal(int.MaxValue, again.GetInt("Max"));
        Assert.Equal("False", again.GetString("Sound Status"));
        Assert.Equal("Zoë \"Quill\" Ørsted", again.GetString("PName"));
        Assert.Equal("now a string", again.GetString("Switched"));
        Assert.Equal(0, again.GetInt("Switched"));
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
        Assert.Equal(1, Open().GetInt("A"));

        store.DeleteAll();
        store.SetInt("B", 3);
        store.Save();
        var again = Open();
        Assert.False(again.HasKey("A"));
        Assert.Equal(3, again.GetInt("B"));
    }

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
        var aside = Assert.Single(Directory.GetFiles(_folder));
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
        File.WriteAllText(PrefsFile, "second broken file");
        Open();

        var contents = Directory.GetFiles(_folder).Select(File.ReadAllText).OrderBy(s => s).ToArray();
        Assert.Equal(new[] { "first broken file", "second broken file" }, contents);
    }

    [Fact]
    public void A_save_that_cannot_write_logs_the_failure_and_keeps_the_values_in_memory()
    {
        var store = Open();
        store.SetInt("A", 1);
        store.Save();
        Directory.CreateDirectory(PrefsFile + ".tmp");
        store.SetInt("A", 2);

        store.Save();

        Assert.Contains(_log.Lines, l => l.Contains("could not be saved"));
        Assert.Equal(2, store.GetInt("A"));
        Assert.Equal(1, Open().GetInt("A"));
    }
}
