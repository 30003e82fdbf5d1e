namespace Quillmoor.Engine;

/// <summary>Game time: the time scale, scaled and unscaled frame time, the fixed step and the frame rate target.</summary>
public sealed class Clock
{
    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds of this frame (the fixed step while physics steps run).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Longest real frame that is simulated in one step.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    public int TargetFrameRate { get; set; } = -1;

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    internal void Advance(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        if (realSeconds > MaximumDeltaTime) realSeconds = MaximumDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        UnscaledTime += realSeconds;
        FrameDelta = realSeconds * _timeScale;
        Time += FrameDelta;
    }
}
