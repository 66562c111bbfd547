/*
 * Starts AdMob and keeps one interstitial and one rewarded ad ready. ShowConsentAndInitialize
 * leads to Initialize, and OnStarted then makes the first request for each format. Each
 * full-screen format runs in a cycle: a request drops the old ad and loads by the current id, a
 * failure tries the next id, and closing the ad starts again from the first. The loading flags of
 * the base class allow one load per format at a time, and the manager is told when an ad is
 * dismissed or cannot be presented.
 */
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Engine.Sdk.Ads.Admob;
using Crackline.Engine.Storage;
using Monetization.EventsTracking;

namespace Monetization.AdsManagement;

/// <summary>
/// The AdMob adapter: consent, start, and the interstitial, rewarded and app-open formats (the
/// views are in the other half). SDK events are handed to the main thread before they touch state.
/// </summary>
public partial class AdNetworkAdmob : AdNetworkBase
{
    // A hashed test-device id for the consent service's debug settings.
    private const string TestDeviceHashedId = "3FE76B994C8CB933F66B762AFE248513";

    /// <summary>
    /// Any replacement has to be set before the start, because views and ads already created stay
    /// with the SDK that made them.
    /// </summary>
    public IAdmobSdk Sdk = AdSdks.Admob;
    public IConsentSdk Consent = AdSdks.Consent;

    private IAdmobFullScreenAd? _interstitialAd;
    private IAdmobRewardedAd? _rewardedAd;
    private IAdmobFullScreenAd? _appOpenAd;
    private int _interIndex;
    private int _rewardIndex;
    private int _appOpenIndex;
    private bool _loadingAppOpen;
    private bool _mIsShowingAppOpenAd;
    private AdmobImpressionData _interImp, _rewardedImp, _appOpenImp;
    public byte maxAppOpenLoadingTries = 10;
    public byte currentAppOpenLoadingTry;

    /// <summary>
    /// Holding an ad is not enough, as a loaded one can stop being showable; CanShowAd has the last
    /// word. AdsManager.isAppOpenReady relies on this.
    /// </summary>
    public bool isAppopenLoaded => isInitialized && _appOpenAd is not null && _appOpenAd.CanShowAd();

    /// <summary>
    /// Kept in the preferences, so the count runs on across launches.
    /// </summary>
    public int InterCounter
    {
        get => Prefs.GetInt("AdmobInterAd", 0);
        set => Prefs.SetInt("AdmobInterAd", value);
    }

    /// <summary>
    /// Builds a new request at each read. The collapsible banner adds extras to its own, which must
    /// not reach other formats, so read the property once and keep the result when adding to it.
    /// </summary>
    public static AdRequest NewAdRequest => new();

    private static void OnMain(Action action) => MainThreadDispatcher.RunOnMainThread(action);

    // Null lists count as empty; an index outside the list gives no id, and the request does nothing.
    private static string? PickId(string[]? ids, int index, AdType type)
    {
        var settings = Settings;
        if (settings is null) return null;
        // Comes before the list is looked at, so test mode gives an id even for an empty list or
        // an index past its end.
        if (settings.testAds) return Kelo_Extensions.GetAdmobTestID(type);
        return ids is not null && index >= 0 && index < ids.Length ? ids[index] : null;
    }

    private static int Count(string[]? ids) => ids?.Length ?? 0;

    /// <summary>
    /// Without the consent message AdMob starts at once. Otherwise the consent information is
    /// updated, the form is shown if required, and Initialize runs only if ads may then be
    /// requested. An error at either step is logged and ends the sequence, so Initialize is not
    /// reached from here.
    /// </summary>
    public void ShowConsentAndInitialize()
    {
        var settings = Settings;
        if (settings is null) return;
        if (!settings.showConsentMsg)
        {
            Initialize();
            return;
        }
        // The test device is passed to the consent service only in test mode.
        var testDevices = settings.testAds ? new[] { TestDeviceHashedId } : Array.Empty<string>();
        var request = new ConsentRequest(settings.tagForUnderAgeOfConsent, (int)settings.debugGeography, testDevices);
        Consent.RequestConsentInfoUpdate(request, updateError =>
        {
            if (updateError is not null)
            {
                Log.Error(updateError.ToString());
                return;
            }
            Consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError is not null)
                {
                    Log.Error(formError.ToString());
                    return;
                }
                if (Consent.CanRequestAds) Initialize();
                Kelo_Extensions.LogDebug("Debug Consent=>" + Consent.Status);
            });
        });
    }

    /// <summary>
    /// Returns before the network is ready; isInitialized turns true only when the SDK calls
    /// OnStarted.
    /// </summary>
    public override void Initialize()
    {
        Kelo_Extensions.LogDebug("Admob: Initializing");
        Sdk.SetRequestConfiguration(new AdmobRequestConfiguration(Array.Empty<string>()));
        Sdk.Initialize(OnStarted);
    }

    private void OnStarted()
    {
        // Has to be set before the requests below, since RequestMrec returns without it.
        isInitialized = true;
        Kelo_Extensions.LogDebug("Admob: Initialized");
        RequestRewarded();
        if (Settings is { useAdmobCollapsableBanner: true }) RequestCollapibleBanner();
        else RequestBanner();
        // Rewarded ads and the banner are requested even when ads are removed; only the three
        // formats below are left out.
        if (AdsManager.AdsRemoved) return;
        RequestInterstitial();
        RequestAppOpen();
        RequestMrec();
    }

    // ---- interstitial ----

    /// <summary>Loads the next interstitial; nothing while a load is in flight.</summary>
    public void RequestInterstitial()
    {
        if (InterstitialLoading) return;
        string? id = PickId(Settings?.interstitialIds, _interIndex, AdType.Interstitial);
        if (string.IsNullOrEmpty(id)) return;
        _interImp = new AdmobImpressionData(id, AdType.Interstitial);
        // The old ad goes before the new one is asked for, so HasInterstitial answers false until
        // the load succeeds.
        _interstitialAd?.Destroy();
        _interstitialAd = null;
        InterstitialLoading = true;
        Sdk.LoadInterstitial(id, NewAdRequest, (ad, error) => OnMain(() =>
        {
            if (ad is not null && error is null)
            {
                InterstitialLoading = false;
                _interstitialAd = ad;
                // Handlers are attached to each loaded ad, since every load brings a new object.
                ad.OnAdFullScreenContentClosed += () => OnMain(OnInterstitialClosed);
                ad.OnAdPaid += value => OnMain(() => ReportPaid(value, SEAdType.Interstitial_Ads, _interImp));
            }
            else OnMain(() => OnInterstitialLoadFailed(error));
        }));
    }

    // The flag is cleared here, not in the load callback, so no parallel load starts between the two hand-offs.
    private void OnInterstitialLoadFailed(AdError? error)
    {
        InterstitialLoading = false;
        if (error is not null) EventsTracker.Instance?.FailtoLoad("Admob", AdType.Interstitial, error.Message);
        _interIndex += 1;
        // With three ids, failures of the first and second move on to the next at once. The third
        // makes the index 3, so it returns to 0 and loading rests until someone requests again.
        // That ends the chain of calls when no id has an ad.
        if (_interIndex < Count(Settings?.interstitialIds)) RequestInterstitial();
        else _interIndex = 0;
    }

    public override bool HasInterstitial(bool doRequest)
    {
        if (!isInitialized) return false;
        if (_interstitialAd is not null && _interstitialAd.CanShowAd()) return true;
        // The answer is still false after starting a load; the caller has to ask again later.
        if (doRequest) RequestInterstitial();
        return false;
    }

    public void ShowInterstitial()
    {
        _interstitialAd?.Show();
        InterCounter += 1;
        // Sent from the third count on, with the count in the name: the third gives
        // AdmobInterShown3.
        if (InterCounter >= 3) EventsTracker.Instance?.TrackEvent("AdmobInterShown" + InterCounter.ToString(CultureInfo.InvariantCulture));
    }

    private void OnInterstitialClosed()
    {
        // The manager hears first; then loading restarts at the first id, and that request also
        // destroys the ad just closed.
        Manager?.InterstitialDismissed();
        _interIndex = 0;
        RequestInterstitial();
    }

    // ---- rewarded ----

    /// <summary>Loads the next rewarded ad; nothing while a load is in flight.</summary>
    public void RequestRewarded()
    {
        // OnRewardedClosed, a failed presentation and HasRewarded can all ask for a load; this
        // keeps them from starting a second one.
        if (RewardedLoading) return;
        string? id = PickId(Settings?.rewardedIds, _rewardIndex, AdType.Rewarded);
        if (string.IsNullOrEmpty(id)) return;
        _rewardedImp = new AdmobImpressionData(id, AdType.Rewarded);
        _rewardedAd?.Destroy();
        _rewardedAd = null;
        RewardedLoading = true;
        Sdk.LoadRewarded(id, NewAdRequest, (ad, error) => OnMain(() =>
        {
            if (ad is not null && error is null)
            {
                RewardedLoading = false;
                _rewardedAd = ad;
                ad.OnAdFullScreenContentClosed += () => OnMain(OnRewardedClosed);
                ad.OnAdFullScreenContentFailed += presentError => OnMain(() => OnRewardedPresentFailed(presentError));
                ad.OnAdPaid += value => OnMain(() => ReportPaid(value, SEAdType.Rewarded_Video_Ads, _rewardedImp));
            }
            else OnMain(() => OnRewardedLoadFailed(error));
        }));
    }

    // The flag is cleared here, not in the load callback, so no parallel load starts between the two hand-offs.
    private void OnRewardedLoadFailed(AdError? error)
    {
        RewardedLoading = false;
        if (error is not null) EventsTracker.Instance?.FailtoLoad("Admob", AdType.Rewarded, error.Message);
        _rewardIndex += 1;
        // Walks the list as the interstitials do: one pass over the ids, then back to the first
        // without another load.
        if (_rewardIndex < Count(Settings?.rewardedIds)) RequestRewarded();
        else _rewardIndex = 0;
    }

    public override bool HasRewarded(bool doRequest)
    {
        if (!isInitialized) return false;
        // A held ad that can no longer be shown counts as missing, and the request then replaces
        // it.
        if (_rewardedAd is not null && _rewardedAd.CanShowAd()) return true;
        if (doRequest) RequestRewarded();
        return false;
    }

    public void ShowRewardedAd()
    {
        // The callback runs when the reward is earned and reports true. OnRewardedClosed reports
        // false when the ad closes, so a watched ad produces both calls and one left early only
        // the false.
        _rewardedAd?.Show(_ => OnMain(() => Manager?.OnRewardedAdDismissed(true)));
        Kelo_Extensions.LogDebug("Admob : Showing RewardedAd");
    }

    private void OnRewardedClosed()
    {
        _rewardIndex = 0;
        // The next load starts before the manager is told, so an ad requested in response to the
        // dismissal finds this load already under way.
        RequestRewarded();
        Manager?.OnRewardedAdDismissed(false);
    }

    // An ad that cannot be presented settles the request as not watched, so the caller hears and
    // the next request is not refused as "already in a rewarded ad".
    private void OnRewardedPresentFailed(AdError error)
    {
        EventsTracker.Instance?.FailtoLoad("Admob", AdType.Rewarded, error.Message);
        _rewardIndex = 0;
        RequestRewarded();
        Manager?.OnRewardedAdFailedToPresent();
    }

    private static void ReportPaid(AdValue value, SEAdType code, AdmobImpressionData data)
    {
        // AdMob counts in millionths of the currency unit, so 2,500 micros are 0.0025. The value
        // is passed on unconverted, and both reports get the same notice.
        var notice = new AdmobPaidValue(value.ValueMicros, value.CurrencyCode);
        RevenueManager.ReportRevenue_Admob(notice, data);
        RevenueManager.ReportRevenue_AdMob_SE(notice, code, data);
    }
}
