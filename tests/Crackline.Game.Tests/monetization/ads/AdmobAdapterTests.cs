/*
 * Checks how the AdMob adapter loads, rotates, retries and shows its ads on a simulated network.
 * Each test starts an AdsRun with its own settings and failures, lets simulated time pass, and
 * compares the calls recorded for the service. Since those records pile up over a run, the
 * expected counts include the loads made at the start. A run with a condition that is never true
 * simply lets the given seconds go by.
 */
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Storage;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class AdmobAdapterTests
{
    /// <summary>
    /// The configure action runs after the mediation default, so a test can override it. The
    /// services action runs once the host exists but before the scene loads, so failures set there
    /// already apply to the first request.
    /// </summary>
    private static AdsRun AdmobOnly(Action<AdsSetting>? configure = null, Action? services = null) =>
        new(s => { s.showMediationOn2Gb = false; configure?.Invoke(s); }, services, memoryMegabytes: 2048);

    [Fact]
    public void Failing_interstitial_ids_are_tried_once_each_then_loading_stops_until_asked_again()
    {
        using var run = AdmobOnly(services: () => AdSdks.Admob.Settings.FailingAdUnits.AddRange(["inter-1", "inter-2", "inter-3"]));
        run.RunUntil(() => false, 8);
        var loads = AdsRun.Calls("admob", "load", AdFormat.Interstitial).Select(r => (string)r["adUnit"]!).ToList();
        Assert.Equal(["inter-1", "inter-2", "inter-3"], loads);
        Assert.Equal(3, AdsRun.Tracked("failToload").Count(r => r.ToJson().Contains("Interstitial")));
        // Passing true also asks for a new load when nothing is ready, which starts another round
        // over the three ids and brings the total to six. Passing false elsewhere only looks.
        Assert.False(run.Admob.HasInterstitial(true));
        run.RunUntil(() => false, 3);
        Assert.Equal(6, AdsRun.Calls("admob", "load", AdFormat.Interstitial).Count());
    }

    [Fact]
    public void Rotation_moves_to_the_next_id_after_a_failure_and_back_to_the_first_after_a_close()
    {
        using var run = AdmobOnly(s => s.interstitialAdPriority = AdSdkType.Admob, () => AdSdks.Admob.Settings.FailingAdUnits.Add("inter-1"));
        Assert.True(run.RunUntil(() => run.Admob.HasInterstitial(false), 8));
        Assert.Equal(["inter-1", "inter-2"], AdsRun.Calls("admob", "load", AdFormat.Interstitial).Select(r => (string)r["adUnit"]!));
        // The manager keeps a gap between interstitials, so it is ended first to let the show go
        // through.
        run.EndGap();
        run.Host.Step();
        run.Manager.PlayInterstitialAd("GameOver");
        // Two more loads are expected after the close: the rotation goes back to inter-1, which
        // still fails, and then on to inter-2.
        Assert.True(run.RunUntil(() => AdsRun.Calls("admob", "load", AdFormat.Interstitial).Count() == 4, 12));
        Assert.Equal(["inter-1", "inter-2", "inter-1", "inter-2"], AdsRun.Calls("admob", "load", AdFormat.Interstitial).Select(r => (string)r["adUnit"]!));
    }

    [Fact]
    public void Interstitial_count_event_starts_at_the_third_ever_shown_and_survives_restarts()
    {
        // The stored count stands for one ad shown in an earlier run, so the first show here makes
        // two and sends no event, and the second makes three and does.
        using var run = AdmobOnly(s => s.interstitialAdPriority = AdSdkType.Admob, () => Prefs.SetInt("AdmobInterAd", 1));
        Assert.True(run.RunUntil(() => run.Admob.HasInterstitial(false), 8));
        run.Admob.ShowInterstitial();
        Assert.Equal(2, run.Admob.InterCounter);
        Assert.Empty(AdsRun.Tracked("AdmobInterShown2"));
        // The first ad has to leave the screen before the next one is awaited and shown.
        run.RunUntil(() => FullScreenAdView.Current is null, 10);
        Assert.True(run.RunUntil(() => run.Admob.HasInterstitial(false), 5));
        run.Admob.ShowInterstitial();
        Assert.Equal(3, run.Admob.InterCounter);
        Assert.Single(AdsRun.Tracked("AdmobInterShown3"));
    }

    [Fact]
    public void Three_failing_banner_ids_destroy_the_banner_and_start_over_at_the_first()
    {
        using var run = AdmobOnly(services: () => AdSdks.Admob.Settings.FailingAdUnits.AddRange(["banner-1", "banner-2", "banner-3"]));
        run.RunUntil(() => false, 5);
        // Unlike interstitials, a failed banner id is not followed by the next one on its own: the
        // start makes one load, and each of these two requests makes one more.
        for (int i = 0; i < 2; i++)
        {
            run.Admob.RequestBanner();
            run.RunUntil(() => false, 1);
        }
        Assert.Equal(["banner-1", "banner-2", "banner-3"], AdsRun.Calls("admob", "load", AdFormat.Banner).Select(r => (string)r["adUnit"]!));
        Assert.False(run.Admob.BannerLoaded);
        // With all three ids used up, the fourth request shows that the rotation begins again at
        // banner-1.
        run.Admob.RequestBanner();
        Assert.Equal("banner-1", AdsRun.Calls("admob", "load", AdFormat.Banner).Last()["adUnit"]);
    }

    [Theory]
    [InlineData(BannerWidth.Half, 320)]
    [InlineData(BannerWidth.Full, AdSize.FullWidth)]
    public void Banner_size_follows_the_width_setting(BannerWidth width, int expected)
    {
        using var run = AdmobOnly(s => s.admobBannerSize = width);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        Assert.Equal(expected, AdsRun.Calls("admob", "createView", AdFormat.Banner).First()["width"]);
    }

    [Fact]
    public void Collapsible_banner_is_rebuilt_on_every_show_with_a_fresh_request_id()
    {
        using var run = AdmobOnly(s => s.useAdmobCollapsableBanner = true);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        run.Manager.ShowBanner();
        run.RunUntil(() => false, 1);
        run.Manager.ShowBanner();
        run.RunUntil(() => false, 1);
        var ids = AdsRun.Calls("admob", "extra").Where(r => Equals(r["key"], "collapsible_request_id")).Select(r => (string)r["value"]!).ToList();
        // One id comes from the load at the start and one from each of the two shows, and each
        // show destroys the view before it, hence two destroyed views.
        Assert.Equal(3, ids.Count);
        Assert.Equal(3, ids.Distinct().Count());
        // Thirty-six characters is the length of a GUID written with hyphens.
        Assert.All(ids, id => Assert.Equal(36, id.Length));
        Assert.Equal(2, AdsRun.Calls("admob", "destroyView", AdFormat.Banner).Count());
        Assert.Single(AdViewBoard.Views, v => v.Format == AdFormat.Banner && v.Visible);
        Assert.True(AdsManager.BannerIsVisible);
    }

    [Fact]
    public void Failing_collapsible_banner_is_asked_again_after_a_wait_and_only_a_few_times()
    {
        using var run = AdmobOnly(s => s.useAdmobCollapsableBanner = true, () => AdSdks.Admob.Settings.FormatFillRates["Banner"] = 0);
        // Four seconds cover the first load but end before the first retry, which shows that the
        // retry waits.
        run.RunUntil(() => false, 4);
        Assert.Single(AdsRun.Calls("admob", "load", AdFormat.Banner));
        run.RunUntil(() => false, 120);
        // The first load is not a retry, so it is added to the limit. The long run gives any retry
        // beyond the limit time to show up.
        Assert.Equal(1 + run.Admob.maxCollapsibleRetries, AdsRun.Calls("admob", "load", AdFormat.Banner).Count());
    }

    [Fact]
    public void Tapping_the_collapsible_banner_expands_it_and_closing_the_expansion_drops_its_loaded_mark()
    {
        using var run = AdmobOnly(s => s.useAdmobCollapsableBanner = true);
        Assert.True(run.RunUntil(() => run.Admob.BannerLoaded, 5));
        run.Host.RunFrames(3);
        var view = AdViewBoard.Views.Single(v => v.Format == AdFormat.Banner);
        // Worked out from the collapsed banner, 5 inside its Y edge and halfway across. The same
        // point is tapped again to close the expanded view, so it must lie within both.
        var centre = new System.Numerics.Vector2(view.ScreenRect.X + view.ScreenRect.Width / 2, view.ScreenRect.Y + 5);
        float collapsedHeight = view.ScreenRect.Height;
        Tap(run, centre);
        Assert.True(view.Expanded);
        Assert.True(view.ScreenRect.Height > collapsedHeight);
        Tap(run, centre);
        run.Host.RunFrames(3);
        Assert.False(view.Expanded);
        Assert.False(run.Admob.BannerLoaded);
        Assert.Equal(["expanded", "collapsed"], ServiceRecorder.Of("admob").Where(r => r.Kind is "expanded" or "collapsed").Select(r => r.Kind));
        // The loaded mark is already gone here, and hiding must still take the view off the
        // screen.
        run.Manager.HideBanner();
        Assert.DoesNotContain(AdViewBoard.Views, v => v.Format == AdFormat.Banner && v.Visible);
    }

    internal static void Tap(AdsRun run, System.Numerics.Vector2 at)
    {
        // Press and release fall in separate steps, so that a frame runs with the pointer down
        // before it comes up.
        run.Host.Scripted.Press(at);
        run.Host.Step();
        run.Host.Scripted.Release(at);
        run.Host.Step();
    }

    [Fact]
    public void Mrec_requests_before_the_start_do_nothing_and_a_second_show_is_ignored()
    {
        using var run = AdmobOnly();
        // The scene is loaded but no frame has run yet, so the adapter has not started and the
        // request must leave no view behind.
        run.Admob.RequestMrec();
        Assert.Empty(AdsRun.Calls("admob", "createView", AdFormat.Mrec));
        Assert.True(run.RunUntil(() => run.Admob.MrecLoaded, 5));
        run.Admob.ShowMrec();
        run.Admob.ShowMrec();
        Assert.Single(AdsRun.Calls("admob", "showView", AdFormat.Mrec));
    }
}
