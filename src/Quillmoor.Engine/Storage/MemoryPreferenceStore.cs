namespace Quillmoor.Engine;

/// <summary>A preference store that lives only as long as the process (for tests).</summary>
public sealed class MemoryPreferenceStore : PreferenceValues
{
    public int SaveCount { get; private set; }

    public override void Save()
    {
        SaveCount++;
        base.Save();
    }
}
