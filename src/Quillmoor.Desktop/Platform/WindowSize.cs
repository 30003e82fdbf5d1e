namespace Quillmoor.Desktop.Platform;

/// <summary>Window sizes the program accepts.</summary>
public static class WindowSize
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int MinWidth = 600;
    public const int MinHeight = 360;

    /// <summary>The portrait layout's reference size: the game's portrait screens are laid out for 720×1280.</summary>
    public const int PortraitReferenceWidth = 720;
    public const int PortraitReferenceHeight = 1280;
    public const int PortraitMinWidth = 270;
    public const int PortraitMinHeight = 480;

    /// <summary>A portrait window: 720×1280 scaled to fill the screen's height (608×1080 on a 1080-line screen).</summary>
    public static (int Width, int Height) Portrait(int screenHeight)
    {
        int height = Math.Max(PortraitMinHeight, screenHeight);
        return (PortraitWidthFor(height), height);
    }

    /// <summary>The width of a portrait picture of the given height (the pillarbox's inner width in full screen).</summary>
    public static int PortraitWidthFor(int height) =>
        (int)MathF.Round(Math.Max(1, height) * (float)PortraitReferenceWidth / PortraitReferenceHeight);

    /// <summary>The window size for a resolution the game asked for: never below the smallest usable window.</summary>
    public static (int Width, int Height) ForRequest(int width, int height) =>
        (Math.Max(MinWidth, width), Math.Max(MinHeight, height));
}
