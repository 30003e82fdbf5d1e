using System.Numerics;
using Quillmoor.Engine.Rendering;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// One frame's 3D draws as the scene renderer sent them: the view, the look and every mesh with its
/// pose and tint, in order. Benchmarks replay it in a bare loop to see what the rest of the frame costs.
/// </summary>
public sealed class DrawStream
{
    public List<(GpuPart Part, Matrix4x4 Pose, Color Tint)> Draws { get; } = new();

    public CameraView? View { get; set; }

    public RenderSettings Look { get; set; } = new();

    /// <summary>Size of the picture the 3D view was drawn into (smaller than the window when scaled down).</summary>
    public (int Width, int Height) Target { get; set; }

    public int Triangles { get; set; }

    public void Clear()
    {
        Draws.Clear();
        View = null;
        Triangles = 0;
    }
}
