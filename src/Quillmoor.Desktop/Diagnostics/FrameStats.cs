namespace Quillmoor.Desktop.Diagnostics;

/// <summary>Frame times averaged over the last half second or so, for the F3 overlay.</summary>
public sealed class FrameStats
{
    private const int Window = 30;
    private readonly float[] _frame = new float[Window];
    private readonly float[] _work = new float[Window];
    private int _count, _next;

    public void Add(float frameSeconds, float workSeconds)
    {
        _frame[_next] = frameSeconds;
        _work[_next] = workSeconds;
        _next = (_next + 1) % Window;
        _count = Math.Min(_count + 1, Window);
    }

    /// <summary>Average time from one frame to the next, waiting included, in milliseconds.</summary>
    public float FrameMs => Average(_frame) * 1000f;

    /// <summary>Average time spent stepping and drawing, without the wait for the next frame, in milliseconds.</summary>
    public float WorkMs => Average(_work) * 1000f;

    public float Fps => FrameMs > 0 ? 1000f / FrameMs : 0f;

    private float Average(float[] values)
    {
        if (_count == 0) return 0;
        float sum = 0;
        for (int i = 0; i < _count; i++) sum += values[i];
        return sum / _count;
    }
}
