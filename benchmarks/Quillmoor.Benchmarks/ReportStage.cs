namespace Quillmoor.Benchmarks;

/// <summary>One scene measured at one window size: how long to play it (0 measures only its load) and whether to replay its draws bare.</summary>
public sealed record ReportStage(string Label, string Scene, int Width, int Height, float Seconds, bool BareReplay = false);
