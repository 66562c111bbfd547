/*
 * Covers what a full-screen ad does to the running game and when an app-open ad may follow. Each
 * test drives an AdsRun by hand: it steps the host, asks the manager for an ad, then compares the
 * probe's update count and pause notices, the current ad view and the captured log lines. Most
 * start from PastStartUp, because they need loaded ads; the retry test starts cold to count loads
 * from the first one.
 */
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk.Ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class FullScreenPauseTests
{
    /// <summary>
    /// Returns a run that is ready and whose engine clock has passed 3.5 seconds. The caller owns
    /// it and must dispose it.
    /// </summary>
    private static AdsRun PastStartUp(Action<AdsSetting>? configure = null, Action? services = null)
    {
        var run = new AdsRun(configure, services);
        run.RunUntilReady();
        run.RunUntil(() => Crackline.Engine.Core.Time.TimeSinceStart > 3.5f);
        return run;
    }

    /// <summary>
    /// The order matters: the step after EndGap lets the manager mark the gap as over, without
    /// which the request would be ignored, and the last step lets the pause reach the probe.
    /// </summary>
    private static void ShowInterstitial(AdsRun run)
    {
        run.EndGap();
        run.Host.Step();
        run.Manager.PlayInterstitialAd("GameOver");
        run.Host.Step();
    }

    [Fact]
    public void Full_screen_ad_pauses_the_game_stops_its_frames_and_resumes_it_when_it_closes_by_itself()
    {
        using var run = PastStartUp();
        ShowInterstitial(run);
        int updates = run.Probe.Updates;
        Assert.Equal([true], run.Probe.Pauses);
        var ad = FullScreenAdView.Current!;
        Assert.Contains("Interstitial", ad.Title);
        run.Host.RunSeconds(2);
        // Two seconds pass for the host and the ad countdown, yet the probe gets no update.
        Assert.Equal(updates, run.Probe.Updates);
        Assert.True(ad.SecondsLeft is > 0 and < 5);
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is null, 10));
        run.Host.Step();
        Assert.Equal([true, false], run.Probe.Pauses);
        Assert.True(run.Probe.Updates > updates);
    }

    [Fact]
    public void An_ad_that_closes_while_the_window_is_minimized_leaves_the_game_paused_until_it_is_restored()
    {
        using var run = PastStartUp();
        ShowInterstitial(run);
        // This adds a second pause reason on top of the ad's own. Closing the ad lifts only its
        // own, so the game stays paused until the window is restored too.
        run.Host.Pause(PauseReason.Minimized);
        int updates = run.Probe.Updates;
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is null, 10));
        run.Host.RunFrames(10);
        Assert.True(run.Host.IsPaused);
        Assert.Equal(updates, run.Probe.Updates);
        // The probe hears of the pause once, not once per reason.
        Assert.Equal([true], run.Probe.Pauses);

        run.Host.Resume(PauseReason.Minimized);
        run.Host.Step();
        Assert.Equal([true, false], run.Probe.Pauses);
        Assert.True(run.Probe.Updates > updates);
        Assert.False(run.Logged("AdsManager: ShowApp open Called"));
    }

    [Fact]
    public void Resume_after_an_interstitial_skips_the_app_open_and_the_next_resume_shows_one()
    {
        using var run = PastStartUp(s => s.interstitialAdPriority = AdSdkType.Admob);
        Assert.True(run.RunUntil(() => run.Admob.isAppopenLoaded));
        run.EndGap();
        run.Host.Step();
        run.Manager.PlayInterstitialAd("GameOver");
        // Waits for two pause notices, true then false, so the resume caused by the ad's close has
        // surely been delivered before the log is checked.
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is null && run.Probe.Pauses.Count == 2, 10));
        run.Host.RunFrames(3);
        Assert.False(run.Logged("AdsManager: ShowApp open Called"));
        Assert.Null(FullScreenAdView.Current);

        // The skip was used up by the previous resume, so this one must show an app open.
        run.Host.Pause(PauseReason.Minimized);
        run.Host.Resume(PauseReason.Minimized);
        Assert.True(run.Logged("AdsManager: ShowApp open Called"));
        Assert.Equal(AdFormat.AppOpen, FullScreenAdView.Current?.Format);
        Assert.True(AdsManager.ShowingAppOpen);
    }

    [Fact]
    public void Resume_within_five_seconds_of_an_app_open_dismissal_is_ignored()
    {
        using var run = PastStartUp();
        Assert.True(run.RunUntil(() => run.Admob.isAppopenLoaded));
        run.Manager.ShowAppOpen("UnPauseGame");
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is null, 10));
        Assert.True(run.RunUntil(() => run.Logged("Ads Manager: App open Dismissed"), 1));
        Assert.True(run.RunUntil(() => run.Admob.isAppopenLoaded, 3));
        // The explicit ShowAppOpen has already logged this line, so the test compares counts
        // instead of asking whether the line exists.
        int before = run.Lines.Count(l => l.text == "AdsManager: ShowApp open Called");
        run.Host.Pause(PauseReason.Minimized);
        run.Host.Resume(PauseReason.Minimized);
        Assert.Equal(before, run.Lines.Count(l => l.text == "AdsManager: ShowApp open Called"));
        // ShowingAppOpen stays true for a while after the dismissal, and resumes are ignored until
        // it clears. The limit of 6 leaves a second beyond the five in question.
        Assert.True(run.RunUntil(() => !AdsManager.ShowingAppOpen, 6));
        run.Host.Pause(PauseReason.Minimized);
        run.Host.Resume(PauseReason.Minimized);
        Assert.Equal(AdFormat.AppOpen, FullScreenAdView.Current?.Format);
    }

    [Fact]
    public void App_open_that_fails_to_present_ends_its_cycle_like_a_dismissal()
    {
        // The ad loads normally and fails only when presented, so the flag is raised first and
        // must then be cleared by the failure path.
        using var run = PastStartUp(services: () => AdSdks.Admob.Settings.PresentFailures.Add("AppOpen"));
        Assert.True(run.RunUntil(() => run.Admob.isAppopenLoaded));
        run.Manager.ShowAppOpen("UnPauseGame");
        Assert.True(AdsManager.ShowingAppOpen);
        Assert.True(run.RunUntil(() => run.Logged("Ads Manager: App open Dismissed"), 1));
        Assert.True(run.RunUntil(() => !AdsManager.ShowingAppOpen, 6));
    }

    [Fact]
    public void Forced_app_open_does_nothing_while_ads_are_removed()
    {
        using var run = PastStartUp();
        Assert.True(run.RunUntil(() => run.Admob.isAppopenLoaded));
        AdsManager.AdsRemoved = true;
        run.Manager.ShowAppOpenForceFully();
        run.Manager.ShowAppOpen("UnPauseGame");
        Assert.Null(FullScreenAdView.Current);
        AdsManager.AdsRemoved = false;
        run.Manager.ShowAppOpenForceFully();
        Assert.Equal(AdFormat.AppOpen, FullScreenAdView.Current?.Format);
    }

    [Fact]
    public void App_open_loads_that_keep_failing_retry_ten_times_two_seconds_apart_then_wait_for_a_show()
    {
        using var run = new AdsRun(services: () => AdSdks.Admob.Settings.FormatFillRates["AppOpen"] = 0);
        // A condition that is never true just lets 40 seconds pass, well beyond the 20 that ten
        // retries at two-second spacing need.
        run.RunUntil(() => false, 40);
        var loads = AdsRun.Calls("admob", "load", AdFormat.AppOpen).ToList();
        // One first load plus ten retries gives 11; the ad units alternate between the two ids.
        Assert.Equal(11, loads.Count);
        Assert.Equal(["open-1", "open-2", "open-1"], loads.Take(3).Select(l => (string)l["adUnit"]!));
        Assert.All(loads.Zip(loads.Skip(1)), pair => Assert.True(pair.Second.Time - pair.First.Time >= 2f));
        // With nothing loaded, the show request itself starts load number 12.
        run.Manager.ShowAppOpen("UnPauseGame");
        Assert.True(run.Logged("Admob: App open was null"));
        Assert.Equal(12, AdsRun.Calls("admob", "load", AdFormat.AppOpen).Count());
    }
}
