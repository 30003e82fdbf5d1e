namespace Quillmoor.Game.Services;

/// <summary>How the small banner is made: a standard banner at its position, or an anchored strip across the screen's width.</summary>
public enum SmallBannerType
{
    SimpleBanner = 0,
    AnchoredAdaptive = 1,
}
