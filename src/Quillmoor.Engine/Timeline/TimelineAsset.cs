namespace Quillmoor.Engine.Timeline;

/// <summary>
/// A cutscene's script: a duration, signals at set times and clips evaluated while they run.
/// Content builds it once; a <see cref="TimelinePlayer"/> plays it.
/// </summary>
public sealed class TimelineAsset
{
    private readonly List<TimelineSignal> _signals = new();
    private readonly List<TimelineClip> _clips = new();

    public TimelineAsset(string name, float duration)
    {
        if (!float.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"timeline \"{name}\" needs a duration of 0 s or more");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public float Duration { get; }

    /// <summary>Signals by time; signals at the same time keep the order they were added in.</summary>
    public IReadOnlyList<TimelineSignal> Signals => _signals;

    /// <summary>Clips by start time; later clips are evaluated after earlier ones in the same frame.</summary>
    public IReadOnlyList<TimelineClip> Clips => _clips;

    public TimelineAsset AddSignal(float time, string name, Action fire)
    {
        CheckInside(time, 0, name);
        var signal = new TimelineSignal(time, name, fire);
        int at = _signals.FindLastIndex(s => s.Time <= time) + 1;
        _signals.Insert(at, signal);
        return this;
    }

    public TimelineAsset AddClip(float start, float duration, string name, Action<float> evaluate)
    {
        CheckInside(start, duration, name);
        var clip = new TimelineClip(start, duration, name, evaluate);
        int at = _clips.FindLastIndex(c => c.Start <= start) + 1;
        _clips.Insert(at, clip);
        return this;
    }

    private void CheckInside(float start, float length, string what)
    {
        if (!float.IsFinite(start) || !float.IsFinite(length) || start < 0 || length < 0 || start + length > Duration + 1e-4f)
            throw new ArgumentOutOfRangeException(what,
                $"\"{what}\" at {start} s for {length} s lies outside timeline \"{Name}\" (0 to {Duration} s)");
    }
}
