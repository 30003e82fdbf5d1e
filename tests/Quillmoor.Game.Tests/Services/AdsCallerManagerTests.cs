/*
 * Drives the advertisement manager against a simulated network and card overlay, both held by an
 * AdsRig. Game.Step moves the game's time forward, so loads, retries and delays finish without
 * real waiting. Each test picks network settings, memory or stored preferences when it creates the
 * rig, calls the manager as the game would, and then reads its public fields, the overlay or the
 * log. Step lengths are chosen to fall just before or after a delay, so changing a delay in the
 * manager can mean changing them too.
 */
using Quillmoor.Game.Context;
using Quillmoor.Game.Services.Ads;

namespace Quillmoor.Game.Tests.Services;

public sealed class AdsCallerManagerTests
{
    [Fact]
    public void A_device_at_the_memory_limit_loads_no_full_screen_kind_but_banners_and_app_open_still_load()
    {
        using var rig = new AdsRig(memoryMb: 1024);
        rig.Game.Step(12f);

        Assert.Null(rig.Ads.interstitialAd);
        Assert.Null(rig.Ads.rewardedAd);
        Assert.Null(rig.Ads.rewardedInterstitialAd);
        Assert.True(rig.Ads.smallBannerLoaded && rig.Ads.mediumRectangleLoaded);
        Assert.NotNull(rig.Ads.appOpenAd);
    }

    [Fact]
    public void Eleven_failed_interstitial_loads_end_the_retries_and_the_next_show_starts_a_new_series()
    {
        using var rig = new AdsRig(new AdNetworkSettings { FailLoads = 1000 });
        // The other kinds are switched off so that only interstitial loads run and fail during the
        // long step.
        rig.Ads.rewardedAds = rig.Ads.appOpen = rig.Ads.smallBanner = rig.Ads.rectangleBanner = false;
        rig.Game.Step(70f);

        Assert.Equal(11, rig.Game.LogLines.Count(l => l.StartsWith("Interstitial ad failed to load", StringComparison.Ordinal)));
        // The counter has run down to zero, and that is what lets the next show begin another
        // series; the second step then brings the total from 11 to 22 failures.
        Assert.Equal(0, rig.Ads.interstitialReloadRequests);

        rig.Ads.ShowInterstitialAd();
        rig.Game.Step(70f);
        Assert.Equal(1, rig.Count("Interstitial ad is not ready yet."));
        Assert.Equal(22, rig.Game.LogLines.Count(l => l.StartsWith("Interstitial ad failed to load", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_load_that_fails_offline_stops_with_budget_left_and_later_shows_start_nothing()
    {
        using var rig = new AdsRig(new AdNetworkSettings { Offline = true });
        rig.Game.Step(20f);

        // Offline, the first failure ends the attempts without using up the counter. Because it is
        // still full, a later show does not start a new series, and the unchanged load count below
        // confirms it.
        Assert.Equal(Game.Services.AdsCallerManager.RetryBudget, rig.Ads.interstitialReloadRequests);
        Assert.Single(rig.Game.LogLines, l => l.StartsWith("Interstitial ad failed to load", StringComparison.Ordinal));
        int loads = rig.Network.LoadsRequested;
        rig.Ads.ShowInterstitialAd();
        rig.Game.Step(10f);
        Assert.Equal(loads, rig.Network.LoadsRequested);
        Assert.False(rig.Ads.IsInterstitialAvailable());
    }

    [Fact]
    public void Show_banner_before_it_loaded_shows_it_on_load_and_hide_before_load_does_not_cancel_that()
    {
        using var rig = new AdsRig(new AdNetworkSettings { LoadSeconds = 3f });
        rig.Ads.ShowBanner();
        // The hide comes while no banner exists yet and leaves the earlier request to show
        // standing. The load takes 3 seconds, so the 4 second step reaches it.
        rig.Ads.HideSmallBanner();
        Assert.False(rig.Ads.smallBannerLoaded);

        rig.Game.Step(4f);

        Assert.True(rig.Ads.topCenterBannerAdmob!.Visible);
        Assert.True(rig.Game.IsActive("AdsManager/AdsCanvas/Banners/SmallBanner"));
    }

    [Fact]
    public void A_late_loaded_notification_shows_the_rectangle_again_after_it_was_hidden()
    {
        using var rig = new AdsRig();
        rig.Ads.ShowBottomLeftLargeBanner();
        rig.Game.Step(4f);
        Assert.True(rig.Ads.mediumRectangleBannerAdmob!.Visible);

        rig.Ads.HideLargeBannerAdmob();
        Assert.False(rig.Ads.mediumRectangleBannerAdmob.Visible);
        // Asking for a load again leads to another loaded notification, and that makes the banner
        // visible even though it was hidden just before.
        rig.Ads.LoadMediumBannerAdAdmob();
        rig.Game.Step(1f);

        Assert.True(rig.Ads.mediumRectangleBannerAdmob.Visible);
    }

    [Fact]
    public void A_rewarded_interstitial_asked_for_while_paused_keeps_the_loading_panel_up_until_time_runs_again()
    {
        using var rig = new AdsRig();
        rig.Game.Step(8f);
        Assert.True(rig.Ads.RewardedInterstitialAvailable());
        // With the rewarded card removed, ShowRewardedAd falls back to the rewarded interstitial,
        // which is the path under test.
        rig.Ads.rewardedAd = null;
        rig.Game.TimeScale = 0;

        rig.Ads.ShowRewardedAd(() => { });
        // The wait before the card counts scaled time, so five seconds at time scale 0 do not
        // advance it and the panel stays up. Once time runs again, 1.1 seconds are enough.
        rig.Game.Step(5f);
        Assert.True(rig.Ads.loadingPanel!.ActiveSelf);
        Assert.Null(rig.Overlay.Showing);

        rig.Game.TimeScale = 1;
        rig.Game.Step(1.1f);
        Assert.NotNull(rig.Overlay.Showing);
    }

    [Fact]
    public void A_rewarded_card_watched_to_the_end_pays_once_and_one_closed_early_pays_nothing()
    {
        using var rig = new AdsRig();
        rig.Game.Step(8f);
        int paid = 0;

        rig.Ads.ShowRewardedAd(() => paid++);
        rig.Game.Step(1.1f);
        // An open card stops game time and closing it starts time again, yet the overlay's own
        // clock goes on, so the 2 seconds below still count as watching.
        Assert.Equal(0f, rig.Game.TimeScale);
        rig.Game.Step(2f);
        rig.Close();
        Assert.Equal(0, paid);
        Assert.Equal(1f, rig.Game.TimeScale);

        // This gives the next rewarded card time to load, since the first one was used up even
        // though it paid nothing.
        rig.Game.Step(6f);
        rig.Ads.ShowRewardedAd(() => paid++);
        // The 1.1 seconds cover the delay before the card opens; the rest takes the viewing just
        // past the point where the reward is earned.
        rig.Game.Step(1.1f + AdCardOverlay.RewardAfterSeconds + 0.1f);
        rig.Close();
        Assert.Equal(1, paid);
        Assert.Contains("Rewarded ad rewarded the user. Type: coins, amount: 1.", rig.Game.LogLines);
    }

    [Fact]
    public void A_rewarded_request_that_finds_nothing_keeps_its_action_for_the_next_reward()
    {
        using var rig = new AdsRig(new AdNetworkSettings { LoadSeconds = 30f });
        rig.Ads.rewardedReloadRequests = 3;
        int paid = 0;

        rig.Ads.ShowRewardedAd(() => paid++);
        Assert.Equal(0, paid);
        // The reward is raised by hand, with no card shown, to prove that the action from the
        // unsuccessful request is still held and gets paid. It is cleared shortly afterwards, so
        // it cannot be paid again.
        rig.Ads.UserEarnedReward();

        Assert.Equal(1, paid);
        rig.Game.Step(0.2f);
        Assert.Null(rig.Ads.rewardAction);
    }

    [Theory]
    [InlineData(0, "game")]
    [InlineData(1, null)]
    [InlineData(3, null)]
    public void Requests_carry_the_game_keyword_only_while_npa_is_zero_and_always_the_npa_extra(int npa, string? keyword)
    {
        // The preference is stored through the rig's setup callback, so it is in place before the
        // manager is created.
        using var rig = new AdsRig(store: p => p.SetInt(PrefKeys.Npa, npa));

        var request = rig.Ads.CreateAdRequest();

        Assert.Equal(keyword, request.Keyword);
        Assert.Equal(npa.ToString(), request.Extras["npa"]);
    }

    [Fact]
    public void Coming_back_to_the_window_shows_the_app_open_card_unless_an_advertisement_just_closed()
    {
        using var rig = new AdsRig();
        rig.Game.Step(9f);
        rig.Game.World.SetApplicationFocus(false);
        rig.Game.World.SetApplicationFocus(true);
        Assert.Equal(AdKind.AppOpen, rig.Overlay.Showing?.Kind);
        rig.Game.Step(2.1f);
        rig.Close();

        rig.Ads.ShowInterstitialAd();
        rig.Game.Step(3.2f);
        rig.Close();
        // Focus returns right after the interstitial was closed, and that return must not bring up
        // an app open card on top of it.
        rig.Game.World.SetApplicationFocus(true);
        Assert.Null(rig.Overlay.Showing);
    }
}
