using Quillmoor.Game.Services;

namespace Quillmoor.Game.Tests.Driving;

/// <summary>Installs a recording orchestrator as the live one for the length of a test (after the fixture, whose world start clears it).</summary>
public sealed class RecordingAdsScope : IDisposable
{
    public RecordingAdsScope(bool fail = false)
    {
        Ads = new RecordingAds { Fail = fail };
        AdsCallerManager.Instance = Ads;
    }

    public RecordingAds Ads { get; }

    public void Dispose() => AdsCallerManager.Instance = null;
}
