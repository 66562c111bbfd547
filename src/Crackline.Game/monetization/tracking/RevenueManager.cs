using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Ads.Max;

namespace Monetization.AdsManagement;

/// <summary>Turns the networks' paid notices into revenue reports.</summary>
public static class RevenueManager
{
    public static void ReportRevenue_Admob(AdValue admobAd, AdmobImpressionData data) { }
    public static void ReportRevenue_AdMob_SE(AdValue admobAd, SEAdType format, AdmobImpressionData data) { }
    public static void ReportRevenue_Applovin(MaxAdInfo maxAd, AdType adType) { }
    public static void ReportRevenue_Applovin_SE(MaxAdInfo maxAd, SEAdType format) { }
}
