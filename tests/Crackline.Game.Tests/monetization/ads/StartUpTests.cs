/*
 * Examines which ad networks start, and with what requests, under different memory sizes,
 * connectivity, consent outcomes and settings. Conditions are set through AdsRun's configure and
 * services callbacks, then simulated time runs and the recorded SDK calls and log lines are
 * inspected. Fixed waits built on a condition that is never true are used where the point is that
 * something does not happen. The last test hosts the launch scene itself, because it needs a
 * manager without settings.
 */
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

public class StartUpTests
{
    [Theory]
    [InlineData(4096, false, true)]
    [InlineData(3000, false, true)]
    [InlineData(2048, false, false)]
    [InlineData(2048, true, true)]
    [InlineData(1024, true, true)]
    public void Mediation_starts_only_with_enough_memory_else_every_format_goes_to_admob(long megabytes, bool on2Gb, bool maxStarts)
    {
        using var run = new AdsRun(s => { s.showMediationOn2Gb = on2Gb; s.interstitialAdPriority = AdSdkType.Applovin; }, memoryMegabytes: megabytes);
        Assert.True(run.RunUntil(() => run.Logged("All SDKs Initialized"), 10));
        run.RunUntil(() => false, 2);
        Assert.Equal(maxStarts, run.Max.isInitialized);
        Assert.Equal(maxStarts, AdsRun.Calls("max", "initialize").Any());
        var expected = maxStarts ? AdSdkType.Applovin : AdSdkType.Admob;
        // When MAX stays off, the priorities in the settings object are themselves rewritten to
        // AdMob, so later requests never pick a network that was not started.
        Assert.Equal(expected, run.Settings.interstitialAdPriority);
        Assert.Equal(maxStarts ? AdSdkType.Applovin : AdSdkType.Admob, run.Settings.rewardedAdPriority);
        Assert.Equal(maxStarts ? AdSdkType.Applovin : AdSdkType.Admob, run.Settings.mrecAdSdkType);
        Assert.True(run.Admob.isInitialized);
    }

    [Fact]
    public void Device_under_one_gigabyte_starts_nothing()
    {
        using var run = new AdsRun(memoryMegabytes: 900);
        // Eight seconds is a plain wait: there is no event to wait for, since neither network may
        // be initialized.
        run.RunUntil(() => false, 8);
        Assert.Empty(AdsRun.Calls("admob", "initialize"));
        Assert.Empty(AdsRun.Calls("max", "initialize"));
        Assert.False(run.Logged("All SDKs Initialized"));
    }

    [Fact]
    public void Start_up_waits_for_the_internet_in_three_second_steps()
    {
        using var run = new AdsRun(services: () => SdkDevice.Reachable = false);
        run.RunUntil(() => false, 7);
        // Tries three seconds apart, at about 0, 3 and 6, put three log lines into the
        // seven-second wait.
        Assert.Equal(3, run.Lines.Count(l => l.text == "No Internet Re-Running Initialization"));
        Assert.Empty(AdsRun.Calls("admob", "initialize"));
        SdkDevice.Reachable = true;
        // The limit of 6 has to cover the rest of the current three-second wait plus AdMob's own
        // initialization.
        Assert.True(run.RunUntil(() => run.Admob.isInitialized, 6));
    }

    [Theory]
    [InlineData(ConsentOutcome.NotRequired, true)]
    [InlineData(ConsentOutcome.Obtained, true)]
    [InlineData(ConsentOutcome.UpdateError, false)]
    [InlineData(ConsentOutcome.FormError, false)]
    [InlineData(ConsentOutcome.AdsNotAllowed, false)]
    public void Consent_outcome_decides_whether_admob_starts(ConsentOutcome outcome, bool starts)
    {
        using var run = new AdsRun(s => s.showConsentMsg = true, () => AdSdks.Consent.Settings.Outcome = outcome);
        run.RunUntil(() => false, 6);
        Assert.Equal(starts, run.Admob.isInitialized);
        Assert.Equal(starts, run.Admob.HasRewarded(true) || AdsRun.Calls("admob", "load").Any());
        // AdsNotAllowed keeps AdMob off without an error line; only the two error outcomes log
        // one.
        Assert.Equal(outcome is ConsentOutcome.UpdateError or ConsentOutcome.FormError,
            run.Lines.Any(l => l.level == Crackline.Engine.Core.LogLevel.Error && l.text.StartsWith("Consent error", StringComparison.Ordinal)));
    }

    [Fact]
    public void Test_mode_requests_the_published_test_ids_and_registers_a_test_device()
    {
        using var run = new AdsRun(s =>
        {
            s.testAds = true;
            s.showConsentMsg = true;
            // With the configured ids set to null, the ids found in the load calls must come from
            // test mode.
            s.bannerIds = s.interstitialIds = s.rewardedIds = s.appOpenIds = s.mrecIds = null;
        });
        Assert.True(run.RunUntil(() => run.Admob.HasInterstitial(false), 8));
        Assert.Equal(1, AdsRun.Calls("consent", "requestInfoUpdate").Single()["testDevices"]);
        Assert.Equal("ca-app-pub-3940256099942544/1033173712", AdsRun.Calls("admob", "load", AdFormat.Interstitial).First()["adUnit"]);
        Assert.Equal("ca-app-pub-3940256099942544/5224354917", AdsRun.Calls("admob", "load", AdFormat.Rewarded).First()["adUnit"]);
    }

    [Fact]
    public void With_ads_removed_the_start_requests_only_the_rewarded_ad_and_the_banner()
    {
        // The removal flag is stored as a preference in the services callback, and the check at
        // the end confirms that the manager picked it up.
        using var run = new AdsRun(services: () => Crackline.Engine.Storage.Prefs.SetInt("AdsRemoved", 1));
        run.RunUntil(() => false, 6);
        // Distinct and Order reduce the calls to a sorted set of formats, so neither repeated
        // loads nor their timing can affect the comparison.
        var formats = AdsRun.Calls("admob", "load").Select(r => (AdFormat)Enum.Parse<AdFormat>(r["format"]!.ToString()!)).Distinct().Order();
        Assert.Equal([AdFormat.Banner, AdFormat.Rewarded], formats);
        Assert.True(AdsManager.AdsRemoved);
    }

    [Fact]
    public void Missing_settings_are_reported_and_requests_answer_quietly()
    {
        var lines = new List<string>();
        Action<Crackline.Engine.Core.LogLevel, string> listener = (_, text) => lines.Add(text);
        Crackline.Engine.Core.Log.LineWritten += listener;
        try
        {
            // Passing null settings builds the monetization objects with nothing to configure
            // them.
            Crackline.Engine.Core.SceneManager.Register(0, "Launch", _ => Crackline.Game.Scenes.MonetizationObjects.Build((AdsSetting?)null));
            using var host = new Crackline.Engine.Hosting.GameHost(new Crackline.Engine.Hosting.HostOptions { LogToConsole = false });
            host.LoadFirstScene(0);
            host.RunFrames(300);
            var outcomes = new List<bool>();
            // The rewarded request must still answer false, since its caller waits for a result;
            // the interstitial and banner calls have no callback and only need to return without
            // throwing.
            AdsManager.Instance!.PlayRewardedAd(outcomes.Add, "RewardedHints");
            AdsManager.Instance.PlayInterstitialAd("GameOver");
            AdsManager.Instance.ShowBanner();
            Assert.Contains("Ads Settings Reference not Found", lines);
            Assert.Equal([false], outcomes);
            Assert.Empty(AdsRun.Calls("admob", "initialize"));
        }
        finally { Crackline.Engine.Core.Log.LineWritten -= listener; }
    }
}
