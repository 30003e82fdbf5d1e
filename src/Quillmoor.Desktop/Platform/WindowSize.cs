namespace Quillmoor.Desktop.Platform;

/// <summary>Window sizes the program accepts.</summary>
public static class WindowSize
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>The window size for a resolution the game asked for: never below the smallest usable window.</summary>
    public static (int Width, int Height) ForRequest(int width, int height) =>
        (Math.Max(MinWidth, width), Math.Max(MinHeight, height));
}
