/*
 * Runs the AppLovin MAX ads from SDK start to revenue report. Initialize copies the ad unit ids
 * and starts the SDK; its start event then lets each set-up method attach handlers and make the
 * first load. From there the events drive the work: a hidden or undisplayable full-screen ad
 * triggers the next load, and the outcome goes to the manager. Full-screen ads are not held as
 * objects, so readiness is asked of the SDK by id. InterstitialLoading and RewardedLoading keep
 * loads of one format from overlapping.
 */
using System.Globalization;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Ads.Max;
using Crackline.Engine.Storage;
using Crackline.Engine.UI;
using Monetization.EventsTracking;

namespace Monetization.AdsManagement;

/// <summary>
/// The AppLovin MAX adapter: one banner (unless the AdMob collapsible banner is used), one MREC,
/// and one interstitial and rewarded ad kept loaded. A loaded MAX view replaces AdMob's.
/// MAX delivers its events on the main thread.
/// </summary>
public partial class AdNetworkAppLovin : AdNetworkBase
{
    public IMaxSdk Sdk = AdSdks.Max;

    /// <summary>
    /// Copied once in Initialize, so later changes to the settings have no effect on them. A null
    /// or empty id turns off the SDK calls for that format.
    /// </summary>
    private string? _interstitialID;
    private string? _rewardedID;
    private string? _bannerID;
    private string? _mrecID;
    private string? _appOpenID = null;
    private bool _bannerStatus;
    private bool _mrecStatus;
    private bool _subscribed;
    public bool BannerLoaded;
    public bool MrecLoaded;

    /// <summary>
    /// Stored under its own key, apart from the AdMob adapter's count.
    /// </summary>
    public int InterCounter
    {
        get => Prefs.GetInt("ApplovinInterAd", 0);
        set => Prefs.SetInt("ApplovinInterAd", value);
    }

    private AdNetworkAdmob? Admob => Manager?.admob;

    public override void Initialize()
    {
        var settings = Settings;
        if (settings is null) return;
        // Test devices are set only in test mode with a non-empty list, and before the SDK is
        // started below.
        if (settings.testAds && settings.maxTestGoogleAdvIds is { Length: > 0 } ids) Sdk.SetTestDeviceAdvertisingIdentifiers(ids);
        _interstitialID = settings.maxInterstitial;
        _rewardedID = settings.maxRewarded;
        _bannerID = settings.maxBanner;
        _mrecID = settings.maxMrecId;
        // Subscribed before InitializeSdk, so the start event cannot be missed.
        Sdk.OnSdkInitialized += OnSdkInitialized;
        _subscribed = true;
        Sdk.SetSdkKey(settings.maxSDKKey ?? "");
        Sdk.InitializeSdk();
        Kelo_Extensions.LogDebug("Applovin: Initializing");
    }

    protected override void OnDisable()
    {
        // Acts only once the start event has been handled, so a start still under way keeps its
        // handler. _subscribed stops a second disable from repeating the work.
        if (!isInitialized || !_subscribed) return;
        Sdk.OnSdkInitialized -= OnSdkInitialized;
        _subscribed = false;
    }

    private void OnSdkInitialized()
    {
        // Set first because SetUpBanner and SetUpMrec return without it. This method must run only
        // once: each set-up adds anonymous handlers that cannot be taken off again, and a second
        // run would report every event twice.
        isInitialized = true;
        Kelo_Extensions.LogDebug("Applovin: Initialized");
        // Missing settings also count as "no collapsible banner", so the MAX banner is then set
        // up.
        if (Settings is not { useAdmobCollapsableBanner: true }) SetUpBanner();
        SetUpMrec();
        SetUpRewarded();
        if (!AdsManager.AdsRemoved) SetUpInterstitial();
    }

    private void SetUpBanner()
    {
        if (!isInitialized)
        {
            Kelo_Extensions.LogDebug("Applovin: Not Initialized in Banner Request");
            return;
        }
        // Handlers come before the create and load calls, so no event is lost.
        Sdk.OnBannerRevenuePaid += (_, info) => ReportPaid(info, AdType.Banner, SEAdType.Banner_Ads);
        Sdk.OnBannerLoaded += (_, _) =>
        {
            BannerLoaded = true;
            // The AdMob banner is removed before the manager checks whether to show one, so the
            // two networks' banners do not overlap.
            Admob?.DestroyBanner();
            Manager?.CheckShowBannerOnLoad();
        };
        Sdk.OnBannerLoadFailed += (_, _) => BannerLoaded = false;
        Kelo_Extensions.LogDebug("Applovin: Initializing & Creating Banner");
        if (string.IsNullOrEmpty(_bannerID)) return;
        Sdk.CreateBanner(_bannerID, (int)MaxPosition.BottomCenter);
        Sdk.LoadBanner(_bannerID);
        // Zero in every channel makes the background fully transparent.
        Sdk.SetBannerBackgroundColor(_bannerID, 0, 0, 0, 0);
    }

    private void SetUpMrec()
    {
        if (!isInitialized)
        {
            Kelo_Extensions.LogDebug("Applovin: Not Initialized in MREC Request");
            return;
        }
        Sdk.OnMrecRevenuePaid += (_, info) => ReportPaid(info, AdType.Mrec, SEAdType.Mrec);
        Sdk.OnMrecLoadFailed += (_, _) => MrecLoaded = false;
        // Unlike a banner load, this does not ask the manager to show anything; the MREC waits for
        // ShowMrec.
        Sdk.OnMrecLoaded += (_, _) =>
        {
            MrecLoaded = true;
            Admob?.DestroyMrec();
        };
        Kelo_Extensions.LogDebug("Applovin: Initializing & Creating MRec");
        if (string.IsNullOrEmpty(_mrecID)) return;
        var settings = Settings!;
        // A custom position is computed from the screen factors; otherwise one of the preset
        // positions is used.
        if (settings.useCustomApplovinMrecPos)
        {
            var (x, y) = MrecPoint(settings.screenRectPointX, settings.screenRectPointY, Sdk.ScreenDensity, Screen.Width, Screen.Height, Screen.SafeArea.Height);
            Sdk.CreateMrec(_mrecID, x, y);
        }
        else Sdk.CreateMrec(_mrecID, (int)settings.applovinMrecPos);
        Sdk.LoadMrec(_mrecID);
    }

    /// <summary>The MREC's point in density-independent pixels for factors across (0 left … 1 right) and down (0 top … 1 bottom).</summary>
    public static (float x, float y) MrecPoint(float px, float py, float density, float width, float height, float safeHeight)
    {
        // Dividing pixels by the density gives density-independent ones, and the amount taken off
        // grows with px. For px 0.5, width 1080 and density 2 this is 270 - 75 = 195.
        float x = px * width / density - 150f * px;
        // A quarter of the height outside the safe area, times the density. For height 1920, safe
        // height 1840 and density 2 it is 40.
        float a = density * (height - safeHeight) * 0.25f;
        // The middle term runs from -a at the top to a at the bottom, and the clamp holds it there
        // for factors outside 0 to 1. With the numbers above and py 0.25, y is 240 - 20 + 62.5 =
        // 282.5.
        float y = py * height / density + (Math.Clamp(py, 0f, 1f) * 2f * a - a) + 250f * py;
        return (x, y);
    }

    private void SetUpInterstitial()
    {
        Sdk.OnInterstitialRevenuePaid += (_, info) => ReportPaid(info, AdType.Interstitial, SEAdType.Interstitial_Ads);
        // A failed load is neither retried nor reported; it only ends the load in flight.
        Sdk.OnInterstitialLoaded += (_, _) => InterstitialLoading = false;
        Sdk.OnInterstitialLoadFailed += (_, _) => InterstitialLoading = false;
        Sdk.OnInterstitialHidden += (_, _) =>
        {
            // The manager hears of the dismissal before the next load starts.
            Manager?.InterstitialDismissed();
            RequestInterstitial();
        };
        Sdk.OnInterstitialDisplayFailed += (_, _) => RequestInterstitial();
        RequestInterstitial();
    }

    private void RequestInterstitial()
    {
        // Only the loaded and load-failed handlers clear the flag, so they have to be attached
        // before the first request, or every later one would stop here.
        if (InterstitialLoading || string.IsNullOrEmpty(_interstitialID)) return;
        InterstitialLoading = true;
        Sdk.LoadInterstitial(_interstitialID);
    }

    public override bool HasInterstitial(bool doRequest)
    {
        if (!isInitialized || string.IsNullOrEmpty(_interstitialID)) return false;
        bool ready = Sdk.IsInterstitialReady(_interstitialID);
        // After a failed load this is a way to start another, but the answer stays false until an
        // ad is ready.
        if (!ready && doRequest) RequestInterstitial();
        return ready;
    }

    public void ShowInterstitial()
    {
        if (!string.IsNullOrEmpty(_interstitialID)) Sdk.ShowInterstitial(_interstitialID);
        InterCounter += 1;
        if (InterCounter >= 3) EventsTracker.Instance?.TrackEvent("AdmobInterShown" + InterCounter.ToString(CultureInfo.InvariantCulture));
    }

    private void SetUpRewarded()
    {
        Sdk.OnRewardedLoaded += (_, _) => RewardedLoading = false;
        Sdk.OnRewardedLoadFailed += (_, _) => RewardedLoading = false;
        // An earned reward reports true, and the hidden event below reports false, so a watched ad
        // produces both calls.
        Sdk.OnRewardReceived += (_, _, _) => Manager?.OnRewardedAdDismissed(true);
        Sdk.OnRewardedRevenuePaid += (_, info) => ReportPaid(info, AdType.Rewarded, SEAdType.Rewarded_Video_Ads);
        Sdk.OnRewardedHidden += (_, _) =>
        {
            RequestRewarded();
            Manager?.OnRewardedAdDismissed(false);
        };
        // A rewarded ad that cannot be shown settles as not watched, so its caller hears.
        Sdk.OnRewardedDisplayFailed += (_, _) =>
        {
            RequestRewarded();
            Manager?.OnRewardedAdFailedToPresent();
        };
        RequestRewarded();
    }

    private void RequestRewarded()
    {
        if (RewardedLoading || string.IsNullOrEmpty(_rewardedID)) return;
        RewardedLoading = true;
        Sdk.LoadRewarded(_rewardedID);
    }

    public override bool HasRewarded(bool doRequest)
    {
        if (!isInitialized || string.IsNullOrEmpty(_rewardedID)) return false;
        bool ready = Sdk.IsRewardedReady(_rewardedID);
        if (!ready && doRequest) RequestRewarded();
        return ready;
    }

    public void ShowRewardedAd()
    {
        // Asked with true, so a missing ad also starts loading; the result itself is only logged.
        if (!HasRewarded(true)) Kelo_Extensions.LogError("Rewarded Ad is not available");
        if (!string.IsNullOrEmpty(_rewardedID)) Sdk.ShowRewarded(_rewardedID);
        Kelo_Extensions.LogDebug("Applovin : Showing RewardedAd");
    }

    public void ShowAppOpen(string PlaceMent)
    {
        Kelo_Extensions.LogDebug("Applovin: Show App open Called");
        if (AdsManager.ShowingAppOpen) return;
        if (!Sdk.IsInitialized)
        {
            Kelo_Extensions.LogDebug("Applovin : Not Initialized");
            return;
        }
        if (string.IsNullOrEmpty(_appOpenID)) return;
    }

    private static void ReportPaid(MaxAdInfo info, AdType type, SEAdType code)
    {
        // MAX gives revenue in whole currency units, not in millionths as AdMob does, so the two
        // notices must not be mixed. Both reports receive the same notice, each with its own code
        // for the ad type.
        var notice = new MaxAdRevenue(info.AdUnitIdentifier, info.NetworkName, info.Revenue);
        RevenueManager.ReportRevenue_Applovin(notice, type);
        RevenueManager.ReportRevenue_Applovin_SE(notice, code);
    }
}
