using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// An off-screen picture for the 3D view when it is drawn below the window's resolution, shown on the
/// window scaled up with a bilinear filter. At full resolution the view is drawn straight to the window.
/// </summary>
public sealed class ScaledTarget : IDisposable
{
    private RenderTexture2D _texture;
    private bool _loaded;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>
    /// Starts drawing into the picture; false (and nothing started) at full resolution, where the picture
    /// of the last smaller view is let go: it would hold up to 13 MB at 1920×1080 for nothing.
    /// </summary>
    public bool Begin(int screenWidth, int screenHeight, float scale, Color clear)
    {
        if (scale >= 0.999f)
        {
            Dispose();
            return false;
        }
        int w = Math.Max(1, (int)MathF.Round(screenWidth * scale)), h = Math.Max(1, (int)MathF.Round(screenHeight * scale));
        if (!_loaded || w != Width || h != Height)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(w, h);
            if (_texture.Id == 0) return false;
            Raylib.SetTextureFilter(_texture.Texture, TextureFilter.Bilinear);
            _loaded = true;
            (Width, Height) = (w, h);
        }
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(clear);
        return true;
    }

    /// <summary>
    /// Ends drawing into the picture and lays it over the whole window. The picture is opaque and covers
    /// every pixel, so the window needs no clearing first and the copy is drawn without blending: on a
    /// software rasteriser both save a read and a write of every window pixel.
    /// </summary>
    public void EndAndShow(int screenWidth, int screenHeight)
    {
        Raylib.EndTextureMode();
        // Render textures are stored bottom-up: a negative source height turns the picture the right way up.
        var source = new Rectangle(0, 0, Width, -Height);
        var dest = new Rectangle(0, 0, screenWidth, screenHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(_texture.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        RenderTextures.Unload(_texture);
        _texture = default;
    }
}
