namespace Quillmoor.Engine;

/// <summary>The persistent key-value store of settings and progress. Keys are case-sensitive.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Writes pending changes to durable storage.</summary>
    void Save();
    /// <summary>Keeps a copy of what is stored on disk before it is thrown away; its path, or null when there is none.</summary>
    string? KeepCopy(string why) => null;
}
