/*
 * Checks the short messages a player gets after a purchase, a rating or a rewarded ad, by reading
 * DeviceToasts.Recent. The first two tests click through a game scene, while the ad test sets up
 * simulated ad networks in an AdsRun and records what the reward callback is told.
 */
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Game.Level;
using Crackline.Game.Platform;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.monetization.ads;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class PlayerNoticeTests
{
    [Fact]
    public void A_purchase_is_confirmed_and_the_shop_keeps_the_balance_in_view()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.UserCoins = 150);
        run.Click("Canvas/GameplayPanel/LineColorButton");
        Assert.Equal("150", UiManager.instance!.shopCoinsTxt!.Content);
        Assert.True(SceneRun.Shown("Canvas/ColorPanel/Card/Balance"));
        run.Click("Canvas/ColorPanel/Card/Items/LineColorGreen");
        // Green costs 100, so 150 coins leave 50, and the shop's own balance text must follow
        // while the panel is open.
        Assert.Equal("50", UiManager.instance.shopCoinsTxt.Content);
        Assert.Equal(BtnHandler.UnlockedText, DeviceToasts.Recent[^1]);
    }

    [Fact]
    public void A_rating_is_thanked()
    {
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.level = 10);
        run.Click("Canvas/RateUsPanel/Card/Star3");
        run.Host.RunSeconds(2);
        Assert.Equal(RateUs.ThanksText, DeviceToasts.Recent[^1]);
    }

    // Closed after 10 s of a 60 s countdown: no reward, and the word comes with the settled result, not before.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ad_closed_early_is_named_once_settled_and_a_missing_ad_is_left_to_the_ads_manager(bool filled)
    {
        using var run = new AdsRun(services: () =>
        {
            AdSdks.Admob.Settings.CountdownSeconds = 60;
            AdSdks.Admob.Settings.FillRate = filled ? 1 : 0;
            // Both networks get the same fill rate, since a fill from either one could give the
            // unfilled case an ad to show.
            AdSdks.Max.Settings.FillRate = filled ? 1 : 0;
        });
        // Without a fill there is no ready ad to wait for, so that case just runs for five
        // seconds.
        if (filled) run.RunUntilReady();
        else run.Host.RunSeconds(5);
        var outcomes = new List<bool>();
        RewardedNotice.Play(run.Manager, earned => outcomes.Add(earned), "RewardedHints");
        if (filled)
        {
            run.Host.Step();
            run.Host.AdvanceRealTime(10);
            Assert.DoesNotContain(RewardedNotice.ClosedEarly, DeviceToasts.Recent);
            run.CloseAd();
            Assert.True(run.RunUntil(() => outcomes.Count > 0, 5));
        }
        // One false in both cases: the callback must run exactly once, also when no ad could be
        // shown.
        Assert.Equal([false], outcomes);
        Assert.Equal(filled ? 1 : 0, DeviceToasts.Recent.Count(t => t == RewardedNotice.ClosedEarly));
    }
}
