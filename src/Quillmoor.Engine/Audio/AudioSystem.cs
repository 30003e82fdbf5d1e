namespace Quillmoor.Engine.Audio;

/// <summary>Advances every playing source; one global pause holds them all.</summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>The global pause: while set no source advances and the window plays nothing.</summary>
    public bool Paused { get; set; }

    /// <summary>Master volume from 0 to 1.</summary>
    public float MasterVolume { get; set; } = 1f;

    public List<AudioSource> LiveSources() =>
        World.FindObjectsOfType<AudioSource>().Where(s => s.IsLive && !s.Mute).ToList();

    protected internal override void OnFrameEnd(float unscaledDt)
    {
        if (Paused) return;
        foreach (var s in World.FindObjectsOfType<AudioSource>())
            if (s.IsLive) s.Advance(unscaledDt);
    }
}
