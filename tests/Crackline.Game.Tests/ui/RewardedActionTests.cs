/*
 * Checks what a player can get by watching an ad: coins, hints or the next level. With a fill rate
 * of 1 the ad rewards and the action must pay; with 0 the saved values must stay as they were.
 * Those tests launch with Ready, click a button, wait in UntilAdClosed and compare the saved
 * values with the screen. The free hint needs no ad, so its test starts directly in the game
 * scene.
 */
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.UI;

public class RewardedActionTests
{
    private const string Hint = "Canvas/GameplayPanel/HintButton";

    /// <summary>
    /// Launches through to the game scene with the given ad fill rate. The store callback sets
    /// saved values, such as hints or level, for the launch to find. The caller must dispose the
    /// run.
    /// </summary>
    private static SceneRun Ready(double fill, Action? store = null)
    {
        var run = new SceneRun(store: store, adsFill: fill);
        run.UntilGame();
        return run;
    }

    [Fact]
    public void A_free_hint_costs_one_and_shows_the_hint_once_while_it_shows()
    {
        // The first level plays its own tutorial, which a hint must not interrupt; the second has none.
        using var run = new SceneRun(startScene: CracklineScenes.Game, store: () => PrefsManager.level = 1);
        var handler = LevelManager.Instance!.currlevelHandler!;
        run.Click(Hint);
        Assert.True(handler.showingTutorial);
        // A fresh store holds 3 hints, so one use must leave 2 in the manager, in the saved value
        // and on the label.
        Assert.Equal((2, 2, "2"), (UiManager.instance!.hintsLeft, PrefsManager.Hints, UiManager.instance.hintTxt!.Content));
        run.Click(Hint);
        Assert.Equal(2, PrefsManager.Hints);
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void Without_hints_the_hint_button_asks_for_an_ad_and_shows_the_hint_only_when_rewarded(double fill, bool shown)
    {
        using var run = Ready(fill, () => { PrefsManager.Hints = 0; PrefsManager.level = 1; });
        // Makes sure the button is in its ad mode; otherwise the click would take the path of the
        // free hint.
        Assert.True(UiManager.instance!.AdHint);
        run.Click(Hint);
        run.UntilAdClosed();
        Assert.Equal(shown, LevelManager.Instance!.currlevelHandler!.showingTutorial);
        // The rewarded hint is shown straight away and not added to the stock, so the count stays
        // 0 in both cases.
        Assert.Equal(0, PrefsManager.Hints);
        if (shown) Assert.Equal("ClaimRewardedCash", AdsManager.Instance!.adCallLocation);
    }

    [Theory]
    [InlineData("Canvas/GameplayPanel/AdCashButton", 1.0)]
    [InlineData("Canvas/GameplayPanel/AdCashButton", 0.0)]
    [InlineData("Canvas/RewardedHintPanel/Card/WatchButton", 1.0)]
    [InlineData("Canvas/RewardedHintPanel/Card/WatchButton", 0.0)]
    [InlineData("Canvas/GameplayPanel/SkipButton", 1.0)]
    [InlineData("Canvas/GameplayPanel/SkipButton", 0.0)]
    public void Rewarded_actions_pay_only_when_the_ad_rewards(string button, double fill)
    {
        // No hints on level 0 opens the hint offer by itself; it covers the other buttons.
        bool offer = button.Contains("RewardedHintPanel");
        using var run = Ready(fill, () => { if (offer) PrefsManager.Hints = 0; });
        bool rewarded = fill > 0;
        run.Click(button);
        run.UntilAdClosed();
        run.Host.RunFrames(3);
        // Read after the ad and the extra frames, because a skip moves to the next level and a
        // manager fetched earlier could be the old one.
        var ui = UiManager.instance!;
        // A fresh store holds 50 coins and the ad pays 100, so the result is 150 with a reward and
        // 50 without.
        if (button.EndsWith("AdCashButton"))
            Assert.Equal(rewarded ? (150, "150") : (50, "50"), (PrefsManager.UserCoins, ui.coinsTxt!.Content));
        else if (button.EndsWith("WatchButton"))
        {
            // The reward adds two hints to a stock of 0, which also ends the button's ad mode. The
            // badge then shows its first child instead of its second.
            Assert.Equal(rewarded ? 2 : 0, PrefsManager.Hints);
            Assert.Equal(!rewarded, ui.AdHint);
            var badge = ui.hintBtnNotification!.Transform;
            Assert.Equal((rewarded, !rewarded), (badge.GetChild(0).GameObject.ActiveSelf, badge.GetChild(1).GameObject.ActiveSelf));
        }
        else
            Assert.Equal(rewarded ? ("LEVEL 2", 1) : ("LEVEL 1", 0), (ui.levelTxt!.Content, PrefsManager.level));
    }

    [Fact]
    public void Skipping_a_failed_level_with_an_ad_moves_on_to_the_next_level()
    {
        using var run = Ready(1.0);
        LevelManager.Instance!.ONLevelFailed();
        Assert.True(run.Host.RunUntil(() => SceneRun.Shown("Canvas/FailPanel"), 60 * 10));
        // An ad that comes with the failure would cover the skip button, so it has to be gone
        // before the click. The second wait below is for the ad the skip itself asks for.
        run.UntilAdClosed();
        run.Click("Canvas/FailPanel/Card/SkipButton");
        run.UntilAdClosed();
        Assert.Equal(1, PrefsManager.level);
        Assert.Equal("LEVEL 2", UiManager.instance!.levelTxt!.Content);
    }
}
