using Crackline.Engine.Core;
using Crackline.Engine.Hosting;
using Crackline.Engine.Sdk;
using Crackline.Engine.Sdk.Ads;
using Crackline.Game.Scenes;
using Monetization.AdsManagement;

namespace Crackline.Game.Tests.monetization.ads;

/// <summary>
/// One headless app run with the launch scene's monetization objects on the simulated ad
/// networks, with settings made in code (every id list filled, debug lines on).
/// </summary>
internal sealed class AdsRun : IDisposable
{
    public readonly List<(LogLevel level, string text)> Lines = new();
    private readonly Action<LogLevel, string> _listener;

    public AdsRun(Action<AdsSetting>? configure = null, Action? services = null, long memoryMegabytes = 4096, double frameSeconds = 1.0 / 60.0, bool firstRunOnDevice = false)
    {
        configure?.Invoke(Settings);
        _listener = (level, text) => Lines.Add((level, text));
        Log.LineWritten += _listener;
        SceneManager.Register(0, "Launch", _ =>
        {
            Manager = MonetizationObjects.Build(Settings);
            Probe = new GameObject("Probe").AddComponent<PauseProbe>();
        });
        Host = new GameHost(new HostOptions { LogToConsole = false, MaximumDeltaTime = 2f, FrameSeconds = frameSeconds, AssetsDirectory = Path.Combine(AppContext.BaseDirectory, "assets") });
        SdkDevice.MemoryMegabytes = memoryMegabytes;
        if (!firstRunOnDevice) Crackline.Engine.Storage.Prefs.SetInt("ShowAppOpenAfterwards", 1);
        services?.Invoke();
        Host.LoadFirstScene(0);
    }

    public GameHost Host { get; }
    public AdsSetting Settings { get; } = TestSettings();
    public AdsManager Manager { get; private set; } = null!;
    public PauseProbe Probe { get; private set; } = null!;
    public AdNetworkAdmob Admob => Manager.admob!;
    public AdNetworkAppLovin Max => Manager.applovin!;

    public static AdsSetting TestSettings() => new()
    {
        bannerIds = ["banner-1", "banner-2", "banner-3"],
        mrecIds = ["mrec-1"],
        interstitialIds = ["inter-1", "inter-2", "inter-3"],
        rewardedIds = ["rewarded-1", "rewarded-2"],
        appOpenIds = ["open-1", "open-2"],
        maxSDKKey = "max-sdk-key-123456",
        maxBanner = "max-banner",
        maxInterstitial = "max-inter",
        maxRewarded = "max-rewarded",
        maxMrecId = "max-mrec",
        debugLogs = true,
        interstitialGap = 20,
    };

    public bool RunUntil(Func<bool> condition, double maxSeconds = 20) =>
        Host.RunUntil(condition, (int)Math.Ceiling(maxSeconds / Host.Options.FrameSeconds));

    /// <summary>Runs until both networks started and hold an interstitial and a rewarded ad.</summary>
    public void RunUntilReady()
    {
        Assert.True(RunUntil(() => Admob.isInitialized && Max.isInitialized && Admob.HasInterstitial(false) && Max.HasInterstitial(false)
            && Admob.HasRewarded(false) && Max.HasRewarded(false)), "the networks did not get ready");
    }

    public void EndGap() => Manager.adGapTimer = 0;

    public bool Logged(string text) => Lines.Any(l => l.text == text);

    public static IEnumerable<ServiceRecord> Calls(string service, string kind, AdFormat? format = null) =>
        ServiceRecorder.Of(service).Where(r => r.Kind == kind && (format is null || Equals(r["format"], format)));

    /// <summary>Analytics events of that name Firebase Analytics received.</summary>
    public static IEnumerable<ServiceRecord> Tracked(string name) =>
        ServiceRecorder.Of("firebase-analytics").Where(r => r.Kind == "event" && Equals(r["name"], name));

    /// <summary>Closes the full-screen ad that is up, as the player would with its close button.</summary>
    public void CloseAd() => (FullScreenAdView.Current ?? throw new InvalidOperationException("no ad is up")).Close();

    public void Dispose()
    {
        Host.Dispose();
        Log.LineWritten -= _listener;
    }
}

/// <summary>A game object that hears the app going to the background and back.</summary>
internal sealed class PauseProbe : Behaviour
{
    public readonly List<bool> Pauses = new();
    public int Updates;

    protected override void Update() => Updates++;

    protected override void OnApplicationPause(bool paused) => Pauses.Add(paused);
}
