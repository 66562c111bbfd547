/*
 * Numbers the kinds of purchase, earning and tutorial step for event tracking, and names the ad
 * networks and the receivers of paid events. AdTesting passes an AdSdkType to the ads settings to
 * put one network first.
 */
namespace Monetization.EventsTracking
{
    public enum PurchasableGameItemType { Undefined = 0, VehicleUpgrade = 1, VehicleUnlock = 2, PowerUpExample = 3, CashMultiplier = 4 }

    public enum GameEarningSource { None = 0, IdleIncomeExample = 1, CashMultiplier = 2 }

    public enum PurchasableGameItemCategory { Character = 0, Weapon = 1 }

    public enum GameItemPurchaseSources { RewardedAd = 0, Cash = 1, Diamonds = 2 }

    public enum TutorialStepType
    {
        None = 0,
        LevelStart = 1,
        InProgress = 2,
        LevelComplete = 3,
        ProgressionPanelShown = 4,
        AdRewardedShownEarlyDino = 5,
        ProgressionPanelClosed = 6,
        LevelCompletePanelShown = 7,
        AdRewardedShownMultiplier = 8,
        AdInterstitialShown = 9,
        LevelCompletePanelClosed = 10,
    }
}

namespace Monetization.AdsManagement
{
    public enum AdSdkType { Applovin = 0, Admob = 1 }

    /// <summary>
    /// Numbering starts at 1, so an unset field holds 0, which matches neither member.
    /// </summary>
    public enum PaidEventsSDKs { Firebase = 1, SolarEngine = 2 }
}
