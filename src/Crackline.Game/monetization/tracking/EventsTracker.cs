using System.Collections;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Storage;
using Monetization.AdsManagement;

namespace Monetization.EventsTracking;

/// <summary>
/// The one way gameplay and ads report analytics: brings up ByteBrew and SolarEngine, waits for the
/// services, keeps the session count, play time and transaction count across runs, and sends events
/// to ByteBrew and Firebase Analytics as its two switches say. Lives for the whole app run.
/// </summary>
public partial class EventsTracker : Behaviour
{
    public enum SDKType { None = 0, GameAnalytics = 1, GoogleAnalytics = 2 }

    private const string SessionCountKey = "SessionCount";
    private const string TotalPlayTimeKey = "TotalPlayTime";
    private const string TransactionCountKey = "UserTransactionCountSoFar";
    private const string FirstRunKey = "FirstTime_PS_EventsTrackerRun";
    private const string InstallSourceKey = "InstallSource";

    private static readonly PerRun<EventsTracker?> Live = new((EventsTracker?)null);

    /// <summary>The live tracker of this app run.</summary>
    public static EventsTracker? Instance { get => Live.Value; private set => Live.Value = value; }

    public SDKType sdkType;
    public bool showLogsOnEditor;
    public bool showLogsOnDevice;
    public bool showLogsOnAndroidToast;
    public string userCashPref = "Coins";
    public string soundSettingsPref = "SoundToggle";
    public string musicSettingPref = "MusicToggle";
    public string hapticSettingPref = "Vibration";
    public string userLevPref = "Level";
    public bool LogOnGameAnalytics = true;
    public bool LogOnGoogleAnalytics = true;

    /// <summary>SolarEngine reported its initialization complete with its success code.</summary>
    public bool SolarEngineInitialized;

    /// <summary>SolarEngine's success code.</summary>
    public const int SolarEngineSuccessCode = 0;

    // SolarEngine answered its initialization, whatever the code; releases the start-up wait.
    private bool _solarEngineAnswered;

    private int _sessionCount;
    private int _totalPlayTime;
    private int _userTransactionCountSoFar;
    private float _oneSecondTimer;
    private int _offerShownCount;
    private int[] _purchasableOfferShownCounts = [];

    public int SessionCountPrefs { get => Prefs.GetInt(SessionCountKey, 0); set => Prefs.SetInt(SessionCountKey, value); }
    public int TotalPlayTimePrefs { get => Prefs.GetInt(TotalPlayTimeKey, 0); set => Prefs.SetInt(TotalPlayTimeKey, value); }
    public int UserTransactionCountPrefs { get => Prefs.GetInt(TransactionCountKey, 0); set => Prefs.SetInt(TransactionCountKey, value); }
    public int UserCash => StoredInt(userCashPref, 0);
    public int UserLevel => StoredInt(userLevPref, 0);
    public string InstallSource => Prefs.GetString(InstallSourceKey, "undefined");

    internal int SessionCount => _sessionCount;
    internal int TotalPlayTime => _totalPlayTime;
    internal int UserTransactionCountSoFar => _userTransactionCountSoFar;

    private bool IsLive => Instance == this && !IsDestroyed;

    private static bool UseSolarEngine => AdsManager.Instance?.adsSettings?.UseSolarEngine ?? false;
    private static string? SolarEngineAppKey => AdsManager.Instance?.adsSettings?.SolorEnginAppKey;

    protected override void Awake()
    {
        if (Instance.IsAlive())
        {
            // A copy from a reloaded scene: it must never run, and never write its zeroed counters.
            Enabled = false;
            Destroy(GameObject);
            return;
        }
        Instance = this;
        DontDestroyOnLoad(GameObject);
        _sessionCount = SessionCountPrefs + 1;
        _totalPlayTime = TotalPlayTimePrefs;
        _userTransactionCountSoFar = UserTransactionCountPrefs;
        _purchasableOfferShownCounts = new int[Enum.GetValues<PurchasableGameItemType>().Length];
    }

    protected override void Start()
    {
        StartCoroutine(InitializationRoutine());
        if (UseSolarEngine) AnalyticsServices.SolarEngine.PreInitialize(SolarEngineAppKey);
        else SolarEngineInitialized = false;
        AnalyticsServices.ByteBrew.Initialize();
    }

    protected override void Update()
    {
        if (_oneSecondTimer <= 0)
        {
            _totalPlayTime++;
            _oneSecondTimer = 1;
        }
        else _oneSecondTimer -= Time.DeltaTime;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && IsLive) SaveCounters();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) SaveCounters();
    }

    private void SaveCounters()
    {
        SessionCountPrefs = _sessionCount;
        TotalPlayTimePrefs = _totalPlayTime;
        UserTransactionCountPrefs = _userTransactionCountSoFar;
    }

    // Real-time waits: a paused or slowed game must not hold the services back.
    private IEnumerator InitializationRoutine()
    {
        while (!Kelo_Extensions.InternetAvailable)
        {
            LogLine("No Internet Re-Running Initialization");
            yield return new WaitForSecondsRealtime(1f);
        }
        while (!FirebaseManager.hasInitialized)
        {
            LogLine("Firebase not Initialized, waiting for Initialization");
            yield return new WaitForSecondsRealtime(0.5f);
        }
        while (!AnalyticsServices.ByteBrew.IsInitialized)
        {
            LogLine("ByteBrew not Initialized, waiting for Initialization");
            yield return new WaitForSecondsRealtime(0.5f);
        }
        while (UseSolarEngine && !SolarEngineInitialized && !_solarEngineAnswered)
        {
            LogLine("SolarEngine not Initialized, waiting for Initialization");
            yield return new WaitForSecondsRealtime(1f);
        }
        FirstLaunchStep();
        GameStartStep();
        LogLine("Events SDKs Initialized");
    }

    private void FirstLaunchStep()
    {
        if (Prefs.HasKey(FirstRunKey)) return;
        Prefs.SetInt(FirstRunKey, 1);
        SetUserProperty("InstallDate", DateTime.Today);
    }

    private void GameStartStep()
    {
        SetUserProperty("Network", InstallSource);
        SetUserProperty("Sessions", _sessionCount);
    }

    /// <summary>Accepted and reported to no service: none of ours takes user properties.</summary>
    public void SetUserProperty(string key, object value) { }

    public void InitSolarEngine()
    {
        if (!UseSolarEngine)
        {
            SolarEngineInitialized = false;
            return;
        }
        AnalyticsServices.SolarEngine.Initialize(SolarEngineAppKey, new SolarEngineConfig { LogEnabled = true, OnInitCompleted = onInitCallback });
    }

    /// <summary>SolarEngine's completion callback: only the success code counts as initialized; a failure is logged and still ends the wait.</summary>
    public void onInitCallback(int code)
    {
        _solarEngineAnswered = true;
        SolarEngineInitialized = code == SolarEngineSuccessCode;
        // Written whatever the log switches say: a service that stays off must not go unnoticed.
        if (!SolarEngineInitialized) Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, ErrorPrefix + "SolarEngine initialization failed with code {0}", code));
    }

    public void SetSettings(SDKType eventsSdkType, bool showLogsOnEditor, bool showLogsOnDevice, bool showLogsOnAndroidToast)
    {
        sdkType = eventsSdkType;
        this.showLogsOnEditor = showLogsOnEditor;
        this.showLogsOnDevice = showLogsOnDevice;
        this.showLogsOnAndroidToast = showLogsOnAndroidToast;
    }

    public void SetPrefs(string userCashPref, string soundSettingsPref, string musicSettingPref, string hapticSettingPref, string userLevPref)
    {
        this.userCashPref = userCashPref;
        this.soundSettingsPref = soundSettingsPref;
        this.musicSettingPref = musicSettingPref;
        this.hapticSettingPref = hapticSettingPref;
        this.userLevPref = userLevPref;
    }

    private static int StoredInt(string? key, int absent) => string.IsNullOrEmpty(key) ? absent : Prefs.GetInt(key, absent);
}
