namespace Quillmoor.Engine.Audio;

/// <summary>Advances every playing source; one global pause holds them all.</summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>The global pause: while set no source advances and the window plays nothing.</summary>
    public bool Paused { get; set; }

    /// <summary>Master volume from 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioSource> _live = new();

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    /// <summary>The sources that can be heard this frame (the list is reused from frame to frame).</summary>
    public List<AudioSource> LiveSources()
    {
        _live.Clear();
        foreach (var s in _sources)
            if (s.IsLive && !s.Mute) _live.Add(s);
        return _live;
    }

    protected internal override void OnFrameEnd(float unscaledDt)
    {
        if (Paused) return;
        for (int i = 0; i < _sources.Count; i++)
            if (_sources[i].IsLive) _sources[i].Advance(unscaledDt);
    }
}
