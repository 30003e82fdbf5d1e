namespace Quillmoor.Game.Services.Ads;

/// <summary>Where a banner stands on the screen, by the position codes the game uses (0 top centre to 5 bottom right).</summary>
public enum AdPosition
{
    TopCenter = 0,
    BottomCenter = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
}
