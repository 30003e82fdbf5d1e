namespace Quillmoor.Engine.Audio;

/// <summary>Advances every playing source; one global pause holds them all but those that ignore it.</summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>The global pause: while set only sources that ignore it advance and are heard.</summary>
    public bool Paused { get; set; }

    /// <summary>Master volume from 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Volume of the music sources from 0 to 1 (under the master volume).</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>Volume of every other source from 0 to 1 (under the master volume).</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>What a source's own volume is multiplied by: the master volume times its group's.</summary>
    public float GainOf(AudioSource source) =>
        Math.Clamp(MasterVolume, 0f, 1f) * Math.Clamp(source.Group == AudioGroup.Music ? MusicVolume : EffectsVolume, 0f, 1f);

    /// <summary>Whether the global pause holds this source now.</summary>
    public bool Holds(AudioSource source) => Paused && !source.IgnorePause;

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
        for (int i = 0; i < _sources.Count; i++)
            if (_sources[i].IsLive && !Holds(_sources[i])) _sources[i].Advance(unscaledDt);
    }
}
