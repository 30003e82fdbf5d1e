/*
 * Fills the four full-screen slots. Each public loader hands Reload its slot, unit id and
 * handlers, and passes itself as the method to call again after a failure. The network answers
 * later through a callback that either stores the advertisement or spends one retry. Once shown,
 * an advertisement is spent, so the closed and failed-to-show handlers call the loader again to
 * replace it.
 */
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Services;

public partial class AdsCallerManager
{
    public void LoadInterstitialAd() =>
        Reload(_interstitial, Android_AdmobIntestritialAdId, LoadInterstitialAd, InterstitialClosed, InterstitialFailedToShow);

    public void LoadRewardedAd() => Reload(_rewarded, Android_RewardedAdmobIntestritialAdID, LoadRewardedAd, RewardedClosed, RewardedFailedToShow);

    /// <summary>
    /// Uses the same unit id as the rewarded kind; the slot's kind is what makes the network build
    /// a rewarded interstitial.
    /// </summary>
    public void LoadRewardedInterstitialAd() => Reload(_rewardedInterstitial, Android_RewardedAdmobIntestritialAdID, LoadRewardedInterstitialAd,
        RewardedInterstitialClosed, RewardedInterstitialFailedToShow);

    public void LoadAppOpenAd()
    {
        // Tested before Reload, which destroys the held advertisement first: with no connection,
        // the one in the slot is kept.
        if (!InternetConnected()) return;
        Reload(_appOpen, Android_AdmobAppId, LoadAppOpenAd, AppOpenClosed, AppOpenFailedToShow);
    }

    /// <summary>
    /// One load of a full-screen kind, dropping the one held: on success the advertisement is kept, its budget filled
    /// and its notifications attached; on failure, with a network, the kind's budget buys a retry 4 s later.
    /// </summary>
    private void Reload(FullScreenSlot slot, string unitId, Action again, Action closed, Action<string> failedToShow)
    {
        slot.Ad?.Destroy();
        slot.Ad = null;
        if (_network is null) return;
        _network.LoadFullScreen(slot.Kind, unitId, CreateAdRequest(), (ad, error) =>
        {
            if (ad is null || error is not null)
            {
                Log.Write($"{slot.Label} failed to load with error : {error}");
                if (InternetConnected()) Retry(slot, again);
                return;
            }
            // Sets the four logging callbacks; the assignments below set the other three. Each
            // callback holds one handler by plain assignment, so setting one twice would replace
            // the first.
            AttachLogging(ad, slot.Label);
            slot.Ad = ad;
            slot.ReloadRequests = RetryBudget;
            ad.Closed = closed;
            ad.FailedToShow = failedToShow;
            if (!slot.Rewards) return;
            ad.Rewarded = reward =>
            {
                UserEarnedReward();
                Log.Write($"{slot.Label} rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
            };
        });
    }

    private void Retry(FullScreenSlot slot, Action loader)
    {
        // From a full budget of 10, ten failures each buy a retry and bring it to 0; the eleventh
        // failed load in a row stops here. A success in between restores 10.
        if (slot.ReloadRequests <= 0) return;
        slot.ReloadRequests--;
        Invoke(loader, RetrySeconds);
    }

    private void AppOpenClosed()
    {
        Log.Write("App open ad full screen content closed.");
        Log.Write("App open ad full screen content closed.");
        LoadAppOpenAd();
    }

    private void AppOpenFailedToShow(string error)
    {
        Log.Write("App open ad failed to open full screen content with error : " + error);
        Log.Write("App open ad failed to open full screen content with error : " + error);
        LoadAppOpenAd();
    }

    private void AttachLogging(FullScreenAd ad, string label)
    {
        ad.Paid = (value, currency) => Log.Write($"{label} paid {value} {currency}.");
        ad.Impression = () => Log.Write($"{label} recorded an impression.");
        ad.Clicked = () => Log.Write($"{label} was clicked.");
        ad.Opened = () => Log.Write($"{label} full screen content opened.");
    }
}
