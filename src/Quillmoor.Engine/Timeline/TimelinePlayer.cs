namespace Quillmoor.Engine.Timeline;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> in scaled game time (it stands still at time scale 0).
/// Signals fire once when playback reaches them; clips are evaluated on every frame that
/// overlaps them. At the end of the asset the player stops: no looping, no holding.
/// </summary>
public sealed class TimelinePlayer : Behaviour
{
    private TimelineAsset? _asset;
    private int _nextSignal;

    /// <summary>Counts jumps (play from the start, stop, set time, new asset), so that a signal that jumps ends its frame.</summary>
    private int _jumps;

    /// <summary>The asset to play; setting it stops the player.</summary>
    public TimelineAsset? Asset
    {
        get => _asset;
        set
        {
            _asset = value;
            Stop();
        }
    }

    /// <summary>Starts playing from the beginning as soon as the object wakes.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public TimelineState State { get; private set; } = TimelineState.Stopped;

    public bool IsPlaying => State == TimelineState.Playing;

    /// <summary>Seconds into the asset.</summary>
    public float CurrentTime { get; private set; }

    public float Duration => _asset?.Duration ?? 0f;

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    /// <summary>Plays from the start when stopped, continues when paused, does nothing while playing.</summary>
    public void Play()
    {
        if (_asset is null)
        {
            Log.Write($"Timeline player on '{Owner.Path}' has no timeline to play");
            return;
        }
        if (State == TimelineState.Stopped) Stop();
        State = TimelineState.Playing;
    }

    public void Play(TimelineAsset asset)
    {
        Asset = asset;
        Play();
    }

    public void Pause()
    {
        if (State == TimelineState.Playing) State = TimelineState.Paused;
    }

    public void Resume()
    {
        if (State == TimelineState.Paused) State = TimelineState.Playing;
    }

    public void Stop()
    {
        State = TimelineState.Stopped;
        CurrentTime = 0;
        _nextSignal = 0;
        _jumps++;
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> (kept within the asset) and shows the clips there. Signals
    /// passed over are not fired; signals at or after the new time fire when playback reaches them.
    /// </summary>
    public void SetTime(float time)
    {
        if (_asset is null) return;
        _jumps++;
        CurrentTime = float.IsFinite(time) ? Math.Clamp(time, 0f, _asset.Duration) : 0f;
        _nextSignal = _asset.Signals.Count;
        for (int i = 0; i < _asset.Signals.Count; i++)
            if (_asset.Signals[i].Time >= CurrentTime) { _nextSignal = i; break; }
        foreach (var clip in _asset.Clips)
            if (clip.Start <= CurrentTime) EvaluateClip(clip, CurrentTime);
    }

    protected internal override void Update()
    {
        if (State != TimelineState.Playing || _asset is not { } asset) return;
        int jumps = _jumps;
        float from = CurrentTime;
        float to = MathF.Min(from + Time.DeltaTime, asset.Duration);
        CurrentTime = to;
        foreach (var clip in asset.Clips)
            if (clip.Start <= to && clip.End >= from) EvaluateClip(clip, to);
        while (_jumps == jumps && _nextSignal < asset.Signals.Count && asset.Signals[_nextSignal].Time <= to)
        {
            var signal = asset.Signals[_nextSignal++];
            Run(signal.Name, signal.Fire);
        }
        if (_jumps == jumps && State == TimelineState.Playing && to >= asset.Duration) State = TimelineState.Stopped;
    }

    private void EvaluateClip(TimelineClip clip, float time)
    {
        float progress = clip.ProgressAt(time);
        Run(clip.Name, () => clip.Evaluate(progress));
    }

    private void Run(string what, Action action)
    {
        try { action(); }
        catch (Exception ex) when (!World.RethrowScriptFailures)
        {
            Log.Write($"Exception: {ex.Message} (timeline \"{_asset?.Name}\", \"{what}\")");
        }
    }
}
