namespace Quillmoor.Game.Services.Ads;

/// <summary>The six kinds of house advertisement.</summary>
public enum AdKind
{
    SmallBanner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
