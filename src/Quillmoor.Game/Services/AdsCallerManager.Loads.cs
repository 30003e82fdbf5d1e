using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Services;

public partial class AdsCallerManager
{
    public void LoadInterstitialAd()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
        Load(AdKind.Interstitial, Android_AdmobIntestritialAdId, "Interstitial ad", ad =>
        {
            interstitialAd = ad;
            interstitialReloadRequests = RetryBudget;
            ad.Closed = InterstitialClosed;
            ad.FailedToShow = InterstitialFailedToShow;
        }, () => Retry(ref interstitialReloadRequests, LoadInterstitialAd));
    }

    public void LoadRewardedAd()
    {
        rewardedAd?.Destroy();
        rewardedAd = null;
        Load(AdKind.Rewarded, Android_RewardedAdmobIntestritialAdID, "Rewarded ad", ad =>
        {
            rewardedAd = ad;
            rewardedReloadRequests = RetryBudget;
            ad.Closed = RewardedClosed;
            ad.FailedToShow = RewardedFailedToShow;
            ad.Rewarded = reward =>
            {
                UserEarnedReward();
                Log.Write($"Rewarded ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
            };
        }, () => Retry(ref rewardedReloadRequests, LoadRewardedAd));
    }

    public void LoadRewardedInterstitialAd()
    {
        rewardedInterstitialAd?.Destroy();
        rewardedInterstitialAd = null;
        Load(AdKind.RewardedInterstitial, Android_RewardedAdmobIntestritialAdID, "Rewarded interstitial ad", ad =>
        {
            rewardedInterstitialAd = ad;
            rewardedInterstitialReloadRequests = RetryBudget;
            ad.Closed = RewardedInterstitialClosed;
            ad.FailedToShow = RewardedInterstitialFailedToShow;
            ad.Rewarded = reward =>
            {
                UserEarnedReward();
                Log.Write($"Rewarded interstitial ad rewarded the user. Type: {reward.Type}, amount: {reward.Amount}.");
            };
        }, () => Retry(ref rewardedInterstitialReloadRequests, LoadRewardedInterstitialAd));
    }

    public void LoadAppOpenAd()
    {
        if (!InternetConnected()) return;
        appOpenAd?.Destroy();
        appOpenAd = null;
        Load(AdKind.AppOpen, Android_AdmobAppId, "App open ad", ad =>
        {
            appOpenAd = ad;
            appOpenReloadRequests = RetryBudget;
            ad.Closed = () =>
            {
                Log.Write("App open ad full screen content closed.");
                Log.Write("App open ad full screen content closed.");
                LoadAppOpenAd();
            };
            ad.FailedToShow = error =>
            {
                Log.Write("App open ad failed to open full screen content with error : " + error);
                Log.Write("App open ad failed to open full screen content with error : " + error);
                LoadAppOpenAd();
            };
        }, () => Retry(ref appOpenReloadRequests, LoadAppOpenAd));
    }

    /// <summary>
    /// One load of a full-screen kind: on success the advertisement is kept and its logging
    /// notifications attached; on failure, with a network, the kind's budget buys a retry 4 s later.
    /// </summary>
    private void Load(AdKind kind, string unitId, string label, Action<FullScreenAd> keep, Action retry)
    {
        if (_network is null) return;
        _network.LoadFullScreen(kind, unitId, CreateAdRequest(), (ad, error) =>
        {
            if (ad is not null && error is null)
            {
                AttachLogging(ad, label);
                keep(ad);
                return;
            }
            Log.Write($"{label} failed to load with error : {error}");
            if (!InternetConnected()) return;
            retry();
        });
    }

    private void Retry(ref int budget, Action loader)
    {
        if (budget <= 0) return;
        budget--;
        Invoke(loader, RetrySeconds);
    }

    private void AttachLogging(FullScreenAd ad, string label)
    {
        ad.Paid = (value, currency) => Log.Write($"{label} paid {value} {currency}.");
        ad.Impression = () => Log.Write($"{label} recorded an impression.");
        ad.Clicked = () => Log.Write($"{label} was clicked.");
        ad.Opened = () => Log.Write($"{label} full screen content opened.");
    }
}
