namespace Quillmoor.Desktop.Diagnostics;

/// <summary>
/// What one frame of the window cost: its whole work time and the parts of it (game step with input
/// and sound, 3D submission, UI, raster and present), its draws, the bytes it allocated on the main
/// thread, the scene load it drew and the share of the window the 3D view was drawn at.
/// </summary>
public readonly record struct FrameSample(float WorkSeconds, float StepSeconds, float SubmitSeconds, float UiSeconds,
    float PresentSeconds, int DrawCalls, int Triangles, long AllocatedBytes, int LoadCount, float RenderScale);
