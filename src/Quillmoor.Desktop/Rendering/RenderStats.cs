namespace Quillmoor.Desktop.Rendering;

/// <summary>What the last 3D pass drew.</summary>
public readonly record struct RenderStats(int DrawCalls, int Triangles);
