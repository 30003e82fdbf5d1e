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
            if (root["ints"] is JsonObject ints)
                foreach (var (k, v) in ints) Ints[k] = v!.GetValue<int>();
            if (root["strings"] is JsonObject strings)
                foreach (var (k, v) in strings) Strings[k] = v!.GetValue<string>();
            IsDirty = false;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or IOException
                                       or NullReferenceException)
        {
            Ints.Clear();
            Strings.Clear();
            var aside = FilePath + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMddHHmmss");
            try { File.Move(FilePath, aside, true); }
            catch (IOException) { aside = "(could not be moved)"; }
            _log.Write($"Preferences file {FilePath} is unreadable ({ex.Message}); set aside as {aside}, starting fresh");
        }
    }

    public override void Save()
    {
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(Ints.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
            ["strings"] = new JsonObject(Strings.Select(kv => KeyValuePair.Create(kv.Key, (JsonNode?)JsonValue.Create(kv.Value)))),
        };
        var tmp = FilePath + ".tmp";
        try
        {
            File.WriteAllText(tmp, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(tmp, FilePath, true);
            base.Save();
        }
        catch (IOException ex)
        {
            _log.Write($"Preferences could not be saved to {FilePath}: {ex.Message}");
        }
        catch (UnauthorizedAccessException ex)
        {
            _log.Write($"Preferences could not be saved to {FilePath}: {ex.Message}");
        }
    }
}
