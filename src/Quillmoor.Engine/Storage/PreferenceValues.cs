namespace Quillmoor.Engine;

/// <summary>The in-memory contents of a preference store: each key holds either an integer or a string.</summary>
public class PreferenceValues : IPreferenceStore
{
    protected readonly SortedDictionary<string, int> Ints = new(StringComparer.Ordinal);
    protected readonly SortedDictionary<string, string> Strings = new(StringComparer.Ordinal);

    public bool IsDirty { get; protected set; }

    public int GetInt(string key, int defaultValue = 0) => Ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        Strings.Remove(key);
        Ints[key] = value;
        IsDirty = true;
    }

    public string GetString(string key, string defaultValue = "") => Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        Ints.Remove(key);
        Strings[key] = value ?? "";
        IsDirty = true;
    }

    public bool HasKey(string key) => Ints.ContainsKey(key) || Strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        IsDirty |= Ints.Remove(key) | Strings.Remove(key);
    }

    public void DeleteAll()
    {
        Ints.Clear();
        Strings.Clear();
        IsDirty = true;
    }

    public IReadOnlyDictionary<string, int> IntValues => Ints;

    public IReadOnlyDictionary<string, string> StringValues => Strings;

    public virtual void Save() => IsDirty = false;

    /// <summary>Copies the stored file aside under a name that says why; the path, or null when there is no file.</summary>
    public virtual string? KeepCopy(string why) => null;
}
