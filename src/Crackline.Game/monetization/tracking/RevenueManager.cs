using Crackline.Engine.Sdk.Analytics;
using Monetization.EventsTracking;

namespace Monetization.AdsManagement;

/// <summary>
/// Turns each paid-impression notice into revenue reports: "ad_impression" to Firebase Analytics with
/// the tracker's "adImpressionCompleted", and an impression record to SolarEngine. The two reports are
/// independent: one service not being ready never stops the other.
/// </summary>
public static class RevenueManager
{
    public static void ReportRevenue_Admob(AdmobPaidValue admobAd, AdmobImpressionData data)
    {
        if (!FirebaseManager.hasInitialized) return;
        // Single-precision quotient, as the network's own reports compute it.
        double value = admobAd.ValueMicros / 1000000f;
        LogImpression("Admob", "Simple Admob", data.adUnit, $"Admob_{data.adType}", value, admobAd.CurrencyCode ?? "");
        EventsTracker.Instance?.TrackEventAdImpressionComplete(data.adType, "Admob", "Simple_Admob");
    }

    public static void ReportRevenue_AdMob_SE(AdmobPaidValue admobAd, SEAdType format, AdmobImpressionData data)
    {
        if (!(EventsTracker.Instance?.SolarEngineInitialized ?? false)) return;
        AnalyticsServices.SolarEngine.TrackAdImpression(new SolarEngineImpression(
            "admob", "admob", null, data.adUnit ?? "", (int)format, admobAd.ValueMicros / 1000.0, admobAd.CurrencyCode ?? "", true));
    }

    public static void ReportRevenue_Applovin(MaxAdRevenue maxAd, AdType adType)
    {
        if (!FirebaseManager.hasInitialized) return;
        LogImpression("AppLovin", maxAd.NetworkName ?? "", maxAd.AdUnitIdentifier ?? "", $"Applovin_{adType}", maxAd.Revenue, "USD");
        EventsTracker.Instance?.TrackEventAdImpressionComplete(adType, maxAd.NetworkName ?? "", maxAd.AdUnitIdentifier ?? "");
    }

    public static void ReportRevenue_Applovin_SE(MaxAdRevenue maxAd, SEAdType format)
    {
        if (!(EventsTracker.Instance?.SolarEngineInitialized ?? false)) return;
        AnalyticsServices.SolarEngine.TrackAdImpression(new SolarEngineImpression(
            maxAd.NetworkName ?? "", "max", null, maxAd.AdUnitIdentifier ?? "", (int)format, maxAd.Revenue * 1000, "USD", true));
    }

    private static void LogImpression(string platform, string source, string adUnit, string format, double value, string currency)
    {
        AnalyticsParameter[] parameters =
        [
            AnalyticsParameter.OfText("ad_platform", platform),
            AnalyticsParameter.OfText("ad_source", source),
            AnalyticsParameter.OfText("ad_unit_name", adUnit ?? ""),
            AnalyticsParameter.OfText("ad_format", format),
            AnalyticsParameter.OfNumber("value", value),
            AnalyticsParameter.OfText("currency", currency),
        ];
        AnalyticsServices.FirebaseAnalytics.LogEvent("ad_impression", parameters);
        // the list's own text form would only name its type
        Kelo_Extensions.LogDebug("Ad" + "[" + string.Join(", ", parameters) + "]");
    }
}
