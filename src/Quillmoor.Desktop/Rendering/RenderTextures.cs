using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>Off-screen pictures let go of whole.</summary>
public static class RenderTextures
{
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
