/// <summary>
/// Names the ad formats, progress and interaction states, purchases, earnings and tutorial steps
/// used in ad and event reporting. AdType and SEAdType number the same formats differently (Mrec is
/// 1 in one and 10 in the other), so map between them by name, never by cast. RevenueManager
/// reports an AdType by its name and an SEAdType by its integer, so renaming the first or
/// renumbering the second changes the reported data.
/// </summary>
public enum AdType { Banner = 0, Mrec = 1, Interstitial = 2, Rewarded = 3, AppOpen = 4, NativeAd = 5, Rewarded_Replacement = 6 }

public enum SEAdType { Other = 0, Rewarded_Video_Ads = 1, Splash_Ads = 2, Interstitial_Ads = 3, Full_Screen_Videos = 4, Banner_Ads = 5, In_Feed_Ads = 6, Native_Video_Ads = 7, Playable_Ads = 8, Pre_movie_Ads = 9, Mrec = 10 }

public enum ProgressStatusType { Started = 0, Completed = 1, Failed = 2 }

public enum InteractionStatusType { Shown = 0, Clicked = 1, Completed = 2 }

namespace Monetization.EventsTracking
{
    public enum PurchasableGameItemType { Undefined = 0, VehicleUpgrade = 1, VehicleUnlock = 2, PowerUpExample = 3, CashMultiplier = 4 }

    public enum GameEarningSource { None = 0, IdleIncomeExample = 1, CashMultiplier = 2 }

    public enum PurchasableGameItemCategory { Character = 0, Weapon = 1 }

    public enum GameItemPurchaseSources { RewardedAd = 0, Cash = 1, Diamonds = 2 }

    public enum TutorialStepType
    {
        None = 0, LevelStart = 1, InProgress = 2, LevelComplete = 3, ProgressionPanelShown = 4, AdRewardedShownEarlyDino = 5,
        ProgressionPanelClosed = 6, LevelCompletePanelShown = 7, AdRewardedShownMultiplier = 8, AdInterstitialShown = 9, LevelCompletePanelClosed = 10,
    }
}
