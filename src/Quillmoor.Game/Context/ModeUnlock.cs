namespace Quillmoor.Game.Context;

/// <summary>
/// A mode's unlock keys: the counter key (no suffix) and its per-level flags (counter key + level).
/// A completion writes only while the counter is at most <see cref="MaxCounter"/>.
/// </summary>
public sealed record ModeUnlock(string CounterKey, int MaxCounter)
{
    /// <summary>The unlock keys of the mode with this exact name, or null for modes that keep their own.</summary>
    public static ModeUnlock? For(string mode) => ModeCatalogue.ByName(mode)?.Unlock;

    public string FlagKey(int level) => PrefKeys.Stem(CounterKey, level);
}
