namespace Quillmoor.Game.Services.Ads;

/// <summary>One full-screen kind as the advertising orchestrator keeps it: the advertisement held and the reloads left.</summary>
public sealed class FullScreenSlot(AdKind kind, string label, int budget)
{
    public AdKind Kind { get; } = kind;

    /// <summary>How the log names the kind ("Interstitial ad", ...).</summary>
    public string Label { get; } = label;

    public FullScreenAd? Ad { get; set; }

    /// <summary>Retries left after failed loads; a load that succeeds fills it again.</summary>
    public int ReloadRequests { get; set; } = budget;

    /// <summary>The kinds that pay the player when watched to the end.</summary>
    public bool Rewards => Kind is AdKind.Rewarded or AdKind.RewardedInterstitial;
}
