/*
 * Builds the headless app that the tracking tests run in and cleans up after it. The constructor
 * attaches a log listener, registers two scenes, starts the host, stores the requested
 * preferences, lets the test adjust services and then loads scene 0, which creates the ads
 * manager, Firebase manager and tracker. Tests then advance Host and inspect Lines or the records
 * of ServiceRecorder. Singletons, preferences and services are static state, so a run must be
 * disposed before another begins.
 */
using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Storage;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Tests.monetization.tracking;

/// <summary>
/// One headless app run with the tracking objects (an ads manager holding the Firebase manager, and
/// the events tracker) in a temporary data folder that later runs of the same fixture reuse.
/// </summary>
internal sealed class TrackingRun : IDisposable
{
    /// <summary>
    /// Each entry carries the real time since start-up at which the line was written, so tests can
    /// check the spacing of retries as well as their text.
    /// </summary>
    public readonly List<(LogLevel level, string text, float at)> Lines = new();
    private readonly Action<LogLevel, string> _listener;

    private readonly bool _keepData;

    /// <param name="keepData">Leave the data folder for a later run (which then removes it).</param>
    public TrackingRun(TrackingOptions? options = null, string? dataDirectory = null, bool keepData = false)
    {
        _keepData = keepData;
        options ??= new TrackingOptions();
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "crackline-tracking-" + Guid.NewGuid().ToString("N"));
        _listener = (level, text) => Lines.Add((level, text, Time.RealtimeSinceStartup));
        // Attached before the host is created, so that lines written during its start-up are
        // collected too.
        Log.LineWritten += _listener;
        // Scenes must be registered before LoadFirstScene. The builders run only when their scene
        // loads, so they see the options and Settings in their final state.
        SceneManager.Register(0, "Launch", _ => Build(options));
        SceneManager.Register(1, "Game", _ => { if (options.TrackerInGameScene) AddTracker(options); });
        Host = new GameHost(new HostOptions
        {
            DataDirectory = DataDirectory,
            LogToConsole = false,
            Offline = options.Offline,
            FrameSeconds = options.FrameSeconds,
            MaximumDeltaTime = 1f,
            AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets"),
        });
        // Preferences are written once the host is up and before the first scene loads, so the
        // scene's objects find them when they start. Services comes next and can replace a service
        // before anything in the scene uses it.
        foreach (var (key, value) in options.StoredInts) Prefs.SetInt(key, value);
        options.Services?.Invoke();
        Host.LoadFirstScene(0);
    }

    public GameHost Host { get; }
    public string DataDirectory { get; }
    /// <summary>
    /// The start-up test expects 30 once Remote Config has been fetched; beginning at 25 makes that
    /// change visible.
    /// </summary>
    public AdsSetting Settings { get; } = new() { interstitialGap = 25 };
    /// <summary>
    /// Usable only after a scene has created a tracker. With TrackerInGameScene, the Game scene
    /// adds another one.
    /// </summary>
    public EventsTracker Tracker => EventsTracker.Instance!;

    public IEnumerable<string> Texts(LogLevel level) => Lines.Where(l => l.level == level).Select(l => l.text);

    /// <summary>
    /// Matches any line that contains the text, case-sensitively and at all log levels.
    /// </summary>
    public IEnumerable<(string text, float at)> LinesWith(string text) => Lines.Where(l => l.text.Contains(text)).Select(l => (l.text, l.at));

    /// <summary>Events the named service received: each as its name and "key=value" parameters in order.</summary>
    public static List<(string name, string[] parameters)> EventsOf(string service) =>
        ServiceRecorder.Of(service).Where(r => r.Kind == "event")
            .Select(r => ((string)r["name"]!, ((RecordedParameter[])r["parameters"]!).Select(p => $"{p.Name}={p.Value}").ToArray()))
            .ToList();

    /// <summary>Makes Firebase Analytics and ByteBrew ready without their start-up waits.</summary>
    public static void ServicesReady()
    {
        // Sets the static flag directly, so Firebase counts as initialized before its manager
        // exists. ByteBrew is replaced by a simulation with a zero delay and then initialized.
        FirebaseManager.hasInitialized = true;
        AnalyticsServices.FirebaseAnalytics.SetCollectionEnabled(true);
        AnalyticsServices.ByteBrew = new ByteBrewSimulation(new DelayedServiceSettings { InitializationSeconds = 0 });
        AnalyticsServices.ByteBrew.Initialize();
    }

    public void Dispose()
    {
        // The host goes first while the listener is still attached, so shutdown lines are
        // collected. The folder is deleted last, because the host keeps its log and service files
        // in it.
        Host.Dispose();
        Log.LineWritten -= _listener;
        if (!_keepData && Directory.Exists(DataDirectory)) Directory.Delete(DataDirectory, true);
    }

    private void Build(TrackingOptions options)
    {
        Settings.UseSolarEngine = options.UseSolarEngine;
        Settings.SolorEnginAppKey = "se-app-key-1234";
        var ads = new GameObject("AdsManager").AddComponent<AdsManager>();
        ads.adsSettings = Settings;
        var firebase = new GameObject("FirebaseManager");
        // Parented before the component is added, so FirebaseManager sits under the ads manager
        // from the moment it exists.
        firebase.Transform.SetParent(ads.Transform);
        firebase.AddComponent<FirebaseManager>();
        AddTracker(options);
    }

    private static void AddTracker(TrackingOptions options)
    {
        var tracker = new GameObject("EventsTracker").AddComponent<EventsTracker>();
        tracker.showLogsOnDevice = true;
        tracker.LogOnGameAnalytics = options.LogOnGameAnalytics;
        tracker.LogOnGoogleAnalytics = options.LogOnGoogleAnalytics;
    }
}

/// <summary>
/// Choices for one TrackingRun. The defaults describe an online run at 60 frames a second with both
/// analytics logs on and SolarEngine off.
/// </summary>
internal sealed record TrackingOptions
{
    public bool Offline { get; init; }
    public double FrameSeconds { get; init; } = 1.0 / 60.0;
    public bool UseSolarEngine { get; init; }
    public bool LogOnGameAnalytics { get; init; } = true;
    public bool LogOnGoogleAnalytics { get; init; } = true;
    public bool TrackerInGameScene { get; init; }
    public Dictionary<string, int> StoredInts { get; init; } = new();
    /// <summary>Runs after the host started and before the scene is built: swap or tune services here.</summary>
    public Action? Services { get; init; }
}
