using Quillmoor.Game.Services;

namespace Quillmoor.Game.Tests.Driving;

/// <summary>An advertising orchestrator that records what it was asked, and can fail on request.</summary>
public sealed class RecordingAds : AdsCallerManager
{
    public List<string> Calls { get; } = new();

    public bool Fail { get; set; }

    public override void ShowInterstitialAd() => Record("interstitial");

    public override void ShowBottomLeftLargeBanner() => Record("large banner");

    public override void HideLargeBannerAdmob() => Record("hide large banner");

    private void Record(string call)
    {
        Calls.Add(call);
        if (Fail) throw new InvalidOperationException("no ad network");
    }
}
