namespace Quillmoor.Game.Services.Ads;

/// <summary>A banner slot of the house network: a strip or a box at a screen position, shown or hidden.</summary>
public sealed class BannerView
{
    private readonly HouseAdNetwork _network;

    public BannerView(HouseAdNetwork network, AdKind kind, string unitId, AdPosition position)
    {
        _network = network;
        Kind = kind;
        UnitId = unitId;
        Position = position;
    }

    public AdKind Kind { get; }

    public string UnitId { get; }

    public AdPosition Position { get; private set; }

    public bool Visible { get; private set; }

    public bool IsDestroyed { get; private set; }

    public HouseAdvert? Advert { get; private set; }

    public Action<string>? Loaded;
    public Action<string>? Failed;

    public void Load(AdRequest request) => _network.LoadBanner(this, request);

    /// <summary>Called by the network when a load ends, with the advert or the error.</summary>
    internal void Finish(HouseAdvert? advert, string? error)
    {
        if (IsDestroyed) return;
        if (advert is null)
        {
            Failed?.Invoke(error ?? "No fill.");
            return;
        }
        Advert = advert;
        Loaded?.Invoke($"house advert \"{advert.Headline}\" for {UnitId}");
    }

    public void Show() => Visible = !IsDestroyed;

    public void Hide() => Visible = false;

    public void SetPosition(AdPosition position) => Position = position;

    public void Destroy()
    {
        IsDestroyed = true;
        Visible = false;
    }
}
