using Crackline.Game.Platform;
using Monetization.AdsManagement;

namespace Crackline.Game.UI;

/// <summary>
/// Asks for a rewarded ad and, when an ad was shown but its settled result pays nothing (closed
/// early), says so. A refusal given at once (no ad to show) is left to the ads manager, which
/// tells the player itself; the word waits for the settled result, so a late reward is never
/// contradicted.
/// </summary>
public static class RewardedNotice
{
    public const string ClosedEarly = "Ad closed early: no reward";

    public static void Play(AdsManager ads, Action<bool> onReward, string location)
    {
        bool asking = true;
        ads.PlayRewardedAd(earned =>
        {
            if (!earned && !asking) DeviceToasts.Show(ClosedEarly);
            onReward(earned);
        }, location);
        asking = false;
    }
}
