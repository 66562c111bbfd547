/*
 * Checks which ad network's banner or MREC view is on screen after the ads manager shows, hides,
 * moves, blocks or destroys it. A test usually builds an AdsRun with its settings or simulated
 * services, runs it until a view has loaded, calls the manager, then reads the static AdViewBoard
 * or the recorded SDK calls. The load has to come first, because the routing depends on which
 * network holds a view. The final test needs no run and checks a position calculation directly.
 */
using Crackline.Engine.Sdk.Ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class ViewRoutingTests
{
    /// <summary>
    /// Gives null when no view of the format is visible and throws when two are, so each use also
    /// proves that two networks do not show the same format at once.
    /// </summary>
    private static AdView? ShownView(AdFormat format) => AdViewBoard.Views.SingleOrDefault(v => v.Format == format && v.Visible);

    [Fact]
    public void Loaded_max_banner_is_preferred_and_replaces_the_admob_one()
    {
        using var run = new AdsRun(s => s.showBannerOnLoad = true);
        Assert.True(run.RunUntil(() => run.Max.BannerLoaded, 8));
        run.Host.RunFrames(2);
        Assert.False(run.Admob.BannerLoaded);
        Assert.Equal("AppLovin MAX", ShownView(AdFormat.Banner)?.NetworkName);
        Assert.True(AdsManager.BannerIsVisible);
        // The load may take up to 8 s, so a value this small means the timer did not simply run on
        // since the start.
        Assert.True(run.Manager.timerforbanner < 0.1f);
    }

    [Fact]
    public void Admob_banner_stays_hidden_until_the_manager_shows_it()
    {
        // With 2048 MB the AdMob banner is the one that loads and shows, whereas the run above,
        // without the argument, ends with MAX.
        using var run = new AdsRun(memoryMegabytes: 2048);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        run.Host.RunFrames(2);
        Assert.Null(ShownView(AdFormat.Banner));
        run.Manager.ShowBanner();
        Assert.Equal("AdMob", ShownView(AdFormat.Banner)?.NetworkName);
        Assert.True(run.Logged("Banner is not visible, still trying to Hide it"));
    }

    [Fact]
    public void Banner_refresh_shows_the_banner_on_the_1201st_frame()
    {
        using var run = new AdsRun(memoryMegabytes: 2048);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        int framesBefore = run.Host.FramesRun;
        // The result needs no assertion: the exact frame count below fails if the banner comes
        // early, late or not at all.
        run.Host.RunUntil(() => ShownView(AdFormat.Banner) is not null, 1300);
        // FramesRun counts from the start of the run, not from the load, so the frames spent
        // waiting for the banner are part of the 1201.
        Assert.Equal(1201, run.Host.FramesRun);
        Assert.True(framesBefore < 1201);
    }

    [Fact]
    public void Blocked_banner_never_shows()
    {
        using var run = new AdsRun(memoryMegabytes: 2048);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        run.Manager.HideAndBlockBanner();
        run.Manager.ShowBanner();
        Assert.Null(ShownView(AdFormat.Banner));
        // The log line proves that the show was refused by the block, not dropped for want of a
        // loaded banner.
        Assert.True(run.Logged("Banner is blocked"));
    }

    [Fact]
    public void Third_unanswered_mrec_show_asks_admob_for_one_and_resets_the_count()
    {
        // A fill rate of 0 keeps an MREC from loading, so each show below goes unanswered.
        using var run = new AdsRun(memoryMegabytes: 2048, services: () => AdSdks.Admob.Settings.FormatFillRates["Mrec"] = 0);
        // The condition is never true, so this just lets 5 s pass and startup requests are already
        // in the count taken next.
        run.RunUntil(() => false, 5);
        int before = AdsRun.Calls("admob", "createView", AdFormat.Mrec).Count();
        run.Manager.ShowMrec();
        run.Manager.ShowMrec();
        Assert.Equal(2, run.Manager.MrecShowCounter);
        Assert.Equal(before, AdsRun.Calls("admob", "createView", AdFormat.Mrec).Count());
        // The first two shows raise the counter to 1 and 2 without a request; the third creates
        // one AdMob view and sets the counter back to 0.
        run.Manager.ShowMrec();
        Assert.Equal(0, run.Manager.MrecShowCounter);
        Assert.Equal(before + 1, AdsRun.Calls("admob", "createView", AdFormat.Mrec).Count());
    }

    [Fact]
    public void Mrec_show_resets_the_count_and_hiding_it_brings_the_banner_back()
    {
        using var run = new AdsRun(s => s.showBannerOnLoad = true);
        Assert.True(run.RunUntil(() => run.Max.MrecLoaded && run.Max.BannerLoaded, 8));
        // Starts one short of the limit, so a result of 0 comes from a reset and not from an
        // untouched counter.
        run.Manager.MrecShowCounter = 2;
        run.Manager.ShowMrec();
        Assert.Equal(0, run.Manager.MrecShowCounter);
        Assert.Equal("AppLovin MAX", ShownView(AdFormat.Mrec)?.NetworkName);
        // Hides the banner explicitly, so the banner found visible at the end must have been
        // brought back by HideMrec.
        run.Manager.HideBanner();
        run.Manager.HideMrec();
        Assert.Null(ShownView(AdFormat.Mrec));
        Assert.NotNull(ShownView(AdFormat.Banner));
    }

    [Fact]
    public void Reposition_changes_only_the_loaded_network_position()
    {
        using var run = new AdsRun(memoryMegabytes: 2048);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        run.Manager.RepositionBanner(AdmobPosition.Top, MaxPosition.TopCenter);
        Assert.Equal(AdmobPosition.Top, run.Settings.admobBannerPos);
        Assert.Equal(MaxPosition.BottomCenter, run.Settings.applovinBannerPos);
        Assert.True(run.Logged("+++++ Reposition Banner +++++++ admob: Top, applovin: TopCenter"));
        run.Manager.ShowBanner();
        var view = ShownView(AdFormat.Banner)!;
        // Y is measured upwards from the bottom of the screen, so a banner at the top has its
        // upper edge, Y plus height, at the screen height.
        Assert.Equal(Crackline.Engine.UI.Screen.Height, view.ScreenRect.Y + view.ScreenRect.Height, 3);
    }

    [Theory]
    [InlineData("panel", "", true)]
    [InlineData("panel", "BlockBanner", false)]
    [InlineData("panel", "AdsRemoved", false)]
    [InlineData("appOpen", "", true)]
    public void Hidden_collapsible_banner_comes_back_fresh_at_the_next_show_unless_blocked_or_removed(string hiddenBy, string refusal, bool shown)
    {
        using var run = new AdsRun(s => s.useAdmobCollapsableBanner = true, memoryMegabytes: 2048);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded && run.Admob.isAppopenLoaded, 5));
        run.Host.RunFrames(2);
        if (hiddenBy == "panel") run.Manager.HideBanner();
        else run.Manager.ShowAppOpen("UnPauseGame");
        Assert.Null(ShownView(AdFormat.Banner));
        // The refusal is set after the banner was hidden, so it affects the return and not the
        // first showing.
        if (refusal == "BlockBanner") AdsManager.BlockBanner = true;
        if (refusal == "AdsRemoved") AdsManager.AdsRemoved = true;
        if (hiddenBy == "panel") run.Manager.ShowBanner();
        else run.CloseAd();
        run.RunUntil(() => false, 2);
        Assert.Equal(shown, ShownView(AdFormat.Banner) is not null);
        // Each collapsible request carries one such extra: the first load makes 1, and a fresh
        // banner makes 2. A refused show must leave it at 1.
        Assert.Equal(shown ? 2 : 1, AdsRun.Calls("admob", "extra").Count(r => Equals(r["key"], "collapsible_request_id")));
    }

    public static TheoryData<string> ViewOperations => new() { "HideAllBanners", "DestroyBanner", "DestroyMrec" };

    [Theory]
    [MemberData(nameof(ViewOperations))]
    public void Hide_all_and_destroy_act_on_the_network_that_holds_the_view_whatever_is_configured(string operation)
    {
        bool mrec = operation == "DestroyMrec";
        // Sets configuration against reality: MREC is configured for AdMob but MAX loads it, and
        // MAX gets no banner fill, so AdMob holds the banner.
        using var run = new AdsRun(s => s.mrecAdSdkType = AdSdkType.Admob, () => AdSdks.Max.Settings.FormatFillRates["Banner"] = 0);
        // The && binds tighter than the conditional, so the banner cases wait for both the AdMob
        // banner and MAX's initialization.
        Assert.True(run.RunUntil(() => mrec ? run.Max.MrecLoaded : run.Admob.BannerLoaded && run.Max.isInitialized, 8));
        run.Host.RunFrames(2);
        if (mrec) run.Manager.ShowMrec();
        else run.Manager.ShowBanner();
        var format = mrec ? AdFormat.Mrec : AdFormat.Banner;
        string holder = mrec ? "AppLovin MAX" : "AdMob";
        Assert.Equal(holder, ShownView(format)?.NetworkName);
        switch (operation)
        {
            case "HideAllBanners": run.Manager.HideAllBanners(true, false); break;
            case "DestroyBanner": run.Manager.DestroyBanner(); break;
            default: run.Manager.DestroyMrec(); break;
        }
        Assert.Null(ShownView(format));
        // Hiding all leaves BannerIsVisible true although no banner is on screen, while destroying
        // takes the holder's view off the board altogether.
        if (operation == "HideAllBanners") Assert.True(AdsManager.BannerIsVisible);
        else Assert.DoesNotContain(AdViewBoard.Views, v => v.Format == format && v.NetworkName == holder);
    }

    [Fact]
    public void Custom_max_mrec_point_follows_the_density_and_the_safe_area()
    {
        var (x, y) = AdNetworkAppLovin.MrecPoint(0.5f, 1.0f, 2.75f, 1080, 2400, 2300);
        Assert.Equal(121.36f, x, 2);
        Assert.Equal(1191.48f, y, 2);
    }
}
