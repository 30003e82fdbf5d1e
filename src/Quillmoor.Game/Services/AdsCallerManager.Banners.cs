/*
 * Loads, shows and hides two banners, a small one and a medium rectangle, each kept as one view
 * that is created on its first load and reused afterwards. A load ends in BannerLoaded or
 * BannerFailed, which set or clear that view's loaded flag. The show methods act at once on a
 * loaded view and otherwise raise a show-when-loaded flag, which BannerLoaded reads when the
 * advert arrives. The corner methods only choose a position.
 */
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Services;

public partial class AdsCallerManager
{
    public void LoadTopCenterBannerAdAdmob()
    {
        // InternetConnected is already false without a network object; the second test also tells
        // the compiler that _network is not null below.
        if (!InternetConnected() || _network is null) return;
        Log.Write("loaded banner top center");
        if (topCenterBannerAdmob is null)
        {
            Log.Write("Creating banner view");
            // AnchoredAdaptive puts the strip at the top centre whatever adPosition says; any
            // other type starts at adPosition. This counts only at creation, since later loads
            // reuse the view where it stands.
            var position = selectSmallBannerType == SmallBannerType.AnchoredAdaptive ? AdPosition.TopCenter : adPosition;
            topCenterBannerAdmob = _network.CreateBanner(AdKind.SmallBanner, Android_AdmobBannerAdId, position);
            var view = topCenterBannerAdmob;
            // The callbacks capture the local, not the field, so each reports the view it was
            // attached to. They are attached once, before the first Load, and serve every later
            // load of this view.
            view.Loaded = response => BannerLoaded(view, response);
            view.Failed = error => BannerFailed(view, error);
        }
        var request = CreateAdRequest();
        Log.Write("banner createing banner top center 2");
        topCenterBannerAdmob.Load(request);
    }

    public void LoadMediumBannerAdAdmob()
    {
        if (!InternetConnected() || _network is null) return;
        if (mediumRectangleBannerAdmob is null)
        {
            Log.Write("Creating rectangle banner view");
            mediumRectangleBannerAdmob = _network.CreateBanner(AdKind.MediumRectangle, Android_AdmobRectangleBannerAdId, AdPosition.BottomLeft);
            var view = mediumRectangleBannerAdmob;
            view.Loaded = response => BannerLoaded(view, response);
            view.Failed = error => BannerFailed(view, error);
        }
        mediumRectangleBannerAdmob.Load(CreateAdRequest());
    }

    private void BannerLoaded(BannerView view, string response)
    {
        Log.Write("Banner view loaded an ad with response : " + response);
        // Only two views get these callbacks, so one that is not the small banner is taken for the
        // rectangle. A third banner would need its own case here and in BannerFailed.
        bool small = ReferenceEquals(view, topCenterBannerAdmob);
        if (small) smallBannerLoaded = true;
        else mediumRectangleLoaded = true;
        // A show call made during the first load could only raise the flag, so the banner appears
        // now; with the flag down the advert waits hidden.
        if (small ? showSmallBannerWhenLoaded : showLargeBannerWhenLoaded) view.Show();
        else view.Hide();
    }

    /// <summary>A failed banner load clears that view's loaded flag; banners are not retried.</summary>
    private void BannerFailed(BannerView view, string error)
    {
        Log.Write("Banner view failed to load an ad with error : " + error);
        if (ReferenceEquals(view, topCenterBannerAdmob)) smallBannerLoaded = false;
        else mediumRectangleLoaded = false;
    }

    public void ShowSmallBanner(AdPosition position)
    {
        if (topCenterBannerAdmob is not null && smallBannerLoaded)
        {
            topCenterBannerAdmob.SetPosition(position);
            topCenterBannerAdmob.Show();
        }
        else
        {
            showSmallBannerWhenLoaded = true;
        }
    }

    public void HideSmallBanner()
    {
        if (topCenterBannerAdmob is null || !smallBannerLoaded) return;
        showSmallBannerWhenLoaded = false;
        topCenterBannerAdmob.Hide();
    }

    public void ShowMediumRectangleBannerAdmob(AdPosition position)
    {
        if (mediumRectangleBannerAdmob is not null && mediumRectangleLoaded)
        {
            mediumRectangleBannerAdmob.SetPosition(position);
            mediumRectangleBannerAdmob.Show();
        }
        else
        {
            showLargeBannerWhenLoaded = true;
        }
    }

    public virtual void HideLargeBannerAdmob()
    {
        if (mediumRectangleBannerAdmob is not null && mediumRectangleLoaded) mediumRectangleBannerAdmob.Hide();
        else showLargeBannerWhenLoaded = false;
    }

    public virtual void ShowBanner() => ShowSmallBanner(AdPosition.TopCenter);
    public void ShowTopRightBanner() => ShowSmallBanner(AdPosition.TopRight);
    public void ShowTopLeftBanner() => ShowSmallBanner(AdPosition.TopLeft);
    public void ShowBottomCenterBanner() => ShowSmallBanner(AdPosition.BottomCenter);
    public void ShowBottomLeftBanner() => ShowSmallBanner(AdPosition.BottomLeft);
    public void ShowBottomRightBanner() => ShowSmallBanner(AdPosition.BottomRight);

    public virtual void ShowBottomLeftLargeBanner() => ShowMediumRectangleBannerAdmob(AdPosition.BottomLeft);
    public void ShowBottomRightLargeBanner() => ShowMediumRectangleBannerAdmob(AdPosition.BottomRight);
    public void ShowTopRightLargeBanner() => ShowMediumRectangleBannerAdmob(AdPosition.TopRight);
    public void ShowTopLeftLargeBanner() => ShowMediumRectangleBannerAdmob(AdPosition.TopLeft);
}
