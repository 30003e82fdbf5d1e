/*
 * Shows the full-screen advertisements and handles what follows. A show method checks the slot's
 * advertisement and starts Sequence, which puts the loading panel around the call to Show; app
 * open advertisements skip the panel. When the card closes or cannot be shown, the kind's handler
 * loads a replacement and, 1 s later, lets app open advertisements appear again. Reward and
 * interstitial actions are kept in fields until the matching event runs them.
 */
using System.Collections;
using Quillmoor.Engine;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Services;

public partial class AdsCallerManager
{
    public virtual void ShowInterstitialAd()
    {
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            Log.Write("Showing interstitial ad.");
            StartRoutine(Sequence(interstitialAd, realTime: true));
            // While this is false, regaining focus does not open an app open advertisement over
            // this one; the closed and failed handlers set it back through CanShowAppOpen.
            canShowAppOpen = false;
            return;
        }
        Log.Write("Interstitial ad is not ready yet.");
        ReloadWhenSpent(_interstitial, LoadInterstitialAd);
    }

    public void ShowInterstitialAd(Action action)
    {
        // The action is not run here: InterstitialClosed runs it once the card has closed. A later
        // call made before then replaces it.
        interstialAction = action;
        if (interstitialAd is not null && interstitialAd.CanShowAd())
        {
            Log.Write("Showing interstitial ad.");
            StartRoutine(Sequence(interstitialAd, realTime: true));
        }
        else
        {
            Log.Write("Interstitial ad is not ready yet.");
        }
    }

    /// <summary>Shows a rewarded advertisement (or, failing that, a rewarded interstitial) and runs <paramref name="action"/> on the reward.</summary>
    public virtual void ShowRewardedAd(Action action)
    {
        // Kept before either kind is tried, because both report their reward through
        // UserEarnedReward, which runs this field whichever one was shown.
        rewardAction = action;
        if (rewardedAd is not null && rewardedAd.CanShowAd())
        {
            canShowAppOpen = false;
            StartRoutine(Sequence(rewardedAd, realTime: true));
            return;
        }
        ReloadWhenSpent(_rewarded, LoadRewardedAd);
        ShowRewardedInterstitialAd();
    }

    public void ShowRewardedInterstitialAd()
    {
        if (rewardedInterstitialAd is not null && rewardedInterstitialAd.CanShowAd())
        {
            canShowAppOpen = false;
            StartRoutine(Sequence(rewardedInterstitialAd, realTime: false));
            return;
        }
        ReloadWhenSpent(_rewardedInterstitial, LoadRewardedInterstitialAd);
    }

    /// <summary>A kind whose retries ran out gets a fresh budget and a new load when the game asks to show it.</summary>
    private void ReloadWhenSpent(FullScreenSlot slot, Action load)
    {
        // A budget above 0 means the failure path can still retry, so asking to show adds no load.
        // At 0 the budget goes back to 10 and one load starts; asking again straight away finds 10
        // and does nothing.
        if (slot.ReloadRequests != 0) return;
        slot.ReloadRequests = RetryBudget;
        load();
    }

    public void ShowAppOpenAd()
    {
        if (appOpenAd is null || !appOpenAd.CanShowAd())
        {
            Log.Write("App open ad is not ready yet.");
            return;
        }
        Log.Write("Showing app open ad.");
        appOpenAd.Show();
    }

    /// <summary>The loading panel, 1 s, the advertisement, 1 s, no panel; the rewarded interstitial waits in game time.</summary>
    private IEnumerator Sequence(FullScreenAd ad, bool realTime)
    {
        // The advertisement is passed in, so a slot refilled during the first wait does not change
        // which one is shown. Show checks again after that second: if the advertisement was
        // destroyed meanwhile, it calls FailedToShow instead of presenting. The panel goes 1 s
        // after Show, whether or not the card has closed.
        loadingPanel?.SetActive(true);
        yield return Wait(realTime);
        ad.Show();
        yield return Wait(realTime);
        loadingPanel?.SetActive(false);
    }

    /// <summary>
    /// The two wait types are returned as object, which is what the routine's IEnumerator yields.
    /// </summary>
    private static object Wait(bool realTime) => realTime ? new WaitForRealSeconds(1f) : new WaitForSeconds(1f);

    /// <summary>Runs the kept reward action, and forgets it 0.1 s later.</summary>
    public void UserEarnedReward()
    {
        rewardAction?.Invoke();
        Invoke(DestroyRewardAction, 0.1f);
        Log.Write("Event invoked");
    }

    private void InterstitialClosed()
    {
        Log.Write("Interstitial Ad full screen content closed.");
        // The field is emptied before the action runs, so an action that asks for another
        // interstitial can store its own follow-up without it being wiped here.
        var action = interstialAction;
        interstialAction = null;
        action?.Invoke();
        LoadInterstitialAd();
        Invoke(CanShowAppOpen, 1f);
    }

    private void InterstitialFailedToShow(string error)
    {
        Log.Write("Interstitial ad failed to open full screen content with error : " + error);
        LoadInterstitialAd();
        Invoke(CanShowAppOpen, 1f);
    }

    private void RewardedClosed()
    {
        Log.Write("Rewarded Ad full screen content closed.");
        LoadRewardedAd();
        Invoke(CanShowAppOpen, 1f);
    }

    private void RewardedFailedToShow(string error)
    {
        Log.Write("Rewarded ad failed to open full screen content with error : " + error);
        LoadRewardedAd();
        Invoke(CanShowAppOpen, 1f);
    }

    private void RewardedInterstitialClosed()
    {
        Log.Write("Rewarded interstitial ad full screen content closed.");
        LoadRewardedInterstitialAd();
        Invoke(CanShowAppOpen, 1f);
    }

    private void RewardedInterstitialFailedToShow(string error)
    {
        Log.Write("Rewarded interstitial ad failed to open full screen content with error : " + error);
        LoadRewardedInterstitialAd();
        Invoke(CanShowAppOpen, 1f);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        Log.Write("App State changed to : " + (focused ? "True" : "False"));
        // Testing CanShowAd here keeps ShowAppOpenAd from logging "not ready" at every return to
        // the game. The canShowAppOpen rule holds on this path only; a direct call to
        // ShowAppOpenAd does not look at it.
        if (focused && canShowAppOpen && appOpenAd is not null && appOpenAd.CanShowAd()) ShowAppOpenAd();
    }

    public bool IsInterstitialAvailable() => interstitialAd is not null && interstitialAd.CanShowAd();
    public bool RewardedAdAvailable() => rewardedAd is not null && rewardedAd.CanShowAd();
    public bool RewardedInterstitialAvailable() => rewardedInterstitialAd is not null && rewardedInterstitialAd.CanShowAd();
    public bool IsAppOpenAvailable => appOpenAd is not null && appOpenAd.CanShowAd();
    /// <summary>
    /// Either kind is enough, because ShowRewardedAd falls back to the rewarded interstitial.
    /// </summary>
    public virtual bool IsRewardedAvailable() => RewardedAdAvailable() || RewardedInterstitialAvailable();
}
