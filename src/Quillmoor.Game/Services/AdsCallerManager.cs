/*
 * Holds the state shared by the banner, loading and showing code, and starts everything up. Awake
 * publishes the instance and reads the consent flag; Start finds the network on the same object
 * and initialises it; OnInitialized then spreads the first loads over several seconds. Until Start
 * has found a network, InternetConnected is false and the loaders request nothing. Each
 * full-screen kind lives in a slot, and the public advertisement and reload properties read and
 * write those slots.
 */
using Quillmoor.Engine;
using Quillmoor.Game.Context;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Services;

/// <summary>
/// The advertising orchestrator: one object kept for the whole run that loads, retries and shows
/// every kind of advertisement through the house network on its object. Callers test
/// <see cref="Instance"/> first and guard every call.
/// </summary>
public partial class AdsCallerManager : Behaviour
{
    /// <summary>
    /// The starting budget of every slot, and the value restored by a successful load or by
    /// ReloadWhenSpent.
    /// </summary>
    public const int RetryBudget = 10;
    public const float RetrySeconds = 4f;

    /// <summary>
    /// Null until an Awake has run; if several objects wake, the last one is kept.
    /// </summary>
    public static AdsCallerManager? Instance;

    public string Android_AdmobAppId = "house-app-open";
    public string Android_AdmobBannerAdId = "house-banner";
    public string Android_AdmobRectangleBannerAdId = "house-rectangle";
    public string Android_AdmobIntestritialAdId = "house-interstitial";
    public string Android_RewardedAdmobIntestritialAdID = "house-rewarded";
    /// <summary>
    /// The slot's kind decides what the network builds and whether Reload attaches a reward
    /// handler; the label only names it in the log.
    /// </summary>
    private readonly FullScreenSlot _interstitial = new(AdKind.Interstitial, "Interstitial ad", RetryBudget);
    private readonly FullScreenSlot _rewarded = new(AdKind.Rewarded, "Rewarded ad", RetryBudget);
    private readonly FullScreenSlot _rewardedInterstitial = new(AdKind.RewardedInterstitial, "Rewarded interstitial ad", RetryBudget);
    private readonly FullScreenSlot _appOpen = new(AdKind.AppOpen, "App open ad", RetryBudget);

    /// <summary>
    /// These forward to the slots and hold no copy, so writing one changes what Retry and
    /// ReloadWhenSpent see: setting 0 stops further retries until a load succeeds or a show call
    /// refills it.
    /// </summary>
    public int interstitialReloadRequests { get => _interstitial.ReloadRequests; set => _interstitial.ReloadRequests = value; }
    public int rewardedReloadRequests { get => _rewarded.ReloadRequests; set => _rewarded.ReloadRequests = value; }
    public int rewardedInterstitialReloadRequests { get => _rewardedInterstitial.ReloadRequests; set => _rewardedInterstitial.ReloadRequests = value; }
    public int appOpenReloadRequests { get => _appOpen.ReloadRequests; set => _appOpen.ReloadRequests = value; }
    public bool rewardedAds = true;
    public bool appOpen = true;
    public bool smallBanner = true;
    public bool rectangleBanner = true;
    public SmallBannerType selectSmallBannerType = SmallBannerType.SimpleBanner;
    public int memoryLimit = 1024;
    public SceneObject? loadingPanel;
    public AdPosition adPosition = AdPosition.TopCenter;
    public Action? rewardAction;
    public Action? interstialAction;
    /// <summary>
    /// Read from the preferences once, in Awake, and sent as the "npa" extra of each request.
    /// </summary>
    public int npaValue;
    public FullScreenAd? appOpenAd { get => _appOpen.Ad; set => _appOpen.Ad = value; }
    /// <summary>
    /// Read when the game regains focus. Lowered while interstitial or rewarded shows are under
    /// way, and raised again 1 s after they close or fail.
    /// </summary>
    public bool canShowAppOpen = true;
    public BannerView? topCenterBannerAdmob;
    public BannerView? mediumRectangleBannerAdmob;
    /// <summary>
    /// True after that banner's latest finished load succeeded, false after it failed. The show
    /// methods need it as well as the view, because a view exists before its first advert arrives.
    /// </summary>
    public bool smallBannerLoaded, mediumRectangleLoaded;
    public bool showSmallBannerWhenLoaded, showLargeBannerWhenLoaded;
    public FullScreenAd? interstitialAd { get => _interstitial.Ad; set => _interstitial.Ad = value; }
    public FullScreenAd? rewardedAd { get => _rewarded.Ad; set => _rewarded.Ad = value; }
    public FullScreenAd? rewardedInterstitialAd { get => _rewardedInterstitial.Ad; set => _rewardedInterstitial.Ad = value; }

    /// <summary>
    /// Null until Start finds the component, and it stays null when the object has none; the
    /// loaders test for that.
    /// </summary>
    private HouseAdNetwork? _network;

    /// <summary>The requests sent so far, newest last (kept for the log and for checks; nothing leaves the machine).</summary>
    public List<AdRequest> Requests { get; } = new();

    protected override void Awake()
    {
        Instance = this;
        Owner.MarkKeepAcrossLoads();
        npaValue = Prefs.GetInt(PrefKeys.Npa);
    }

    protected override void Start()
    {
        _network = GetComponent<HouseAdNetwork>();
        // A panel assigned beforehand is kept; otherwise the overlay's is used. With neither it
        // stays null, and the routines run their waits without showing one.
        loadingPanel ??= GetComponent<AdCardOverlay>()?.LoadingPanel;
        if (_network is null)
        {
            Log.Write("Advertising: no advertising network on this object; nothing is loaded");
            return;
        }
        // _network must be set before this call, because the loaders started from OnInitialized
        // use it.
        _network.Initialize(OnInitialized);
    }

    private void OnInitialized()
    {
        Log.Write("Advertising: house advertising network initialised");
        // Strictly more than the limit: with the default, a device reporting exactly 1024 MB skips
        // these three first loads. Banners and app open are outside this test.
        if (Device.SystemMemoryMb > memoryLimit)
        {
            // Counted from initialisation, the first loads are staggered: small banner at once,
            // interstitial and rectangle at 2 s, rewarded at 4 s, rewarded interstitial at 6 s,
            // app open at 8 s.
            Invoke(LoadInterstitialAd, 2f);
            if (rewardedAds)
            {
                Invoke(LoadRewardedAd, 4f);
                Invoke(LoadRewardedInterstitialAd, 6f);
            }
        }
        if (smallBanner) LoadTopCenterBannerAdAdmob();
        if (rectangleBanner) Invoke(LoadMediumBannerAdAdmob, 2f);
        if (appOpen) Invoke(LoadAppOpenAd, 8f);
    }

    /// <summary>Every request: the keyword "game" only while "npa" is 0 now; the "npa" extra from the value read at creation.</summary>
    public AdRequest CreateAdRequest()
    {
        // The invariant culture keeps the number's text the same whatever language the device
        // uses.
        var request = new AdRequest(Prefs.GetInt(PrefKeys.Npa) == 0 ? "game" : null,
            new Dictionary<string, string> { ["npa"] = npaValue.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        // Recorded before the network sees it, so requests whose loads later fail are listed too.
        Requests.Add(request);
        return request;
    }

    /// <summary>True when the device reports a network and the house network is reachable.</summary>
    public bool InternetConnected() => Device.NetworkReachable && _network is { Reachable: true };

    /// <summary>Shows the loading panel for 3 s of real time.</summary>
    public void ShowLoading() => StartRoutine(LoadingFor(3f));

    private System.Collections.IEnumerator LoadingFor(float seconds)
    {
        loadingPanel?.SetActive(true);
        yield return new WaitForRealSeconds(seconds);
        loadingPanel?.SetActive(false);
    }

    /// <summary>
    /// Takes no arguments so that the closed and failed handlers can pass it to Invoke as a delayed
    /// call.
    /// </summary>
    public void CanShowAppOpen() => canShowAppOpen = true;

    /// <summary>
    /// Called 0.1 s after a reward, so that a later reward does not run the same action again.
    /// </summary>
    public void DestroyRewardAction() => rewardAction = null;
}
