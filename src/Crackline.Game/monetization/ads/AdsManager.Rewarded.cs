using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

// Rewarded requests and their settlement: every request hears once, a reward reported just after
// the close still pays, and a rewarded ad is kept loaded by the periodic check.
public partial class AdsManager
{
    /// <summary>
    /// Real seconds a bare close waits for the network's reward report of the same ad. The report
    /// comes through the SDK's main-thread hand-off a frame or two after the close (a slow frame is
    /// at most a third of a second); 0.75 s covers two such frames and stays short enough that the
    /// player sees the reward land with the closing ad.
    /// </summary>
    public const float RewardReportGraceSeconds = 0.75f;

    private const string NoAdToast = "Sorry, No Ad is available right now";

    // The shown ad is neither rewarded nor closed yet.
    private bool _rewardedAdOpen;
    private ClosedRewardedAd? _closedRewardedAd;

    private sealed record ClosedRewardedAd(Action<bool>? Callback, Scene Scene, float SettleAt);

    public void PlayRewardedAd(Action<bool>? userReward, string? calLocation)
    {
        adCallLocation = calLocation;
        if (!Kelo_Extensions.InternetAvailable)
        {
            // Only this request is answered: one in progress keeps its callback and still settles.
            Kelo_Extensions.ShowAndroidToast("No Internet Connection!", true);
            userReward?.Invoke(false);
            return;
        }
        if (RewardCompleted is not null)
        {
            Kelo_Extensions.LogError("Already in a rewarded ad");
            userReward?.Invoke(false);
            return;
        }
        PauseAdButtonCheck(3);
        RewardCompleted = userReward;
        _canShowNextAppOpen = false;
        // Set before the show so a settlement can never meet the previous ad's state.
        _mostFrequentRewardWatched = false;
        _rewardedAdOpen = true;
        _rewardedAdStartTime = Time.UnscaledTime;
        if (adsSettings is not null && ShowFirstAvailable(adsSettings.rewardedAdPriority, n => n.HasRewarded(true), ShowRewardedOn)) return;
        _rewardedAdOpen = false;
        Kelo_Extensions.ShowAndroidToast(NoAdToast, true);
        RewardCompleted = null;
        userReward?.Invoke(false);
        Kelo_Extensions.ShowAndroidToast(NoAdToast, true);
    }

    private void ShowRewardedOn(AdNetworkBase network)
    {
        if (network == admob) admob.ShowRewardedAd();
        else applovin?.ShowRewardedAd();
    }

    /// <summary>The network reports the reward earned (true) or the rewarded ad closed (false).</summary>
    public void OnRewardedAdDismissed(bool isCompleted)
    {
        // Frames stop under a later ad, so a grace that ran out meanwhile is settled before this report.
        SettleClosedRewardedAdWhenDue();
        if (isCompleted) OnRewardReported();
        else OnRewardedAdClosed();
    }

    private void OnRewardReported()
    {
        // A report during the grace belongs to the ad that just closed.
        if (_closedRewardedAd is { } closed)
        {
            _closedRewardedAd = null;
            Settle(closed.Callback, true, closed.Scene);
            return;
        }
        if (!_rewardedAdOpen) return;
        _rewardedAdOpen = false;
        Time.TimeScale = 1;
        var callback = RewardCompleted;
        RewardCompleted = null;
        Settle(callback, true, null);
    }

    private void OnRewardedAdClosed()
    {
        if (!_rewardedAdOpen) return;
        _rewardedAdOpen = false;
        Time.TimeScale = 1;
        bool watched = Time.UnscaledTime > _rewardedAdStartTime + 25;
        var callback = RewardCompleted;
        // Cleared at the close, so the next request is accepted while this one waits for a late report.
        RewardCompleted = null;
        var scene = SceneManager.GetActiveScene();
        if (watched) Settle(callback, true, scene);
        else _closedRewardedAd = new ClosedRewardedAd(callback, scene, Time.RealtimeSinceStartup + RewardReportGraceSeconds);
    }

    /// <summary>The network could not present the rewarded ad: the request ends as not watched and the player is told.</summary>
    public void OnRewardedAdFailedToPresent()
    {
        if (!_rewardedAdOpen) return;
        _rewardedAdOpen = false;
        var callback = RewardCompleted;
        RewardCompleted = null;
        Kelo_Extensions.ShowAndroidToast(NoAdToast, true);
        Settle(callback, false, null);
    }

    private void SettleClosedRewardedAdWhenDue()
    {
        if (_closedRewardedAd is not { } closed || Time.RealtimeSinceStartup < closed.SettleAt) return;
        _closedRewardedAd = null;
        Settle(closed.Callback, false, closed.Scene);
    }

    private void Settle(Action<bool>? callback, bool watched, Scene? scene)
    {
        _mostFrequentRewardWatched = watched;
        // A callback of a scene that has been unloaded since would reward objects that are gone.
        if (scene is null || scene == SceneManager.GetActiveScene()) callback?.Invoke(watched);
        RestartGap();
        _recheckingTimer = adsSettings?.AdsCheckingTime ?? 0;
        onRewardedDismiss.Invoke();
    }

    // Keeps a rewarded ad loaded: every AdsCheckingTime seconds, while online and a network has started.
    private void RecheckRewarded(float frame)
    {
        if (!adsSettings!.AllowtoCheckRewardedad || !Kelo_Extensions.InternetAvailable) return;
        if (admob is not { isInitialized: true } && applovin is not { isInitialized: true }) return;
        _recheckingTimer -= frame;
        if (_recheckingTimer > 0) return;
        _recheckingTimer = adsSettings.AdsCheckingTime;
        var first = Priority(adsSettings.rewardedAdPriority);
        var second = Fallback(adsSettings.rewardedAdPriority);
        if (NeedsRewarded(first)) first!.HasRewarded(true);
        else if (NeedsRewarded(second)) second!.HasRewarded(true);
    }

    private static bool NeedsRewarded(AdNetworkBase? network) =>
        network is { isInitialized: true, RewardedLoading: false } && !network.HasRewarded(false);
}
