using Quillmoor.Engine;

namespace Quillmoor.Desktop.Ui;

/// <summary>Draws every active canvas of the world over the 3D view. Create after the window is open.</summary>
public sealed class UiRenderer : IDisposable
{
    /// <summary>Draws the canvases for a window of the given pixel size.</summary>
    public void Draw(World world, int screenWidth, int screenHeight)
    {
    }

    /// <summary>Number of draw calls of the last frame (for the F3 overlay).</summary>
    public int LastDrawCalls { get; private set; }

    public void Dispose()
    {
    }
}
