namespace Quillmoor.Game.Services.Ads;

/// <summary>
/// A loaded full-screen house advertisement: shown once as a card, then spent. The card reports
/// opened, impression, paid, reward (for the rewarded kinds), clicked and closed.
/// </summary>
public sealed class FullScreenAd
{
    private readonly Action<FullScreenAd> _present;

    public FullScreenAd(AdKind kind, HouseAdvert advert, Action<FullScreenAd> present)
    {
        Kind = kind;
        Advert = advert;
        _present = present;
    }

    public AdKind Kind { get; }

    public HouseAdvert Advert { get; }

    public bool IsDestroyed { get; private set; }

    public bool WasShown { get; private set; }

    public Action<long, string>? Paid;
    public Action? Impression;
    public Action? Clicked;
    public Action? Opened;
    public Action? Closed;
    public Action<string>? FailedToShow;
    public Action<AdReward>? Rewarded;

    public bool RewardsThePlayer => Kind is AdKind.Rewarded or AdKind.RewardedInterstitial;

    /// <summary>A held advertisement can be shown once, unless destroyed.</summary>
    public bool CanShowAd() => !IsDestroyed && !WasShown;

    public void Show()
    {
        if (!CanShowAd())
        {
            FailedToShow?.Invoke(IsDestroyed ? "The advertisement was destroyed." : "The advertisement has already been shown.");
            return;
        }
        WasShown = true;
        _present(this);
    }

    public void Destroy() => IsDestroyed = true;
}
