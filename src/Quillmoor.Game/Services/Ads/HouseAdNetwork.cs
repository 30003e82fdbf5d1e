using Quillmoor.Engine;
using Quillmoor.Game.Context;

namespace Quillmoor.Game.Services.Ads;

/// <summary>
/// The game's own advertising network: it answers loads in-process with house adverts after a
/// short wait, fails or stays offline when its settings say so, and hands shown adverts to the
/// card overlay on the same object. It opens no connection and sends nothing anywhere.
/// </summary>
public sealed class HouseAdNetwork : Behaviour
{
    private readonly List<BannerView> _banners = new();
    private int _loads;
    private int _turn;

    public AdNetworkSettings Settings { get; set; } = AdNetworkSettings.Current;

    public bool Reachable => !Settings.Offline;

    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>Loads counted so far over all kinds (the first <see cref="AdNetworkSettings.FailLoads"/> fail).</summary>
    public int LoadsRequested => _loads;

    public void Initialize(Action completed) => Schedule("HouseAdsInitialized", 0.1f, -1f, completed);

    public BannerView CreateBanner(AdKind kind, string unitId, AdPosition position)
    {
        var view = new BannerView(this, kind, unitId, position);
        _banners.RemoveAll(b => b.IsDestroyed);
        _banners.Add(view);
        return view;
    }

    public void LoadFullScreen(AdKind kind, string unitId, AdRequest request, Action<FullScreenAd?, string?> completed)
    {
        int n = Request(kind, unitId, request);
        Schedule("HouseAdLoad" + n, Settings.LoadSeconds, -1f, () =>
        {
            var error = Failure(n);
            completed(error is null ? new FullScreenAd(kind, NextAdvert(), Present) : null, error);
        });
    }

    internal void LoadBanner(BannerView view, AdRequest request)
    {
        int n = Request(view.Kind, view.UnitId, request);
        Schedule("HouseAdLoad" + n, Settings.LoadSeconds, -1f, () =>
        {
            var error = Failure(n);
            view.Finish(error is null ? NextAdvert() : null, error);
        });
    }

    private int Request(AdKind kind, string unitId, AdRequest request)
    {
        Log.Write($"House ads: {kind} requested for \"{unitId}\" ({request})");
        return ++_loads;
    }

    private string? Failure(int load) =>
        Settings.Offline ? "Network unreachable."
        : load <= Settings.FailLoads ? $"No fill (load {load} of the {Settings.FailLoads} told to fail)."
        : null;

    private HouseAdvert NextAdvert() =>
        HouseAdverts.Pick(_turn++, Prefs.GetInt(PrefKeys.Npa) == 0, SingletonClass.instance?.currentMode);

    private void Present(FullScreenAd ad)
    {
        if (GetComponent<AdCardOverlay>() is { } overlay) overlay.Present(ad);
        else ad.FailedToShow?.Invoke("No screen to show the advertisement on.");
    }
}
