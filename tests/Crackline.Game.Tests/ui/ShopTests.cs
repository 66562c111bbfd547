/*
 * Checks the shop for line colours: what a fresh install locks, and what buying, choosing or
 * watching an ad changes. Each test opens the panel with OpenShop, and most then click an item.
 * Three views of the choice must agree afterwards: the index saved in PrefsManager, the material
 * used by the DrawingManager (Drawn) and the markers in the list (Marked). Ink has index 0, Red 1,
 * Blue 2 and Green 3.
 */
using Crackline.Game.Drawing;
using Crackline.Game.Level;
using Crackline.Game.Scenes;
using Crackline.Game.Tests.Scenes;
using Crackline.Game.UI;

namespace Crackline.Game.Tests.UI;

public class ShopTests
{
    // The shipped shop: Ink and Red free, Blue and Amber for an ad, Green for 100 and Violet for 250 coins.
    private const string Items = "Canvas/ColorPanel/Card/Items/";

    /// <summary>
    /// With launch the run goes through the whole start, as the ad test needs, and fill sets the ad
    /// fill rate. Without it the run begins in the game scene and fill is ignored. The caller must
    /// dispose the run.
    /// </summary>
    private static SceneRun OpenShop(Action? store = null, double? fill = null, bool launch = false)
    {
        var run = launch ? new SceneRun(store: store, adsFill: fill) : new SceneRun(store: store, startScene: CracklineScenes.Game);
        if (launch) run.UntilGame();
        run.Click("Canvas/GameplayPanel/LineColorButton");
        // An ad that opens on the way would cover the items, so it has to be gone before a test
        // clicks one.
        if (launch) run.UntilAdClosed();
        return run;
    }

    private static BtnHandler Item(string name) => SceneRun.Find(Items + name).GetComponent<BtnHandler>()!;
    private static int Drawn => SceneRun.Find("DrawingManager").GetComponent<DrawingManager>()!.LineMaterialIndex;
    /// <summary>
    /// Returns the name of each marked item and not just the first, so a comparison with one name
    /// also fails when two colours are marked.
    /// </summary>
    private static string[] Marked => UiManager.instance!.btnHandlers.Where(h => h.itemPurchased!.ActiveSelf).Select(h => h.GameObject.Name).ToArray();

    [Fact]
    public void A_fresh_install_locks_every_paid_colour_and_marks_the_first()
    {
        using var run = OpenShop();
        foreach (var item in UiManager.instance!.btnHandlers)
        {
            // An item starts locked unless its type is None. The two icons then tell the locked
            // ones apart, so an ad item must not show a price, nor a coin item the ad icon.
            bool locked = item.btnType != BtnHandler.ItemReward.None;
            Assert.Equal(locked, item.statusBar!.ActiveSelf);
            Assert.Equal(item.btnType == BtnHandler.ItemReward.Ad, item.adIcon!.ActiveSelf);
            Assert.Equal(item.btnType == BtnHandler.ItemReward.Coins, item.coinsGo!.ActiveSelf);
        }
        Assert.Equal(new[] { "LineColorInk" }, Marked);
        Assert.Equal("250", Item("LineColorViolet").itemPriceText!.Content);
    }

    /// <summary>
    /// Green costs 100. The first case leaves 50 coins; the second has exactly the price, which
    /// must be enough and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(150, 50)]
    [InlineData(100, 0)]
    public void Buying_a_colour_pays_its_price_selects_it_and_dresses_the_line(int coins, int left)
    {
        using var run = OpenShop(() => PrefsManager.UserCoins = coins);
        run.Click(Items + "LineColorGreen");
        Assert.Equal((left, left.ToString()), (PrefsManager.UserCoins, UiManager.instance!.coinsTxt!.Content));
        Assert.Equal((3, 3), (PrefsManager.LineMaterialIndex, Drawn));
        Assert.Equal(new[] { "LineColorGreen" }, Marked);
        // PurchaseItem is true while an item still has to be paid for, so it must turn false
        // together with the price.
        Assert.False(Item("LineColorGreen").PurchaseItem);
        Assert.False(Item("LineColorGreen").coinsGo!.ActiveSelf);
    }

    [Fact]
    public void A_colour_dearer_than_the_balance_is_ignored()
    {
        // One coin short of Violet's price of 250, the highest balance that must still be refused.
        using var run = OpenShop(() => PrefsManager.UserCoins = 249);
        run.Click(Items + "LineColorViolet");
        Assert.Equal((249, 0, 0), (PrefsManager.UserCoins, PrefsManager.LineMaterialIndex, Drawn));
        Assert.True(Item("LineColorViolet").PurchaseItem);
    }

    [Fact]
    public void A_bought_colour_stays_unlocked_and_is_chosen_again_for_free_after_a_reload()
    {
        using var run = OpenShop(() => PrefsManager.UserCoins = 100);
        run.Click(Items + "LineColorGreen");
        // Choosing Red last means the reload finds Green bought but not selected, so being
        // unlocked and being marked are checked apart.
        run.Click(Items + "LineColorRed");
        run.Click("Canvas/ColorPanel/Card/BackButton");
        run.Key(Engine.Input.Key.R);
        run.Host.RunFrames(2);
        run.Click("Canvas/GameplayPanel/LineColorButton");
        Assert.Equal(new[] { "LineColorRed" }, Marked);
        Assert.False(Item("LineColorGreen").statusBar!.ActiveSelf);
        run.Click(Items + "LineColorGreen");
        // Green took all 100 coins the first time, so choosing it with a balance of 0 works only
        // if the purchase was kept.
        Assert.Equal((0, 3, 3), (PrefsManager.UserCoins, PrefsManager.LineMaterialIndex, Drawn));
    }

    [Fact]
    public void A_free_colour_is_applied_and_stored_so_marker_and_line_agree()
    {
        using var run = OpenShop();
        run.Click(Items + "LineColorRed");
        Assert.Equal(new[] { "LineColorRed" }, Marked);
        Assert.Equal((1, 1), (PrefsManager.LineMaterialIndex, Drawn));
    }

    [Theory]
    [InlineData(1.0, true)]
    [InlineData(0.0, false)]
    public void An_ad_colour_unlocks_only_when_the_ad_rewards(double fill, bool unlocked)
    {
        using var run = OpenShop(fill: fill, launch: true);
        run.Click(Items + "LineColorBlue");
        run.UntilAdClosed();
        var blue = Item("LineColorBlue");
        Assert.Equal(!unlocked, blue.PurchaseItem);
        Assert.Equal(!unlocked, blue.adIcon!.ActiveSelf);
        // Without a reward the click must leave the choice on Ink, index 0; with one, Blue is
        // unlocked and selected in the same go.
        Assert.Equal(unlocked ? 2 : 0, PrefsManager.LineMaterialIndex);
        Assert.Equal(unlocked ? "LineColorBlue" : "LineColorInk", Marked.Single());
    }
}
