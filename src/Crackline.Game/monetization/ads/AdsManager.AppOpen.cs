using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

// App-open ads: the skip flag, the return from the background, the first ad over the loading
// screen, and the quiet period after one was dismissed.
public partial class AdsManager
{
    /// <summary>Real seconds after an app-open dismissal during which no other app-open ad shows.</summary>
    public const float AppOpenQuietSeconds = 5f;

    // Real time, since game time jumps on the first frame after a full-screen ad.
    private float? _releaseAppOpenAt;
    // The launch shows one app-open ad at most: the one over the loading screen or the splash's closing one.
    private bool _appOpenShownThisRun;

    public void ShowAppOpen(string Placement)
    {
        if (AdsRemoved)
        {
            if (!_canShowNextAppOpen) _canShowNextAppOpen = true;
            return;
        }
        if (!_canShowNextAppOpen)
        {
            _canShowNextAppOpen = true;
            return;
        }
        Kelo_Extensions.LogDebug("AdsManager: ShowApp open Called");
        Kelo_Extensions.LogDebug("AdsManager: Calling admob ShowAppOpen");
        admob?.ShowAppOpen(Placement);
    }

    /// <summary>The splash's closing app-open ad, past the skip flag; never while ads are removed, nor after one was shown in this run.</summary>
    public void ShowAppOpenForceFully()
    {
        if (AdsRemoved || _appOpenShownThisRun) return;
        admob?.ShowAppOpen("SplashEnd");
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (Time.TimeSinceStart < 3 || ShowingAppOpen) return;
        Kelo_Extensions.LogDebug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Application Paused: {0}", paused ? "True" : "False"));
        if (!paused) ShowAppOpen("UnPauseGame");
    }

    public void CheckFirstTimeAppOpen()
    {
        if (!_showAppOpenOnLoad) return;
        _showAppOpenOnLoad = false;
        if (!SplashScreenManager.isLoading || _appOpenShownThisRun) return;
        ShowAppOpen("SplashEnd");
        SplashScreenManager.FillImmediately();
    }

    public static bool isAppOpenReady
    {
        get
        {
            var manager = Instance;
            bool ready = manager.IsAlive() && manager!.admob is { isInitialized: true, isAppopenLoaded: true };
            if (ready) Kelo_Extensions.LogDebug("Appopen CanShow  admob InSplash");
            return ready;
        }
    }

    public void AppOpenDismissed()
    {
        Kelo_Extensions.LogDebug("Ads Manager: App open Dismissed");
        if (BannerIsVisible) ShowBanner();
        if (MrecIsVisible) ShowMrec();
        _releaseAppOpenAt = Time.RealtimeSinceStartup + AppOpenQuietSeconds;
    }

    public void ReleaseAppOpenAgain()
    {
        _releaseAppOpenAt = null;
        ShowingAppOpen = false;
    }

    private void ReleaseAppOpenWhenDue()
    {
        if (_releaseAppOpenAt is { } due && Time.RealtimeSinceStartup >= due) ReleaseAppOpenAgain();
    }
}
