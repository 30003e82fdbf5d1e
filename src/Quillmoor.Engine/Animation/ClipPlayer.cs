namespace Quillmoor.Engine.Animation;

/// <summary>
/// A simple clip player for props and animals: named clips of a set length, one playing at a time. Content reads
/// <see cref="CurrentClip"/> and <see cref="NormalizedTime"/> to pose its object. Time runs in scaled seconds and
/// advances at the end of each frame. A clip that does not loop stops at its end and keeps its end pose.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);

    public bool Enabled { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>0 at the start of the current clip, 1 at its end.</summary>
    public float NormalizedTime => CurrentClip switch
    {
        null => 0f,
        { Length: > 0 } clip => Math.Clamp(Time / clip.Length, 0f, 1f),
        _ => IsPlaying ? 0f : 1f,
    };

    public AnimationClip AddClip(string name, float length, bool loop = false)
    {
        if (!(length > 0) || !float.IsFinite(length))
            Owner?.World?.Log.Write($"ClipPlayer on '{Owner.Path}': clip \"{name}\" has length {length}; it will end at once");
        var clip = new AnimationClip(name, length, loop);
        _clips[name] = clip;
        return clip;
    }

    public AnimationClip? GetClip(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Starts the named clip from its beginning; an unknown name is logged and changes nothing.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
        {
            Owner?.World?.Log.Write($"ClipPlayer on '{Owner.Path}': no clip named \"{name}\"");
            return false;
        }
        CurrentClip = clip;
        Time = 0f;
        IsPlaying = true;
        return true;
    }

    public bool IsPlayingClip(string name) => IsPlaying && CurrentClip?.Name == name;

    /// <summary>Stops playing and rewinds the current clip.</summary>
    public void Stop()
    {
        IsPlaying = false;
        Time = 0f;
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying || CurrentClip is not { } clip || !Enabled) return;
        float length = clip.Length;
        Time += dt * Speed;
        if (Time >= 0 && Time < length) return;
        if (clip.Loop && length > 0)
        {
            Time %= length;
            if (Time < 0) Time += length;
            return;
        }
        Time = Time < 0 ? 0f : length;
        IsPlaying = false;
    }

    internal override void OnAttached() => Owner.World?.GetSystem<AnimationSystem>().Register(this);

    internal override void OnDetached() => Owner.World?.FindSystem<AnimationSystem>()?.Unregister(this);
}
