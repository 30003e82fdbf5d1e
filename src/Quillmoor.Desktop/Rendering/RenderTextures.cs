using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>Off-screen pictures let go of whole, and the rasteriser's first one taken by a tiny picture.</summary>
public static class RenderTextures
{
    /// <summary>
    /// Draws into a tiny picture once and lets it go, for a window just opened. The software rasteriser
    /// keeps hold of the store of the first off-screen picture drawn into for as long as the window is
    /// open, even once deleted: without this that was the 3D view's first picture (about 6 MB at
    /// 1920×1080), kept beside every later one.
    /// </summary>
    public static void TakeFirstPlace()
    {
        var first = Raylib.LoadRenderTexture(16, 16);
        if (first.Id == 0) return;
        Raylib.BeginTextureMode(first);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        Unload(first);
    }

    /// <summary>
    /// Deletes the picture's frame before its colour texture. The other way round (raylib's own order) the
    /// texture is deleted while the frame still holds it, and the software rasteriser kept one store of
    /// every picture let go of: each change of the 3D view's size left 3–5 MB behind at 1920×1080.
    /// </summary>
    public static void Unload(RenderTexture2D target)
    {
        if (target.Id == 0) return;
        Rlgl.UnloadFramebuffer(target.Id);
        if (target.Texture.Id > 0) Rlgl.UnloadTexture(target.Texture.Id);
    }
}
