// Names below travel to analytics services as text: keep them letter for letter.

public enum AdType
{
    Banner = 0,
    Mrec = 1,
    Interstitial = 2,
    Rewarded = 3,
    AppOpen = 4,
    NativeAd = 5,
    Rewarded_Replacement = 6,
}

public enum SEAdType
{
    /// <summary>
    /// Numbered differently from AdType, so a cast between them changes the meaning:
    /// AdType.Interstitial is 2, which is Splash_Ads here.
    /// </summary>
    Other = 0,
    Rewarded_Video_Ads = 1,
    Splash_Ads = 2,
    Interstitial_Ads = 3,
    Full_Screen_Videos = 4,
    Banner_Ads = 5,
    In_Feed_Ads = 6,
    Native_Video_Ads = 7,
    Playable_Ads = 8,
    Pre_movie_Ads = 9,
    Mrec = 10,
}

/// <summary>
/// The settings file stores this as its number, so renumbering would change what an existing file
/// means.
/// </summary>
public enum BannerWidth { Full = 0, Half = 1 }

public enum LevelProgStatusType { Start = 0, Win = 1, Failed = 2, Quit = 3, Retry = 4 }

/// <summary>
/// Not interchangeable with LevelProgStatusType: Failed is 2 in both, but 3 and 4 exist only there.
/// </summary>
public enum ProgressStatusType { Started = 0, Completed = 1, Failed = 2 }

public enum AdsImpressionStatusType { Load = 0, Show = 1, Click = 2, Close = 3, Complete = 4, FailtoLoad = 5 }

public enum InteractionStatusType { Shown = 0, Clicked = 1, Completed = 2 }

public enum AdCallLocation
{
    /// <summary>
    /// Banner and Mrec are 1 and 2 here but 0 and 1 in AdType, because None takes the 0.
    /// </summary>
    None = 0,
    Banner = 1,
    Mrec = 2,
    splashEnd = 3,
    unPause = 4,
    auto = 5,
    idle = 6,
    levelEnd = 7,
    noThanks = 8,
    keepReward = 9,
    skinReward = 10,
    skinPanelAd = 11,
    rewardedCashAd = 12,
    cashReward = 13,
    Revive = 14,
    levelquit = 15,
    rewardcontrolupgrade = 16,
    gameOpen = 17,
    skipLevel = 18,
    rewardHint = 19,
    levelRestart = 20,
    nextLevelReward = 21,
    winPanel = 22,
    failPanel = 23,
    reloadPanel = 24,
    tapGameLimit = 25,
    HomeBtn = 26,
    NextBtn = 27,
    RetryBtn = 28,
    RatesClose = 29,
    RatesPanels = 30,
}
