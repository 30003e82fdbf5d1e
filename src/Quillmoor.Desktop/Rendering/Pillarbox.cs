using System.Numerics;
using Raylib_cs;

namespace Quillmoor.Desktop.Rendering;

/// <summary>
/// A portrait picture on a landscape screen (full screen): the frame is drawn into an off-screen
/// picture of portrait shape, which is then placed in the middle with black bars beside it; the
/// mouse is moved into the picture's own coordinates.
/// </summary>
public sealed class Pillarbox : IDisposable
{
    private RenderTexture2D _target;
    private bool _hasTarget;

    /// <summary>The inner picture's left edge and size on the screen.</summary>
    public (int X, int Width, int Height) Inner { get; private set; }

    public bool Active { get; private set; }

    /// <summary>Sets the box for this frame (or none) and moves the mouse into its picture.</summary>
    public void Arrange(bool active, int screenWidth, int screenHeight)
    {
        int width = Platform.WindowSize.PortraitWidthFor(screenHeight);
        Active = active && width < screenWidth;
        if (!Active)
        {
            Raylib.SetMouseOffset(0, 0);
            return;
        }
        Inner = ((screenWidth - width) / 2, width, screenHeight);
        Raylib.SetMouseOffset(-Inner.X, 0);
        if (_hasTarget && _target.Texture.Width == width && _target.Texture.Height == screenHeight) return;
        Release();
        _target = Raylib.LoadRenderTexture(width, screenHeight);
        _hasTarget = true;
    }

    public void Begin() => Raylib.BeginTextureMode(_target);

    /// <summary>Ends drawing into the picture and puts it on the screen between black bars.</summary>
    public void Present()
    {
        Raylib.EndTextureMode();
        Raylib.ClearBackground(Color.Black);
        var source = new Rectangle(0, 0, _target.Texture.Width, -_target.Texture.Height);
        Raylib.DrawTextureRec(_target.Texture, source, new Vector2(Inner.X, 0), Color.White);
    }

    private void Release()
    {
        if (_hasTarget) RenderTextures.Unload(_target);
        _hasTarget = false;
    }

    public void Dispose() => Release();
}
