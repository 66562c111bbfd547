/*
 * Feeds ad revenue notices to RevenueManager and reads back what the simulated analytics services
 * recorded. ReadyRun starts a TrackingRun and then forces the Firebase and SolarEngine readiness
 * flags, so a test can open or close each reporting route by itself. Each ad network has one call
 * for Firebase and one for SolarEngine, and the tests make both. Results come from
 * ServiceRecorder, where the records are looked up by service and kind.
 */
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.tracking;

public class RevenueManagerTests
{
    /// <summary>
    /// The flags are set after the first frame, so they override what ServicesReady and the
    /// start-up left in them. The caller owns the returned run and must dispose it.
    /// </summary>
    private static TrackingRun ReadyRun(bool firebaseReady, bool solarReady)
    {
        var run = new TrackingRun(new TrackingOptions { Services = TrackingRun.ServicesReady });
        run.Host.Step();
        FirebaseManager.hasInitialized = firebaseReady;
        run.Tracker.SolarEngineInitialized = solarReady;
        return run;
    }

    /// <summary>
    /// Single makes this fail when no ad_impression or more than one was recorded, so it also
    /// guards against double reporting. The parameters keep the order in which they were sent.
    /// </summary>
    private static RecordedParameter[] ImpressionParameters() =>
        (RecordedParameter[])ServiceRecorder.Of(FirebaseAnalyticsSimulation.Service).Single(r => r.Kind == "event" && (string)r["name"]! == "ad_impression")["parameters"]!;

    private static ServiceRecord SolarImpression() => Assert.Single(ServiceRecorder.Of(SolarEngineSimulation.Service), r => r.Kind == "adImpression");

    [Fact]
    public void Admob_paid_value_in_micro_units_becomes_a_single_precision_value_and_an_ecpm()
    {
        using var run = ReadyRun(true, true);
        var notice = new AdmobPaidValue(12345, "EUR");
        var data = new AdmobImpressionData("banner-unit", AdType.AppOpen);

        RevenueManager.ReportRevenue_Admob(notice, data);
        RevenueManager.ReportRevenue_AdMob_SE(notice, SEAdType.Other, data);

        // 12345 micro units are 0.012345. The value passes through single precision before it is
        // widened to double, which gives the digits 0.01234500017017126 expected here.
        Assert.Equal(new RecordedParameter[]
        {
            new("ad_platform", "string", "Admob"), new("ad_source", "string", "Simple Admob"), new("ad_unit_name", "string", "banner-unit"),
            new("ad_format", "string", "Admob_AppOpen"), new("value", "double", 0.01234500017017126), new("currency", "string", "EUR"),
        }, ImpressionParameters());
        var solar = SolarImpression();
        Assert.Equal(("admob", "admob", "banner-unit", "Other", "EUR", true), ((string)solar["adNetworkPlatform"]!, (string)solar["mediationPlatform"]!, (string)solar["adNetworkAdId"]!, (string)solar["adType"]!, (string)solar["currencyType"]!, (bool)solar["rendered"]!));
        // The eCPM is the revenue for a thousand impressions: 0.012345 * 1000 = 12.345. Comparing
        // to 12 decimals shows that it does not come from the single precision value above, which
        // would give about 12.34500017.
        Assert.Equal(12.345, (double)solar["ecpm"]!, 12);
        Assert.Null(solar["adNetworkAppId"]);
        var completed = TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Single(e => e.name == "adImpressionCompleted");
        // No call location was set on the ads manager in this run, so both location parameters
        // read None. The sub network is written with an underscore here, but with a space in
        // ad_source.
        Assert.Equal(new[] { "callLocation=None", "adType=AppOpen", "mainNetwork=Admob", "subNetwork=Simple_Admob", "alcalllocation=None" }, completed.parameters);
    }

    [Fact]
    public void Applovin_revenue_is_reported_in_dollars_with_the_serving_network()
    {
        using var run = ReadyRun(true, true);
        // The location is read from the ads manager, not passed with the revenue, so it must be
        // set before the report. It comes back in both callLocation and alcalllocation.
        AdsManager.Instance!.adCallLocation = "RewardedHints";
        var ad = new MaxAdRevenue("max-rewarded", "Unity Ads", 0.0025);

        RevenueManager.ReportRevenue_Applovin(ad, AdType.Rewarded);
        RevenueManager.ReportRevenue_Applovin_SE(ad, SEAdType.Rewarded_Video_Ads);

        Assert.Equal(new RecordedParameter[]
        {
            new("ad_platform", "string", "AppLovin"), new("ad_source", "string", "Unity Ads"), new("ad_unit_name", "string", "max-rewarded"),
            new("ad_format", "string", "Applovin_Rewarded"), new("value", "double", 0.0025), new("currency", "string", "USD"),
        }, ImpressionParameters());
        var solar = SolarImpression();
        Assert.Equal(("Unity Ads", "max", "Rewarded_Video_Ads", "USD"), ((string)solar["adNetworkPlatform"]!, (string)solar["mediationPlatform"]!, (string)solar["adType"]!, (string)solar["currencyType"]!));
        // AppLovin revenue is already in whole dollars, so there is no micro unit step: 0.0025 *
        // 1000 = 2.5.
        Assert.Equal(2.5, (double)solar["ecpm"]!, 12);
        var completed = TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Single(e => e.name == "adImpressionCompleted");
        Assert.Equal(new[] { "callLocation=RewardedHints", "adType=Rewarded", "mainNetwork=Unity Ads", "subNetwork=max-rewarded", "alcalllocation=RewardedHints" }, completed.parameters);
    }

    /// <summary>
    /// Covers the three combinations with at least one service not ready; the tests above cover
    /// both ready.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_firebase_and_solar_engine_reports_do_not_depend_on_each_other(bool firebaseReady, bool solarReady)
    {
        using var run = ReadyRun(firebaseReady, solarReady);
        var notice = new AdmobPaidValue(2000, "USD");
        var data = new AdmobImpressionData("inter-unit", AdType.Interstitial);

        RevenueManager.ReportRevenue_Admob(notice, data);
        RevenueManager.ReportRevenue_AdMob_SE(notice, SEAdType.Interstitial_Ads, data);
        RevenueManager.ReportRevenue_Applovin(new MaxAdRevenue("max-inter", "AppLovin", 0.01), AdType.Interstitial);
        RevenueManager.ReportRevenue_Applovin_SE(new MaxAdRevenue("max-inter", "AppLovin", 0.01), SEAdType.Interstitial_Ads);

        var firebaseEvents = TrackingRun.EventsOf(FirebaseAnalyticsSimulation.Service).Select(e => e.name);
        // Each of the two Firebase reports sends ad_impression followed by adImpressionCompleted,
        // hence four names in this order. SolarEngine calls add nothing to this list.
        Assert.Equal(firebaseReady ? new[] { "ad_impression", "adImpressionCompleted", "ad_impression", "adImpressionCompleted" } : [], firebaseEvents);
        // ByteBrew gets one event for each report, and only when the Firebase flag is set,
        // although ServicesReady has made ByteBrew itself ready in all three cases.
        Assert.Equal(firebaseReady ? 2 : 0, TrackingRun.EventsOf(ByteBrewSimulation.Service).Count);
        Assert.Equal(solarReady ? 2 : 0, ServiceRecorder.Of(SolarEngineSimulation.Service).Count(r => r.Kind == "adImpression"));
    }
}
