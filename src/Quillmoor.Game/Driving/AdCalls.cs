/*
 * Interstitial, LargeBanner and HideLargeBanner all go through Guarded, so a pause, failure or
 * next step in GameMaster carries on even when the advertising call throws.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Services;

namespace Quillmoor.Game.Driving;

/// <summary>Calls into the advertising orchestrator only when it exists, logging any failure and carrying on.</summary>
public static class AdCalls
{
    public static void Guarded(GameLog log, Action<AdsCallerManager> call)
    {
        // A destroyed instance counts as absent, and the call is then skipped without a log line.
        if (AdsCallerManager.Instance is not { IsDestroyed: false } ads) return;
        try
        {
            call(ads);
        }
        catch (Exception ex)
        {
            log.Write("Exception: " + ex.Message);
        }
    }

    public static void Interstitial(GameLog log) => Guarded(log, a => a.ShowInterstitialAd());

    public static void LargeBanner(GameLog log) => Guarded(log, a => a.ShowBottomLeftLargeBanner());

    public static void HideLargeBanner(GameLog log) => Guarded(log, a => a.HideLargeBannerAdmob());
}
