/*
 * Pins down when an interstitial may appear: how the gap timer counts, which network is asked
 * first, and what holds a request back. The usual path is to wait until ads are ready, call
 * EndGap, step once so the manager sets adsGapOver, then call PlayInterstitialAd and look at the
 * current ad view. A shown ad clears adsGapOver and refills adGapTimer from the settings, so
 * skipping the step or reusing a finished gap changes the result.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class InterstitialPacingTests
{
    [Theory]
    [InlineData(15, 20)]
    [InlineData(16, 16)]
    [InlineData(30, 30)]
    public void Gap_below_sixteen_seconds_starts_at_twenty(int configured, int expected)
    {
        using var run = new AdsRun(s => s.interstitialGap = configured);
        Assert.Equal(expected, run.Settings.interstitialGap);
        Assert.True(run.RunUntil(() => run.Manager.adsGapOver, 40));
        Assert.InRange(Time.TimeSinceStart, expected - 0.05f, expected + 0.05f);
    }

    [Theory]
    [InlineData(0.5f, 0.5, true)]
    [InlineData(0.5f, 1.5, false)]
    [InlineData(0f, 0.5, true)]
    [InlineData(1.2f, 2.0, true)]
    public void Gap_ends_only_when_the_timer_lands_inside_minus_one_to_zero(float timer, double frame, bool ends)
    {
        using var run = new AdsRun(frameSeconds: frame);
        run.Host.RunFrames(2);
        run.Manager.adGapTimer = timer;
        run.Host.Step();
        Assert.Equal(ends, run.Manager.adsGapOver);
        // A timer that jumped over the window does not end the gap on later frames either, so one
        // long frame can leave it open.
        run.Host.RunFrames(5);
        Assert.Equal(ends, run.Manager.adsGapOver);
    }

    [Fact]
    public void Gap_does_not_count_while_offline_and_ends_at_the_next_counting_frame()
    {
        using var run = new AdsRun();
        run.Host.RunFrames(2);
        Crackline.Engine.Sdk.SdkDevice.Reachable = false;
        // The gap is made due while offline. Ten frames must not end it, and the first frame back
        // online must.
        run.EndGap();
        run.Host.RunFrames(10);
        Assert.False(run.Manager.adsGapOver);
        Crackline.Engine.Sdk.SdkDevice.Reachable = true;
        run.Host.Step();
        Assert.True(run.Manager.adsGapOver);
    }

    [Fact]
    public void Request_during_the_gap_is_silent_and_keeps_the_app_open_skip_flag()
    {
        using var run = new AdsRun();
        run.RunUntilReady();
        run.Manager.PlayInterstitialAd("GameOver");
        Assert.Null(FullScreenAdView.Current);
        Assert.DoesNotContain(run.Lines, l => l.text.StartsWith("Interstitial", StringComparison.Ordinal));
        // A shown interstitial makes the next app open be skipped. The refused request must not do
        // that, so this call has to get through to its log line.
        run.Manager.ShowAppOpen("UnPauseGame");
        Assert.True(run.Logged("AdsManager: ShowApp open Called"));
    }

    [Fact]
    public void Request_with_nothing_loaded_logs_and_starts_loads()
    {
        using var run = new AdsRun(services: () => { AdSdks.Admob.Settings.FormatFillRates["Interstitial"] = 0; AdSdks.Max.Settings.FormatFillRates["Interstitial"] = 0; });
        // Rewarded ads still fill, so a loaded one shows that MAX is up although its interstitials
        // never arrive.
        Assert.True(run.RunUntil(() => run.Max.isInitialized && run.Max.HasRewarded(false)));
        // MAX has already tried by itself, so only an increase over this count proves that the
        // request started a load.
        int loadsBefore = AdsRun.Calls("max", "load", AdFormat.Interstitial).Count();
        run.RunUntil(() => false, 1);
        run.Manager.PlayInterstitialAd("GameOver");
        Assert.True(run.Logged("Interstitial is not a available"));
        Assert.True(AdsRun.Calls("admob", "load", AdFormat.Interstitial).Any());
        Assert.True(AdsRun.Calls("max", "load", AdFormat.Interstitial).Count() > loadsBefore);
    }

    [Theory]
    [InlineData(AdSdkType.Admob, "AdMob")]
    [InlineData(AdSdkType.Applovin, "AppLovin MAX")]
    public void Priority_network_shows_first_and_the_gap_restarts(AdSdkType priority, string shown)
    {
        using var run = new AdsRun(s => s.interstitialAdPriority = priority);
        run.RunUntilReady();
        run.EndGap();
        run.Host.Step();
        run.Manager.PlayInterstitialAd("GameOver");
        Assert.Equal(shown, FullScreenAdView.Current?.NetworkName);
        Assert.False(run.Manager.adsGapOver);
        // Exact equality holds because no frame runs between the show and this check, so nothing
        // has been counted down yet.
        Assert.Equal(run.Settings.interstitialGap, run.Manager.adGapTimer);
    }

    [Fact]
    public void Other_network_is_the_fallback_when_the_priority_one_has_none()
    {
        using var run = new AdsRun(s => s.interstitialAdPriority = AdSdkType.Admob,
            () => AdSdks.Admob.Settings.FormatFillRates["Interstitial"] = 0);
        // Waits for the fallback network alone, since AdMob can't fill an interstitial in this
        // setup.
        Assert.True(run.RunUntil(() => run.Max.HasInterstitial(false)));
        run.EndGap();
        run.Host.Step();
        run.Manager.PlayInterstitialAd("RetryButton");
        Assert.Equal("AppLovin MAX", FullScreenAdView.Current?.NetworkName);
        Assert.False(run.Manager.adsGapOver);
    }

    [Fact]
    public void Blocked_or_removed_ads_show_no_interstitial()
    {
        using var run = new AdsRun(s => s.blockInterstitials = true);
        run.RunUntilReady();
        run.EndGap();
        run.Host.Step();
        run.Manager.PlayInterstitialAd("GameOver");
        Assert.True(run.Logged("Interstitial is blocked"));
        // Lifting the block and setting adsGapOver by hand leaves AdsRemoved as the one thing that
        // can stop the second request.
        AdsManager.BlockInterstitials = false;
        AdsManager.AdsRemoved = true;
        run.Manager.adsGapOver = true;
        run.Manager.PlayInterstitialAd("GameOver");
        Assert.Null(FullScreenAdView.Current);
    }

    [Fact]
    public void Autoplay_with_its_follow_up_off_only_announces_and_the_gap_stays_over()
    {
        using var run = new AdsRun(s => s.autoplayInterstitial = true);
        int announced = 0;
        run.Manager.beforeAutoInterstitialPlay.AddListener(() => announced++);
        run.RunUntilReady();
        run.EndGap();
        // Three seconds give the autoplay time to fire again if it were going to; the event must
        // still have been raised once, with the gap unspent.
        run.RunUntil(() => false, 3);
        Assert.Equal(1, announced);
        Assert.True(run.Manager.adsGapOver);
        Assert.Null(FullScreenAdView.Current);
    }
}
