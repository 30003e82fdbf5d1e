namespace Quillmoor.Engine.Audio;

/// <summary>Plays a clip: once or looping, with pitch and volume. Playback advances in real time.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }
    public bool Mute { get; set; }

    /// <summary>The volume control this source follows: music or effects.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Plays on through the global pause (the buttons of a pause panel).</summary>
    public bool IgnorePause { get; set; }

    /// <summary>Position in the clip, in seconds.</summary>
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>One-shot clips layered over the main clip (clicks, horns).</summary>
    internal List<(AudioClip Clip, float Time, float Volume)> OneShots { get; } = new();

    public IReadOnlyList<(AudioClip Clip, float Time, float Volume)> ActiveOneShots => OneShots;

    public void Play()
    {
        if (Clip is null) return;
        Time = 0;
        IsPlaying = true;
    }

    public void Stop()
    {
        IsPlaying = false;
        Time = 0;
    }

    public void Pause() => IsPlaying = false;

    public void UnPause()
    {
        if (Clip is not null) IsPlaying = true;
    }

    public void PlayOneShot(AudioClip clip, float volume = 1f) => OneShots.Add((clip, 0f, volume));


    private bool _wasLive;

    internal override void OnAttached()
    {
        Owner.World!.GetSystem<AudioSystem>().Register(this);
        _wasLive = IsLive;
        if (PlayOnAwake && _wasLive) Play();
    }

    internal override void OnDetached() => Owner.World?.FindSystem<AudioSystem>()?.Unregister(this);

    /// <summary>A source that plays on awake plays again each time its object is shown; hiding it stops it.</summary>
    internal override void RefreshActivity()
    {
        bool live = IsLive && Owner.World is not null;
        if (live == _wasLive) return;
        _wasLive = live;
        if (!live) Stop();
        else if (PlayOnAwake) Play();
    }

    internal void Advance(float seconds)
    {
        if (IsPlaying && Clip is not null)
        {
            Time += seconds * Pitch;
            if (Time >= Clip.Length)
            {
                if (Loop && Clip.Length > 0) Time %= Clip.Length;
                else Stop();
            }
        }
        for (int i = OneShots.Count - 1; i >= 0; i--)
        {
            var s = OneShots[i];
            s.Time += seconds;
            if (s.Time >= s.Clip.Length) OneShots.RemoveAt(i);
            else OneShots[i] = s;
        }
    }
}
