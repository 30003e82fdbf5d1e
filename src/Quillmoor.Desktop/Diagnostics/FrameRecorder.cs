using System.Globalization;

namespace Quillmoor.Desktop.Diagnostics;

/// <summary>Keeps every frame's work time and draw counts of a run, for benchmark summaries.</summary>
public sealed class FrameRecorder
{
    /// <summary>Called after every frame with the world, the scene renderer and the frame's figures (benchmarks steer runs with it).</summary>
    public Action<Engine.World, Rendering.SceneRenderer, FrameSample>? AfterFrame { get; init; }

    private readonly List<float> _workMs = new();
    private readonly List<int> _drawCalls = new();
    private readonly List<int> _triangles = new();

    /// <summary>Frames at the start of the run that are left out (scene building, first uploads).</summary>
    public int SkipFirst { get; init; } = 30;

    public int Frames => _workMs.Count;

    public void Add(float workSeconds, int drawCalls, int triangles)
    {
        if (SkipFirst > 0 && _seen++ < SkipFirst) return;
        _workMs.Add(workSeconds * 1000f);
        _drawCalls.Add(drawCalls);
        _triangles.Add(triangles);
    }

    private int _seen;

    public static float Percentile(List<float> values, float p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.OrderBy(v => v).ToList();
        int i = (int)MathF.Ceiling(p * sorted.Count) - 1;
        return sorted[Math.Clamp(i, 0, sorted.Count - 1)];
    }

    public string Summary() => string.Format(CultureInfo.InvariantCulture,
        "frames {0}, work median {1:0.00} ms, p95 {2:0.00} ms, draw calls median {3} (max {4}), triangles median {5} (max {6})",
        Frames, Percentile(_workMs, 0.5f), Percentile(_workMs, 0.95f),
        Median(_drawCalls), _drawCalls.DefaultIfEmpty().Max(), Median(_triangles), _triangles.DefaultIfEmpty().Max());

    private static int Median(List<int> values) => values.Count == 0 ? 0 : values.OrderBy(v => v).ElementAt(values.Count / 2);
}
