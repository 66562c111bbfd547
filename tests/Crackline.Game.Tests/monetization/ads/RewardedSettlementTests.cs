/*
 * Verifies that each rewarded request gets exactly one answer, true or false, whatever happens to
 * the ad. A request sets RewardCompleted, the ad's close clears it, and the callback follows
 * either with the reward or once RewardReportGraceSeconds has run out. Tests collect answers in a
 * list, so a second callback would show up as an extra element. Requests that can't start are
 * answered inside the PlayRewardedAd call, without waiting for a frame.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Game.Platform;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class RewardedSettlementTests
{
    /// <summary>
    /// Sets the same countdown on both networks, so it applies whichever has priority. Tests that
    /// need a close without a reward pass 60, far longer than they keep the ad open. The caller
    /// disposes the run.
    /// </summary>
    private static AdsRun ReadyRun(double countdown = 5, AdSdkType priority = AdSdkType.Admob)
    {
        var run = new AdsRun(s => s.rewardedAdPriority = priority, () =>
        {
            AdSdks.Admob.Settings.CountdownSeconds = countdown;
            AdSdks.Max.Settings.CountdownSeconds = countdown;
        });
        run.RunUntilReady();
        return run;
    }

    [Theory]
    [InlineData(AdSdkType.Admob)]
    [InlineData(AdSdkType.Applovin)]
    public void Reward_then_close_calls_back_once_with_true(AdSdkType priority)
    {
        using var run = ReadyRun(priority: priority);
        var outcomes = new List<bool>();
        int dismissed = 0;
        run.Manager.onRewardedDismiss.AddListener(() => dismissed++);
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is null && outcomes.Count > 0));
        // The extra frames would expose a late second callback or dismissal event.
        run.Host.RunFrames(5);
        Assert.Equal([true], outcomes);
        Assert.Equal(1, dismissed);
        Assert.Null(run.Manager.RewardCompleted);
        Assert.Equal("RewardedHints", run.Manager.adCallLocation);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(24.6, false)]
    [InlineData(26, true)]
    public void Ad_closed_without_a_reward_counts_as_watched_only_after_25_seconds(double secondsUp, bool expected)
    {
        using var run = ReadyRun(countdown: 60);
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedSkipLevel");
        run.Host.Step();
        Assert.True(run.Host.IsPaused);
        // The host is paused by the ad, so the test moves real time forward instead of running
        // game frames.
        run.Host.AdvanceRealTime(secondsUp);
        run.CloseAd();
        Assert.True(run.RunUntil(() => outcomes.Count > 0, 2));
        Assert.Equal([expected], outcomes);
    }

    [Theory]
    [InlineData(AdSdkType.Admob, 0.0, true)]
    [InlineData(AdSdkType.Admob, 0.4, true)]
    [InlineData(AdSdkType.Admob, 1.5, false)]
    [InlineData(AdSdkType.Applovin, 0.4, true)]
    [InlineData(AdSdkType.Applovin, 1.5, false)]
    public void Reward_reported_after_the_close_pays_within_the_grace_and_settles_once(AdSdkType priority, double reportDelay, bool paid)
    {
        using var run = new AdsRun(s => s.rewardedAdPriority = priority, () =>
        {
            foreach (var sdk in new[] { AdSdks.Admob.Settings, AdSdks.Max.Settings })
            {
                sdk.CountdownSeconds = 1;
                sdk.RewardReportDelaySeconds = reportDelay;
            }
        });
        run.RunUntilReady();
        var outcomes = new List<bool>();
        int dismissed = 0;
        run.Manager.onRewardedDismiss.AddListener(() => dismissed++);
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        // The view has granted the reward, but the network holds its report back for reportDelay,
        // so closing now puts the close ahead of a delayed report.
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is { RewardGranted: true }, 3));
        run.CloseAd();
        Assert.True(run.RunUntil(() => outcomes.Count > 0, 3));
        // A report after the settlement must not restart the gap or raise the event again.
        run.Manager.adsGapOver = true;
        // Three seconds outlast the longest delay of 1.5, so the late report has arrived before
        // the counts are checked.
        run.RunUntil(() => false, 3);
        Assert.Equal([paid], outcomes);
        Assert.Equal(1, dismissed);
        Assert.True(run.Manager.adsGapOver);
    }

    [Fact]
    public void A_bare_close_restores_the_time_scale_frees_the_next_request_at_once_and_settles_after_the_grace()
    {
        using var run = ReadyRun(countdown: 60);
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        run.Host.Step();
        // Freezes the time scale so that the check for 1 below proves the close put it back.
        Time.TimeScale = 0;
        run.Host.AdvanceRealTime(3);
        run.CloseAd();
        // RewardCompleted is cleared at the close, well before the answer: the next request is
        // free while this one's outcome is still open.
        Assert.True(run.RunUntil(() => run.Manager.RewardCompleted is null && FullScreenAdView.Current is null, 0.5));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(outcomes);
        // Timing starts when the close was noticed, which may be a little after it happened; the
        // 0.05 tolerance covers that.
        double closedAt = run.Host.Now;
        Assert.True(run.RunUntil(() => outcomes.Count > 0, 2));
        Assert.InRange(run.Host.Now - closedAt, AdsManager.RewardReportGraceSeconds - 0.05, AdsManager.RewardReportGraceSeconds + 0.05);
        Assert.Equal([false], outcomes);
    }

    [Fact]
    public void A_new_request_is_accepted_during_the_grace_and_a_callback_whose_scene_is_gone_is_dropped()
    {
        using var run = ReadyRun(countdown: 60);
        var first = new List<bool>();
        int dismissed = 0;
        run.Manager.onRewardedDismiss.AddListener(() => dismissed++);
        run.Manager.PlayRewardedAd(first.Add, "RewardedHints");
        run.Host.Step();
        run.Host.AdvanceRealTime(3);
        run.CloseAd();
        Assert.True(run.RunUntil(() => run.Manager.RewardCompleted is null && FullScreenAdView.Current is null, 0.5));
        SceneManager.Register(1, "Other", _ => { });
        // The scene changes inside the first request's grace, so its callback belongs to a scene
        // that is gone when the grace ends.
        SceneManager.LoadScene(1);
        run.Host.Step();
        var second = new List<bool>();
        run.Manager.PlayRewardedAd(second.Add, "RewardedSkipLevel");
        Assert.False(run.Logged("Already in a rewarded ad"));
        Assert.True(run.RunUntil(() => FullScreenAdView.Current is not null, 1));
        run.Host.AdvanceRealTime(3);
        run.CloseAd();
        // Both requests raise the dismissal event, even though the first one's callback is
        // dropped.
        Assert.True(run.RunUntil(() => dismissed == 2, 2));
        Assert.Empty(first);
        Assert.Equal([false], second);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_request_while_one_is_in_progress_gets_false_at_once_and_the_first_still_settles(bool online)
    {
        using var run = ReadyRun();
        var first = new List<bool>();
        var second = new List<bool>();
        run.Manager.PlayRewardedAd(first.Add, "RewardedHints");
        SdkDevice.Reachable = online;
        run.Manager.PlayRewardedAd(second.Add, "ClaimRewardedCash");
        // Connectivity returns before the first ad goes on, so only the second request has met the
        // offline state.
        SdkDevice.Reachable = true;
        Assert.Equal([false], second);
        Assert.Equal(online, run.Logged("Already in a rewarded ad"));
        Assert.Equal(!online, DeviceToasts.Recent.Contains("No Internet Connection!"));
        Assert.True(run.RunUntil(() => first.Count > 0));
        run.Host.RunFrames(5);
        Assert.Equal([true], first);
        Assert.Equal([false], second);
        // Even a refused request overwrites adCallLocation, so it names the latest request and not
        // the ad on screen.
        Assert.Equal("ClaimRewardedCash", run.Manager.adCallLocation);
    }

    [Fact]
    public void Without_internet_the_request_fails_at_once_with_a_toast()
    {
        using var run = ReadyRun();
        SdkDevice.Reachable = false;
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.Equal([false], outcomes);
        Assert.Contains("No Internet Connection!", DeviceToasts.Recent);
        Assert.Null(run.Manager.RewardCompleted);
        Assert.Null(FullScreenAdView.Current);
    }

    [Fact]
    public void No_rewarded_ad_anywhere_fails_with_two_toasts_and_leaves_the_next_request_free()
    {
        using var run = new AdsRun(services: () => { AdSdks.Admob.Settings.FormatFillRates["Rewarded"] = 0; AdSdks.Max.Settings.FormatFillRates["Rewarded"] = 0; });
        Assert.True(run.RunUntil(() => run.Max.isInitialized, 10));
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.Equal([false, false], outcomes);
        // Two requests with two toasts each make four.
        Assert.Equal(4, DeviceToasts.Recent.Count(t => t == "Sorry, No Ad is available right now"));
        Assert.False(run.Logged("Already in a rewarded ad"));
    }

    [Theory]
    [InlineData(AdSdkType.Admob)]
    [InlineData(AdSdkType.Applovin)]
    public void Rewarded_ad_that_fails_to_present_settles_with_false(AdSdkType priority)
    {
        using var run = new AdsRun(s => s.rewardedAdPriority = priority, () =>
        {
            // Both networks load their ad and fail on presenting it, so a fallback to the other
            // can't rescue the request.
            AdSdks.Admob.Settings.PresentFailures.Add("Rewarded");
            AdSdks.Max.Settings.PresentFailures.Add("Rewarded");
        });
        run.RunUntilReady();
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.True(run.RunUntil(() => outcomes.Count > 0, 2));
        Assert.Equal([false], outcomes);
        Assert.Contains("Sorry, No Ad is available right now", DeviceToasts.Recent);
        Assert.Null(run.Manager.RewardCompleted);
        // The failed ad must have released the request state, or this second call would be turned
        // away as a duplicate.
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.False(run.Logged("Already in a rewarded ad"));
    }
}
