using Quillmoor.Game.Services;

namespace Quillmoor.Game.Tests.Modes.Puzzle;

/// <summary>An advertising service whose rewarded video is always watched to the end at once (or whose call fails).</summary>
public sealed class WatchedVideoAds : AdsCallerManager
{
    public int Shown { get; private set; }

    public bool Fail { get; init; }

    public override bool IsRewardedAvailable() => true;

    public override void ShowRewardedAd(Action action)
    {
        Shown++;
        if (Fail) throw new InvalidOperationException("no ad network");
        action();
    }
}
