/*
 * Runs the ad system from start-up to its per-frame timing. Awake claims the single instance and
 * copies the settings into shared static flags; Start then launches a coroutine that brings the
 * services up one after another. Update drives everything timed: the late settlement of a closed
 * rewarded ad, the interstitial gap, the rewarded re-check and the banner refresh. Requests and
 * dismissals feed back into it through RestartGap, and the settings record is both read and
 * changed while the app runs.
 */
using System.Collections;
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Monetization.EventsTracking;

namespace Monetization.AdsManagement;

/// <summary>
/// The one facade the game asks for ads through: starts the ad and tracking services, paces
/// interstitials by a gap, routes requests to a network by priority with the other as fallback,
/// and settles rewarded requests with one callback. Lives for the whole app run.
/// </summary>
public partial class AdsManager : Behaviour
{
    private static readonly PerRun<AdsManager?> CurrentInstance = new(() => null);
    private static readonly PerRun<bool> blockInterstitials = new(false);
    private static readonly PerRun<bool> blockBanner = new(false);
    private static readonly PerRun<bool> BannerVisibleFlag = new(false);
    private static readonly PerRun<bool> MrecVisibleFlag = new(false);
    private static readonly PerRun<bool> CanCheckButtonsFlag = new(false);
    private static readonly PerRun<bool> ShowingAppOpenFlag = new(false);
    private static readonly PerRun<bool> AdsRemovedFlag = new(false);

    public static AdsManager? Instance { get => CurrentInstance.Value; private set => CurrentInstance.Value = value; }
    public static bool BlockInterstitials { get => blockInterstitials.Value; set => blockInterstitials.Value = value; }
    public static bool BlockBanner { get => blockBanner.Value; set => blockBanner.Value = value; }
    public static bool BannerIsVisible { get => BannerVisibleFlag.Value; set => BannerVisibleFlag.Value = value; }
    public static bool MrecIsVisible { get => MrecVisibleFlag.Value; set => MrecVisibleFlag.Value = value; }
    public static bool CanCheckAdButtonAdAvailability { get => CanCheckButtonsFlag.Value; set => CanCheckButtonsFlag.Value = value; }
    public static bool ShowingAppOpen { get => ShowingAppOpenFlag.Value; set => ShowingAppOpenFlag.Value = value; }
    public static bool AdsRemoved { get => AdsRemovedFlag.Value; set => AdsRemovedFlag.Value = value; }

    public AdNetworkAdmob? admob;
    public AdNetworkAppLovin? applovin;
    public AdsSetting? adsSettings;
    public float invokeGapBeforeAutoInterstitialPlay;
    public bool playInterstitialAdAfterThisTime;
    public SceneEvent beforeAutoInterstitialPlay = new();
    public SceneEvent onInterstitialDismiss = new();
    public SceneEvent onRewardedDismiss = new();

    public string? adCallLocation;
    /// <summary>
    /// Seconds left in the gap, counted down by Update. GapEnded parks it at -2 when autoplay takes
    /// over.
    /// </summary>
    public float adGapTimer;
    /// <summary>
    /// PlayInterstitialAd goes ahead only while this is true; RestartGap clears it.
    /// </summary>
    public bool adsGapOver;
    /// <summary>
    /// Seconds until RecheckRewarded looks again. Settling a rewarded ad refills it, so the check
    /// does not follow at once.
    /// </summary>
    private float _recheckingTimer;
    /// <summary>
    /// Unscaled time of the request; a close more than 25 seconds later counts as watched even
    /// without a reward report.
    /// </summary>
    private float _rewardedAdStartTime;
    private bool _mostFrequentRewardWatched;
    private bool _canShowNextAppOpen;
    private bool _showAppOpenOnLoad;
    /// <summary>
    /// Callback of the rewarded request in progress. While it is set a second request is refused,
    /// and it is cleared before the callback runs, so that callback may itself ask for another ad.
    /// </summary>
    public Action<bool>? RewardCompleted;
    public int MrecShowCounter;
    public float timerforbanner;

    public delegate void RemoteConfigDataLoadEvent();
    public event RemoteConfigDataLoadEvent? OnRemoteConfigDataLoad;

    protected override void Awake()
    {
        // A second manager, for example from a reloaded scene, removes itself and returns before
        // it can reset the flags the first one is using.
        if (Instance.IsAlive() && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        if (adsSettings is null)
        {
            Log.Error("Ads Settings Reference not Found");
            return;
        }
        adGapTimer = adsSettings.interstitialGap;
        adsGapOver = false;
        CanCheckAdButtonAdAvailability = true;
        _canShowNextAppOpen = Kelo_Extensions.ShowAppOpenAfterwards;
        ShowingAppOpen = false;
        _showAppOpenOnLoad = adsSettings.showAppOpenOnLoad;
        AdsRemoved = Kelo_Extensions.AdsRemoved;
        BlockInterstitials = adsSettings.blockInterstitials;
        BlockBanner = adsSettings.blockBanner;
        // Gaps under 16 become 20: 15 is raised, 16 is kept. The timer was already filled from the
        // old value above, so it has to be set again.
        if (adsSettings.interstitialGap < 16)
        {
            adsSettings.interstitialGap = 20;
            adGapTimer = 20;
            adsGapOver = false;
        }
        _recheckingTimer = adsSettings.AdsCheckingTime;
        BannerIsVisible = false;
        MrecIsVisible = false;
    }

    protected override void Start() => Initialize_AdNetworks();

    public void Initialize_AdNetworks()
    {
        Screen.SleepTimeout = -1;
        if (adsSettings is null) return;
        StartCoroutine(AdsInitializationRoutine());
    }

    private IEnumerator AdsInitializationRoutine()
    {
        // the networks start from the second frame, so their set-up does not hold back the first one
        yield return null;
        var wait = new WaitForSecondsRealtime(3);
        // Rounds down, so 2.9 counts as 2 and 0.8 as 0. A result of 0 skips the wait for a
        // connection and ends the routine with no service started.
        int ramSize = (int)MathF.Floor(Kelo_Extensions.RamSize);
        while (ramSize >= 1 && !Kelo_Extensions.InternetAvailable)
        {
            Kelo_Extensions.LogDebug("No Internet Re-Running Initialization");
            yield return wait;
        }
        if (ramSize <= 0) yield break;
        FirebaseManager.Initialize();
        yield return new WaitForSecondsRealtime(0.1f);
        admob?.ShowConsentAndInitialize();
        yield return new WaitForSecondsRealtime(0.5f);
        EventsTracker.Instance?.InitSolarEngine();
        yield return new WaitForSecondsRealtime(1f);
        CheckApplovinInitialization(ramSize);
        Kelo_Extensions.LogDebug("All SDKs Initialized");
        EventsTracker.Instance?.userRamSize(ramSize);
    }

    public void CheckApplovinInitialization(int ramSize)
    {
        // From 3 up AppLovin starts regardless of settings; at 1 or 2 it needs showMediationOn2Gb.
        // The settings must be present for the lower sizes, as both the test and the override read
        // them.
        if (ramSize > 2 || (ramSize is 1 or 2 && adsSettings!.showMediationOn2Gb))
        {
            applovin?.Initialize();
            return;
        }
        Kelo_Extensions.LogDebug("Not Enough Memory to Initialize Applovin, switching all priorities to Admob");
        adsSettings!.OverrideAllPrioritiesTo(AdSdkType.Admob);
    }

    protected override void Update()
    {
        // Comes before the settings check, so a player waiting for an answer gets it even without
        // a settings record.
        SettleClosedRewardedAdWhenDue();
        ReleaseAppOpenWhenDue();
        if (adsSettings is null) return;
        float frame = Time.DeltaTime;
        // The gap stands still while offline or once ads are removed, and resumes from where it
        // stopped.
        if (!AdsRemoved && Kelo_Extensions.InternetAvailable && !adsGapOver)
        {
            adGapTimer -= frame;
            // With 0.01 left and a frame of 0.02 the timer reaches -0.01 and the gap ends. The
            // lower bound keeps the parked value of -2 out.
            if (adGapTimer <= 0 && adGapTimer > -1) GapEnded();
        }
        RecheckRewarded(frame);
        // A fixed step per frame, not elapsed time: passing 30 takes about 1200 frames, roughly 20
        // seconds at 60 frames per second.
        timerforbanner += 0.025f;
        if (timerforbanner > 30 && !AdsRemoved)
        {
            timerforbanner = 0;
            ShowBanner();
        }
    }

    private void GapEnded()
    {
        adsGapOver = true;
        // Without autoplay the gap simply stays over until an ad is shown. With it, a blocked or
        // unavailable interstitial starts a full new gap, so the next try comes one gap later.
        if (!adsSettings!.autoplayInterstitial) return;
        adGapTimer = -2;
        if (BlockInterstitials) RestartGap();
        else if (InterstitialAdAvailableIfNotDoRequest) AutoplayInterstitial();
        else RestartGap();
    }

    private void RestartGap()
    {
        adsGapOver = false;
        adGapTimer = adsSettings?.interstitialGap ?? 0;
    }

    public void AutoplayInterstitial()
    {
        // Listeners hear first, and the ad follows after the configured delay only if the flag is
        // set. PlayInterstitialAd then repeats its own checks, so an ad lost or blocked during the
        // delay is not shown.
        beforeAutoInterstitialPlay.Invoke();
        if (playInterstitialAdAfterThisTime) Invoke(nameof(PlayDelayedInterstitial), invokeGapBeforeAutoInterstitialPlay);
    }

    public void PlayDelayedInterstitial() => PlayInterstitialAd("AutoPlay");

    public void RemoteConfigDataLoad()
    {
        // Stored before the event, so subscribers read the new gap. A countdown already running
        // keeps its time; the new value applies from the next RestartGap.
        if (adsSettings is not null) adsSettings.interstitialGap = RemoteInterstitialGap();
        OnRemoteConfigDataLoad?.Invoke();
    }

    // A negative gap would end every gap at once, and a number beyond 32 bits would wrap to an
    // unrelated one; both fall back like unreadable text does.
    private static int RemoteInterstitialGap()
    {
        const int fallback = 40;
        long gap = FirebaseManager.GetRemoteConfigValue("ADGap", (long)fallback);
        // 0 and 2147483647 are accepted, while -1 and 3000000000 give 40.
        if (gap is >= 0 and <= int.MaxValue) return (int)gap;
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Remote config \"ADGap\" is {0}, outside 0 to {1}; using the default {2}", gap, int.MaxValue, fallback));
        return fallback;
    }

    public void PauseAdButtonCheck(float pauseTime)
    {
        CanCheckAdButtonAdAvailability = false;
        Invoke(nameof(EnableAdButtonAdAvailabilityCheck), pauseTime);
    }

    public void EnableAdButtonAdAvailabilityCheck() => CanCheckAdButtonAdAvailability = true;

    /// <summary>
    /// Any value other than Admob means applovin. The result is null when that network is not set,
    /// which callers must allow for.
    /// </summary>
    private AdNetworkBase? Priority(AdSdkType sdk) => sdk == AdSdkType.Admob ? admob : applovin;

    /// <summary>
    /// Mirrors Priority, so trying both covers each network once.
    /// </summary>
    private AdNetworkBase? Fallback(AdSdkType sdk) => sdk == AdSdkType.Admob ? applovin : admob;
}
