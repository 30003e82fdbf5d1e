namespace Quillmoor.Desktop.Platform;

/// <summary>Writes the preferences every few seconds of real time, but only when something changed.</summary>
public sealed class PrefsAutosave
{
    public const float IntervalSeconds = 5f;

    private readonly Func<bool> _changed;
    private readonly Action _save;
    private float _elapsed;

    public PrefsAutosave(Func<bool> changed, Action save)
    {
        _changed = changed;
        _save = save;
    }

    public void Tick(float realSeconds)
    {
        if (!(realSeconds > 0)) return;
        _elapsed += realSeconds;
        if (_elapsed < IntervalSeconds) return;
        _elapsed = 0;
        if (_changed()) _save();
    }
}
