using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Storage;
using Crackline.Engine.UI;
using Crackline.Game.Drawing;
using Crackline.Game.Feedback;
using Crackline.Game.Level;
using Crackline.Game.Platform;
using Monetization.AdsManagement;

namespace Crackline.Game.UI;

/// <summary>
/// One line colour in the shop: free, unlocked by a rewarded ad, or bought with coins. The unlock is
/// stored under the button's object name, so every button needs a unique, stable name.
/// </summary>
public sealed class BtnHandler : Behaviour
{
    public enum ItemReward { None = 0, Ad = 1, Coins = 2 }

    public ItemReward btnType;
    public DrawingManager? drawingManager;
    public int itemPriceInt;
    public GameObject? itemPurchased;
    public GameObject? adIcon;
    public GameObject? coinsGo;
    public GameObject? statusBar;
    public Text? itemPriceText;
    public int index;

    /// <summary>True while the item is still locked; an absent key reads as locked.</summary>
    public bool PurchaseItem
    {
        get => Prefs.GetInt(GameObject.Name, 1) == 1;
        set => Prefs.SetInt(GameObject.Name, value ? 1 : 0);
    }

    protected override void Awake()
    {
        index = Transform.GetSiblingIndex();
        if (itemPriceText is not null) itemPriceText.Content = itemPriceInt.ToString(CultureInfo.InvariantCulture);
        if (index == PrefsManager.LineMaterialIndex) SelectItem();
        else itemPurchased?.SetActive(false);
        CheckStartStatus();
    }

    public void OnBtnClick()
    {
        switch (btnType)
        {
            case ItemReward.None:
                // A free colour is applied like any unlocked one, so the marker and the line agree.
                SelectItem();
                ChangeDrawLineMaterial(index);
                break;
            case ItemReward.Ad when PurchaseItem:
                RequestAdUnlock();
                break;
            case ItemReward.Ad:
                SelectItem();
                ChangeDrawLineMaterial(index);
                break;
            case ItemReward.Coins when !PurchaseItem:
                CoinsStatus();
                break;
            case ItemReward.Coins:
                Buy();
                break;
        }
    }

    private void RequestAdUnlock()
    {
        void OnReward(bool earned)
        {
            if (!earned || IsDestroyed) return;
            AdStatus();
            ChangeDrawLineMaterial(index);
            SelectItem();
            Unlocked();
        }
        if (AdsManager.Instance is { } ads) RewardedNotice.Play(ads, OnReward, "RewardedDrawLineColor");
    }

    private void Buy()
    {
        int balance = PrefsManager.UserCoins;
        if (balance < itemPriceInt) return;
        CoinsStatus();
        int left = balance - itemPriceInt;
        PrefsManager.UserCoins = left;
        if (UiManager.instance is { } ui)
        {
            ui.userCoins = left;
            ui.UpdateUserCoins();
        }
        Unlocked();
    }

    public const string UnlockedText = "New line colour unlocked!";

    // A purchase that changed nothing visible but a marker felt like a missed tap.
    private static void Unlocked()
    {
        AudioManager.instance?.RewardedSkinSfx();
        DeviceToasts.Show(UnlockedText);
    }

    public void SelectItem()
    {
        itemPurchased?.SetActive(true);
        statusBar?.SetActive(false);
        UiManager.instance?.LineSelected(index);
    }

    public void ChangeDrawLineMaterial(int materialIndex)
    {
        PrefsManager.LineMaterialIndex = materialIndex;
        if (drawingManager is not null) drawingManager.LineMaterialIndex = materialIndex;
    }

    public void AdStatus()
    {
        PurchaseItem = false;
        adIcon?.SetActive(PurchaseItem);
    }

    public void CoinsStatus()
    {
        PurchaseItem = false;
        SelectItem();
        ChangeDrawLineMaterial(index);
        coinsGo?.SetActive(PurchaseItem);
    }

    // The ad icon and the price show only while locked, as after an unlock in this scene.
    public void CheckStartStatus()
    {
        bool locked = btnType != ItemReward.None && PurchaseItem;
        statusBar?.SetActive(locked);
        adIcon?.SetActive(locked && btnType == ItemReward.Ad);
        coinsGo?.SetActive(locked && btnType == ItemReward.Coins);
    }

    public void UnlockLineNumber(int lineNo)
    {
        AdStatus();
        ChangeDrawLineMaterial(lineNo);
        SelectItem();
    }
}
