/*
 * Starts interstitials, picks the network for a full-screen ad and answers whether one is
 * available. PlayInterstitialAd runs through its guards, then hands the show to
 * ShowFirstAvailable, which PlayRewardedAd shares. A started show restarts the gap that Update
 * counts down, and InterstitialDismissed restarts it once more, so the next gap runs from the
 * close.
 */
using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

// Interstitial requests, their settlement and the availability queries.
public partial class AdsManager
{
    public bool InterstitialAdAvailable => (admob?.HasInterstitial(false) ?? false) || (applovin?.HasInterstitial(false) ?? false);

    /// <summary>
    /// A network that is not set counts as having no ad, and AppLovin is asked only when AdMob says
    /// no.
    /// </summary>
    public bool InterstitialAdAvailableIfNotDoRequest => (admob?.HasInterstitial(true) ?? false) || (applovin?.HasInterstitial(true) ?? false);

    public bool RewardedAdAvailable => (admob?.HasRewarded(false) ?? false) || (applovin?.HasRewarded(false) ?? false);

    public bool RewardedAdAvailableIfNotDoRequest => (admob?.HasRewarded(true) ?? false) || (applovin?.HasRewarded(true) ?? false);

    public void PlayInterstitialAd(string Location)
    {
        if (adsSettings is null) return;
        if (BlockInterstitials)
        {
            Kelo_Extensions.LogDebug("Interstitial is blocked");
            return;
        }
        // This query comes before the gap test, so the networks are asked even while the gap is
        // still running.
        if (!InterstitialAdAvailableIfNotDoRequest)
        {
            Kelo_Extensions.LogDebug("Interstitial is not a available");
            return;
        }
        if (AdsRemoved || !adsGapOver) return;
        _canShowNextAppOpen = false;
        if (ShowFirstAvailable(adsSettings.interstitialAdPriority, n => n.HasInterstitial(true), ShowInterstitialOn)) RestartGap();
    }

    private bool ShowFirstAvailable(AdSdkType priority, Func<AdNetworkBase, bool> has, Action<AdNetworkBase> show)
    {
        // With Applovin as priority the order is applovin, then admob; the first one holding an ad
        // ends the search.
        foreach (var network in new[] { Priority(priority), Fallback(priority) })
        {
            if (network is null || !has(network)) continue;
            show(network);
            return true;
        }
        return false;
    }

    private void ShowInterstitialOn(AdNetworkBase network)
    {
        if (network == admob) admob.ShowInterstitial();
        else applovin?.ShowInterstitial();
    }

    public void InterstitialDismissed()
    {
        // Restarted before the listeners run and again after them, so a change they make to the
        // public timer does not last.
        RestartGap();
        onInterstitialDismiss.Invoke();
        Time.TimeScale = 1;
        RestartGap();
    }
}
