using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// Clears the colour of what is being drawn into and leaves its depth alone, for pictures with no 3D in
/// them (loading frames, panels, the bars round a picture). A clear writes every pixel of every buffer it
/// covers, so a window whose 3D view is drawn off-screen would otherwise keep its depth buffer in memory
/// (8 MB at 1920×1080) only to have it cleared.
/// </summary>
public static class ColourClear
{
    public static void Clear(Color colour)
    {
        // A clear leaves the depth buffer as it is while depth writes are off.
        Rlgl.DisableDepthMask();
        Raylib.ClearBackground(colour);
        Rlgl.EnableDepthMask();
    }
}
