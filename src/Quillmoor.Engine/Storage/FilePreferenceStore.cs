using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quillmoor.Engine;

/// <summary>
/// A preference store kept as a small JSON file. Saving writes a temporary file and renames it
/// into place, so a crash mid-write never leaves a half file. An unreadable file is set aside
/// and the game starts with an empty store.
/// </summary>
public sealed class FilePreferenceStore : PreferenceValues
{
    public const string FileName = "prefs.json";

    private readonly GameLog _log;

    public FilePreferenceStore(string folder, GameLog log)
    {
        _log = log;
        Directory.CreateDirectory(folder);
        FilePath = System.IO.Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath { get; }

    private void Load()
    {
        if (!File.Exists(FilePath)) return;
        try
        {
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
            var aside = AsidePath();
            try { File.Move(FilePath, aside, false); }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException) { aside = "(could not be moved)"; }
            _log.Write($"Preferences file {FilePath} is unreadable ({ex.Message}); set aside as {aside}, starting fresh");
        }
    }

    /// <summary>A section of the file; absent is empty, anything but an object makes the file unreadable.</summary>
    private static JsonObject Section(JsonObject root, string name) => root[name] switch
    {
        null => new JsonObject(),
        JsonObject section => section,
        _ => throw new JsonException($"\"{name}\" is not an object"),
    };

    /// <summary>A free name to set an unreadable file aside under, so that an earlier one is never overwritten.</summary>
    private string AsidePath()
    {
        var stem = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = stem;
        for (int n = 2; File.Exists(path); n++) path = stem + "-" + n;
        return path;
    }

    public override void Save()
    {
        var root = new JsonObject
        {
            ["ints"] = ToSection(Ints, static v => JsonValue.Create(v)),
            ["strings"] = ToSection(Strings, static v => JsonValue.Create(v)),
        };
        var tmp = FilePath + ".tmp";
        try
        {
            File.WriteAllText(tmp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, FilePath, true);
            base.Save();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences could not be saved to {FilePath}: {ex.Message}");
        }
    }

    private static JsonObject ToSection<T>(IEnumerable<KeyValuePair<string, T>> values, Func<T, JsonNode?> toNode) =>
        new(values.Select(kv => KeyValuePair.Create(kv.Key, toNode(kv.Value))));
}
