using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

// Interstitial and rewarded requests, their settlement and the availability queries.
public partial class AdsManager
{
    public bool InterstitialAdAvailable => (admob?.HasInterstitial(false) ?? false) || (applovin?.HasInterstitial(false) ?? false);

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
        if (!InterstitialAdAvailableIfNotDoRequest)
        {
            Kelo_Extensions.LogDebug("Interstitial is not a available");
            return;
        }
        if (AdsRemoved || !adsGapOver) return;
        _canShowNextAppOpen = false;
        if (ShowFirstAvailable(adsSettings.interstitialAdPriority, n => n.HasInterstitial(true), ShowInterstitialOn)) RestartGap();
    }

    public void PlayRewardedAd(Action<bool>? userReward, string? calLocation)
    {
        adCallLocation = calLocation;
        if (!Kelo_Extensions.InternetAvailable)
        {
            Kelo_Extensions.ShowAndroidToast("No Internet Connection!", true);
            userReward?.Invoke(false);
            RewardCompleted = null;
            return;
        }
        if (RewardCompleted is not null)
        {
            Kelo_Extensions.LogError("Already in a rewarded ad");
            return;
        }
        PauseAdButtonCheck(3);
        RewardCompleted = userReward;
        _canShowNextAppOpen = false;
        // Set before the show so a settlement can never meet the previous ad's state.
        _mostFrequentRewardWatched = false;
        _rewardedAdStartTime = Time.UnscaledTime;
        if (adsSettings is not null && ShowFirstAvailable(adsSettings.rewardedAdPriority, n => n.HasRewarded(true), ShowRewardedOn)) return;
        Kelo_Extensions.ShowAndroidToast("Sorry, No Ad is available right now", true);
        RewardCompleted = null;
        userReward?.Invoke(false);
        Kelo_Extensions.ShowAndroidToast("Sorry, No Ad is available right now", true);
    }

    private bool ShowFirstAvailable(AdSdkType priority, Func<AdNetworkBase, bool> has, Action<AdNetworkBase> show)
    {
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

    private void ShowRewardedOn(AdNetworkBase network)
    {
        if (network == admob) admob.ShowRewardedAd();
        else applovin?.ShowRewardedAd();
    }

    /// <summary>The network reports the reward earned (true) or the rewarded ad closed (false).</summary>
    public void OnRewardedAdDismissed(bool isCompleted)
    {
        if (_mostFrequentRewardWatched) return;
        Time.TimeScale = 1;
        _mostFrequentRewardWatched = isCompleted;
        if (Time.UnscaledTime > _rewardedAdStartTime + 25 && !_mostFrequentRewardWatched) _mostFrequentRewardWatched = true;
        // Cleared before the call, so a caller that asks for the next ad at once is not refused.
        var callback = RewardCompleted;
        RewardCompleted = null;
        callback?.Invoke(_mostFrequentRewardWatched);
        RestartGap();
        _recheckingTimer = adsSettings?.AdsCheckingTime ?? 0;
        onRewardedDismiss.Invoke();
    }

    public void InterstitialDismissed()
    {
        RestartGap();
        onInterstitialDismiss.Invoke();
        Time.TimeScale = 1;
        RestartGap();
    }
}
