/*
 * Holds the ad, consent and tracking options that AdsManager reads and partly rewrites.
 * AdsSettingLoader fills every public instance field by reflection and expects the JSON properties
 * in the same order as the declarations here. Adding, renaming or moving a field therefore needs
 * the same change in the settings file, or loading fails.
 */
using Crackline.Engine.Rendering;
using static Monetization.EventsTracking.EventsTracker;

namespace Monetization.AdsManagement;

/// <summary>
/// The ads configuration record, shipped as <c>assets/settings/ads-settings.json</c>. A few fields
/// change while the app runs (in memory only); every start begins from the shipped values.
/// </summary>
public sealed class AdsSetting
{
    public string[]? bannerIds;
    public string[]? mrecIds;
    public string[]? interstitialIds;
    public string[]? rewardedIds;
    public string[]? appOpenIds;
    public string? maxSDKKey = "";
    public string? maxBanner;
    public string? maxInterstitial;
    public string? maxRewarded;
    public string? maxMrecId;
    public string? maxAppOpen;
    public string[]? maxTestGoogleAdvIds;

    /// <summary>
    /// Initial values like this one matter only for a record built without the loader, which
    /// overwrites them all. Enum fields are stored in the file as number codes.
    /// </summary>
    public BannerWidth admobBannerSize = BannerWidth.Full;
    public AdmobPosition admobBannerPos = AdmobPosition.Bottom;
    public AdmobPosition admobMrecPos = AdmobPosition.Bottom;
    public MaxPosition applovinBannerPos = MaxPosition.BottomCenter;
    public MaxPosition applovinMrecPos = MaxPosition.BottomCenter;
    public bool useCustomApplovinMrecPos;
    public float screenRectPointX = 0.5f;
    public float screenRectPointY = 1.0f;

    public bool debugLogs;
    public bool showDebugOnToast;

    /// <summary>
    /// In seconds. AdsManager.Awake raises values under 16 to 20, and remote config can replace it
    /// later.
    /// </summary>
    public int interstitialGap;
    public int IdleAdTime;
    /// <summary>
    /// Seconds between two looks at whether a rewarded ad needs loading.
    /// </summary>
    public float AdsCheckingTime = 4.0f;

    public bool PlayIdleInterstital;
    public bool showMediationOn2Gb;
    public bool autoplayInterstitial;
    public bool showAppOpenOnLoad;
    public bool showBannerOnLoad;
    public bool testAds;
    public bool AllowtoCheckRewardedad = true;
    public bool blockInterstitials;
    public bool blockBanner;

    public AdSdkType bannerAdSdkType = AdSdkType.Applovin;
    public bool useAdmobCollapsableBanner;
    public AdSdkType mrecAdSdkType = AdSdkType.Applovin;
    /// <summary>
    /// The network tried first; the other one still serves when this one has no ad.
    /// </summary>
    public AdSdkType interstitialAdPriority = AdSdkType.Applovin;
    public AdSdkType rewardedAdPriority = AdSdkType.Applovin;

    public bool showConsentMsg;
    public bool tagForUnderAgeOfConsent;
    public ConsentDebugGeography debugGeography = ConsentDebugGeography.Disabled;

    public SDKType eventsSdkType = SDKType.None;
    public bool showLogsOnEditor;
    public bool showLogsOnDevice;
    public bool showLogsOnAndroidToast;
    public string? userCashPref = "UserCash";
    public string? soundSettingsPref = "SoundToggle";
    public string? musicSettingPref = "MusicToggle";
    public string? hapticSettingPref = "HapticsToggle";
    public string? userLevPref = "Level";
    /// <summary>
    /// The file gives a name or null, and the loader builds the sprite from it.
    /// </summary>
    public Sprite? adLoadingIcon;
    public bool UseSolarEngine;
    public string? SolorEnginAppKey;

    /// <summary>Every format's network choice becomes <paramref name="prioritySdk"/>.</summary>
    public void OverrideAllPrioritiesTo(AdSdkType prioritySdk)
    {
        // Only the order of preference changes: Fallback still returns the other network.
        bannerAdSdkType = prioritySdk;
        mrecAdSdkType = prioritySdk;
        interstitialAdPriority = prioritySdk;
        rewardedAdPriority = prioritySdk;
    }
}
