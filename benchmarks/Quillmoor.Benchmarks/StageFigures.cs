using System.Globalization;
using Quillmoor.Desktop.Diagnostics;

namespace Quillmoor.Benchmarks;

/// <summary>What one stage of a report measured, and its table row.</summary>
public sealed class StageFigures
{
    public StageFigures(ReportStage stage) => Stage = stage;

    public ReportStage Stage { get; }

    public List<FrameSample> Frames { get; } = new();

    /// <summary>
    /// Stays NaN until a load is timed, so a missing figure prints as NaN and not as a load of 0
    /// ms.
    /// </summary>
    public double LoadMs { get; set; } = double.NaN;

    public long LoadBytes { get; set; }

    /// <summary>From the load request to the first frame that draws the scene itself (not the loading picture).</summary>
    public double ShownMs { get; set; } = double.NaN;

    /// <summary>Bytes allocated on every thread from the request until the scene is shown (the bake's worker too).</summary>
    public long ShownBytes { get; set; }

    public int LoadGen2 { get; set; }

    public long PeakRssBytes { get; set; }

    /// <summary>Resident memory at the end of the measured seconds.</summary>
    public long RssBytes { get; set; }

    /// <summary>The managed heap at the end of the measured seconds: live objects, and what the collector keeps committed.</summary>
    public long HeapBytes { get; set; }

    public long CommittedBytes { get; set; }

    /// <summary>Work time of each frame of the bare replay, in seconds.</summary>
    public List<double> BareSeconds { get; } = new();

    public int BareDraws { get; set; }

    public int BareTriangles { get; set; }

    public static string FrameHeader =>
        "| Scene | Window | Work median | p95 | max | Step | Submit | UI | Present | 3D scale | Draws | Triangles | Alloc/frame | Peak RSS | RSS at end | Managed heap / committed |\n" +
        "|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|";

    public string FrameRow()
    {
        var work = Sorted(f => f.WorkSeconds * 1000);
        return Row("| {0} | {1}x{2} | {3:0.0} ms | {4:0.0} ms | {5:0.0} ms | {6:0.00} | {7:0.00} | {8:0.00} | {9:0.00} | {10:0}% | {11:0} | {12:0} | {13:0} B | {14:0} MB | {15:0} MB | {16:0} / {17:0} MB |",
            Stage.Label, Stage.Width, Stage.Height, Pct(work, 0.5), Pct(work, 0.95), work.Length > 0 ? work[^1] : 0,
            Median(f => f.StepSeconds * 1000), Median(f => f.SubmitSeconds * 1000), Median(f => f.UiSeconds * 1000),
            Median(f => f.PresentSeconds * 1000), Median(f => f.RenderScale * 100), Median(f => f.DrawCalls),
            Median(f => f.Triangles), Median(f => f.AllocatedBytes), PeakRssBytes / 1048576.0, RssBytes / 1048576.0,
            HeapBytes / 1048576.0, CommittedBytes / 1048576.0);
    }

    public static string BareHeader =>
        "| Scene | Window | Game median | Game p95 | Bare median | Bare p95 | Game / bare (median) | Draws | Triangles |\n" +
        "|---|---|---|---|---|---|---|---|---|";

    public string BareRow()
    {
        var game = Sorted(f => f.WorkSeconds * 1000);
        var bare = BareSeconds.Select(s => s * 1000).Order().ToArray();
        // A game median of 6 ms over a bare median of 4 ms gives 1.50x. A bare median of zero
        // gives 0.00x instead of a division by zero.
        double ratio = Pct(bare, 0.5) > 0 ? Pct(game, 0.5) / Pct(bare, 0.5) : 0;
        return Row("| {0} | {1}x{2} | {3:0.0} ms | {4:0.0} ms | {5:0.0} ms | {6:0.0} ms | {7:0.00}x | {8} | {9} |",
            Stage.Label, Stage.Width, Stage.Height, Pct(game, 0.5), Pct(game, 0.95), Pct(bare, 0.5), Pct(bare, 0.95), ratio,
            BareDraws, BareTriangles);
    }

    public static string LoadHeader =>
        "| Scene | Request to first frame | Request to scene shown | Allocated to first frame | Allocated to shown (all threads) | Gen2 | Peak RSS |\n|---|---|---|---|---|---|---|";

    public string LoadRow() => Row("| {0} | {1:0} ms | {2:0} ms | {3:0.0} MB | {4:0.0} MB | {5} | {6:0} MB |",
        Stage.Label, LoadMs, ShownMs, LoadBytes / 1048576.0, ShownBytes / 1048576.0, LoadGen2, PeakRssBytes / 1048576.0);

    /// <summary>
    /// Sorts into a new array, leaving Frames in the order of recording.
    /// </summary>
    private double[] Sorted(Func<FrameSample, double> pick) => Frames.Select(pick).Order().ToArray();

    /// <summary>
    /// Takes the median of one figure on its own, so the medians of step, submit, UI and present
    /// need not add up to the work median.
    /// </summary>
    private double Median(Func<FrameSample, double> pick) => Pct(Sorted(pick), 0.5);

    private static double Pct(double[] sorted, double share) => FrameTimer.Percentile(sorted, share);

    private static string Row(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
