using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Game.Platform;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class RewardedSettlementTests
{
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
        run.Host.RunFrames(5);
        Assert.Equal([true], outcomes);
        Assert.Equal(1, dismissed);
        Assert.Null(run.Manager.RewardCompleted);
        Assert.Equal("RewardedHints", run.Manager.adCallLocation);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(26, true)]
    public void Ad_closed_without_a_reward_counts_as_watched_only_after_25_seconds(double secondsUp, bool expected)
    {
        using var run = ReadyRun(countdown: 60);
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedSkipLevel");
        run.Host.Step();
        Assert.True(run.Host.IsPaused);
        run.Host.AdvanceRealTime(secondsUp);
        run.CloseAd();
        Assert.True(run.RunUntil(() => outcomes.Count > 0, 2));
        Assert.Equal([expected], outcomes);
    }

    [Fact]
    public void Close_then_late_reward_gives_false_and_the_late_report_only_restarts_the_gap()
    {
        using var run = ReadyRun();
        var outcomes = new List<bool>();
        int dismissed = 0;
        run.Manager.onRewardedDismiss.AddListener(() => dismissed++);
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        run.Manager.OnRewardedAdDismissed(false);
        run.Manager.adsGapOver = true;
        run.Manager.OnRewardedAdDismissed(true);
        Assert.Equal([false], outcomes);
        Assert.Equal(2, dismissed);
        Assert.False(run.Manager.adsGapOver);
    }

    [Fact]
    public void Second_request_while_one_is_in_progress_is_refused_and_never_called()
    {
        using var run = ReadyRun();
        var first = new List<bool>();
        var second = new List<bool>();
        run.Manager.PlayRewardedAd(first.Add, "RewardedHints");
        run.Manager.PlayRewardedAd(second.Add, "ClaimRewardedCash");
        Assert.True(run.Logged("Already in a rewarded ad"));
        Assert.True(run.RunUntil(() => first.Count > 0));
        run.Host.RunFrames(5);
        Assert.Equal([true], first);
        Assert.Empty(second);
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
            AdSdks.Admob.Settings.PresentFailures.Add("Rewarded");
            AdSdks.Max.Settings.PresentFailures.Add("Rewarded");
        });
        run.RunUntilReady();
        var outcomes = new List<bool>();
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.True(run.RunUntil(() => outcomes.Count > 0, 2));
        Assert.Equal([false], outcomes);
        Assert.Null(run.Manager.RewardCompleted);
        run.Manager.PlayRewardedAd(outcomes.Add, "RewardedHints");
        Assert.False(run.Logged("Already in a rewarded ad"));
    }
}
