/*
 * Keeps one app-open ad in hand and takes it through load, show and dismissal. RequestAppOpen
 * loads the id at _appOpenIndex; a failure leads to LoadNextAppOpen, which steps to the next id
 * and asks again while tries remain. ShowAppOpen presents a loaded ad, or starts a load when there
 * is none. Closing the ad drops it and requests its replacement. The SDK's callbacks go through
 * OnMain before they touch the shared fields.
 */
using System.Globalization;
using Crackline.Engine.Sdk.Ads;
using Monetization.EventsTracking;

namespace Monetization.AdsManagement;

// App-open ads: loading with retries over the id list, showing, and the dismissal.
public partial class AdNetworkAdmob
{
    public void RequestAppOpen()
    {
        string? id = PickId(Settings?.appOpenIds, _appOpenIndex, AdType.AppOpen);
        if (string.IsNullOrEmpty(id)) return;
        // The old ad is dropped only after an id is found, so a request with no id leaves a loaded
        // ad in place.
        _appOpenAd?.Destroy();
        _appOpenAd = null;
        Kelo_Extensions.LogDebug("Admob: Loading App open");
        _loadingAppOpen = true;
        _appOpenImp = new AdmobImpressionData(id, AdType.AppOpen);
        Sdk.LoadAppOpen(id, NewAdRequest, (ad, error) => OnMain(() =>
        {
            _loadingAppOpen = false;
            if (ad is null || error is not null)
            {
                Kelo_Extensions.LogDebug("Admob: App open Not Loaded");
                if (error is not null) Kelo_Extensions.LogDebug(string.Format(CultureInfo.InvariantCulture, "App open error is {0}", error.Message));
                if (ad is not null) Kelo_Extensions.LogDebug(string.Format(CultureInfo.InvariantCulture, "App open responseInfo is {0}", ad.ResponseInfo));
                Invoke(nameof(LoadNextAppOpen), 2);
                return;
            }
            Kelo_Extensions.LogDebug("Admob: App open Loaded");
            _appOpenAd = ad;
            ad.OnAdFullScreenContentOpened += () => OnMain(() => _mIsShowingAppOpenAd = true);
            ad.OnAdFullScreenContentFailed += presentError => OnMain(() => OnAppOpenPresentFailed(presentError));
            ad.OnAdFullScreenContentClosed += () => OnMain(OnAppOpenClosed);
            ad.OnAdPaid += value => OnMain(() => ReportPaid(value, SEAdType.Other, _appOpenImp));
            // A successful load gives later failures a full set of tries again.
            currentAppOpenLoadingTry = 0;
            Manager?.CheckFirstTimeAppOpen();
        }));
    }

    public void LoadNextAppOpen()
    {
        _appOpenIndex += 1;
        Kelo_Extensions.LogDebug(string.Format(CultureInfo.InvariantCulture, "Loading Next App open : Index: {0}", _appOpenIndex));
        DestroyAppOpen();
        // Wraps past the last id: with three ids, index 2 becomes 3 and then 0.
        if (_appOpenIndex >= Count(Settings?.appOpenIds)) _appOpenIndex = 0;
        // When the tries run out loading stops, until ShowAppOpen finds no ad and resets the
        // count.
        if (currentAppOpenLoadingTry < maxAppOpenLoadingTries)
        {
            currentAppOpenLoadingTry += 1;
            RequestAppOpen();
        }
    }

    public void ShowAppOpen(string Placement)
    {
        Kelo_Extensions.LogDebug("Admob: Show App open Called");
        if (AdsManager.ShowingAppOpen) return;
        if (!isInitialized || _mIsShowingAppOpenAd)
        {
            Kelo_Extensions.LogDebug("Admob: Either Not Initialized or Already Showing App open");
            return;
        }
        if (_appOpenAd is not null)
        {
            Kelo_Extensions.LogDebug("Admob: Showing App open");
            Manager?.HideAllBanners(true, true);
            _appOpenAd.Show();
        }
        else if (!_loadingAppOpen)
        {
            // This call shows nothing; it only starts a load, and is skipped while one is already
            // running so that two do not overlap.
            Kelo_Extensions.LogDebug("Admob: App open was null");
            currentAppOpenLoadingTry = 0;
            RequestAppOpen();
        }
    }

    private void OnAppOpenClosed()
    {
        // After a completed showing, the next load starts again from the first id in the list.
        _appOpenIndex = 0;
        DestroyAppOpen();
        RequestAppOpen();
        Manager?.AppOpenDismissed();
    }

    // A failed presentation ends the app-open cycle like a dismissal: views come back, and the
    // quiet period then releases the app-open block instead of leaving it set for the run.
    private void OnAppOpenPresentFailed(AdError? error)
    {
        if (error is not null) EventsTracker.Instance?.FailtoLoad("Admob", AdType.AppOpen, error.Message);
        _mIsShowingAppOpenAd = false;
        // The manager is told only if it still counts an app-open ad as showing, so a cycle
        // already ended is not dismissed twice.
        if (AdsManager.ShowingAppOpen) Manager?.AppOpenDismissed();
        Invoke(nameof(LoadNextAppOpen), 2);
    }

    private void DestroyAppOpen()
    {
        Kelo_Extensions.LogDebug("Admob: Destroying App open");
        _mIsShowingAppOpenAd = false;
        _appOpenAd?.Destroy();
        _appOpenAd = null;
    }
}
