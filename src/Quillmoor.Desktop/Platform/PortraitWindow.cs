using System.Numerics;
using Quillmoor.Engine;
using Raylib_cs;

namespace Quillmoor.Desktop.Platform;

/// <summary>
/// Turns the window when the game asks for portrait: a 720×1280 shape scaled to the screen's
/// height, centred on the screen; back in landscape the window gets its earlier size and
/// position again. In full screen the window keeps the screen and the picture is pillarboxed.
/// </summary>
public sealed class PortraitWindow
{
    private readonly GameLog _log;
    private bool _portrait;
    private (Vector2 Position, int Width, int Height)? _landscape;

    public PortraitWindow(GameLog log) => _log = log;

    public bool IsPortrait => _portrait;

    public void Follow(DeviceServices device)
    {
        if (device.IsPortrait == _portrait) return;
        _portrait = device.IsPortrait;
        bool fullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (_portrait) ToPortrait(fullScreen);
        else ToLandscape(fullScreen);
    }

    private void ToPortrait(bool fullScreen)
    {
        _landscape = (Raylib.GetWindowPosition(), Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        int monitor = Raylib.GetCurrentMonitor();
        int screenWidth = Raylib.GetMonitorWidth(monitor), screenHeight = Raylib.GetMonitorHeight(monitor);
        if (screenHeight <= 0) screenHeight = WindowSize.PortraitReferenceHeight;
        var (w, h) = WindowSize.Portrait(screenHeight);
        Raylib.SetWindowMinSize(WindowSize.PortraitMinWidth, WindowSize.PortraitMinHeight);
        if (fullScreen)
        {
            _log.Write($"Window: portrait in full screen; the picture is pillarboxed to {WindowSize.PortraitWidthFor(Raylib.GetScreenHeight())}x{Raylib.GetScreenHeight()}");
            return;
        }
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (screenWidth - w) / 2), 0);
        _log.Write($"Window: portrait, {w}x{h}");
    }

    private void ToLandscape(bool fullScreen)
    {
        Raylib.SetWindowMinSize(WindowSize.MinWidth, WindowSize.MinHeight);
        if (fullScreen || _landscape is not { } earlier) return;
        Raylib.SetWindowSize(earlier.Width, earlier.Height);
        Raylib.SetWindowPosition((int)earlier.Position.X, (int)earlier.Position.Y);
        _log.Write($"Window: landscape again, {earlier.Width}x{earlier.Height}");
    }
}
