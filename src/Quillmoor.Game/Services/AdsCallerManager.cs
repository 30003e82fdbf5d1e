using Quillmoor.Engine;

namespace Quillmoor.Game.Services;

/// <summary>
/// The advertising orchestrator as the other scripts call it. Callers test <see cref="Instance"/>
/// first and guard every call; until the orchestrator itself is built nothing sets it.
/// </summary>
public class AdsCallerManager : Behaviour
{
    public static AdsCallerManager? Instance;

    public virtual void ShowInterstitialAd()
    {
    }

    public virtual void ShowBottomLeftLargeBanner()
    {
    }

    public virtual void HideLargeBannerAdmob()
    {
    }

    public virtual void ShowBanner()
    {
    }

    /// <summary>Shows a rewarded video and runs <paramref name="onReward"/> when the player earns it.</summary>
    public virtual void ShowRewardedAd(Action onReward)
    {
    }
}
