using Crackline.Engine.Core;
using Crackline.Engine.Storage;
using Crackline.Engine.UI;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.UI;

/// <summary>
/// The first scene's loading screen: the bar fills over <see cref="splashTime"/>, slower past
/// <see cref="slowDownAtFill"/>; once full and an app-open ad is ready (or the wait is over) it
/// reports the first launch and loads the game scene.
/// </summary>
public sealed class SplashManager : Behaviour
{
    private static readonly PerRun<SplashManager?> Running = new(() => null);
    private static readonly PerRun<bool> Loading = new(false);

    public static SplashManager? _instance { get => Running.Value; private set => Running.Value = value; }
    public static bool isLoading { get => Loading.Value; private set => Loading.Value = value; }

    public RectTransform? loadingFillRT;
    public float splashTime = 7f;
    public float slowDownAtFill = 0.7f;
    public bool invokeSplashScreenEndedOnSceneLoad;
    public float waitTime;
    public float time;

    private float _startingFillXPos;
    private float _lastFill;
    private bool _fillImmediately;
    private bool _firstTimeLoad;
    private Image? _fillImage;

    public event Action? onSplashScreenEnded;

    /// <summary>True on the very first read on this install; the read stores "FirstSplashStatus".</summary>
    public static bool OneTimeFirstSplashStartedBool
    {
        get
        {
            if (Prefs.HasKey("FirstSplashStatus")) return false;
            Prefs.SetInt("FirstSplashStatus", 1);
            return true;
        }
    }

    /// <summary>Progress to add, unclamped; the bar shows it clamped to 0..1.</summary>
    public float FillAmountAddition
    {
        set
        {
            _lastFill += value;
            if (_fillImage is not null)
                _fillImage.FillAmount = _startingFillXPos + (1 - _startingFillXPos) * Math.Clamp(_lastFill, 0f, 1f);
        }
    }

    public float Progress => _lastFill;

    protected override void Awake()
    {
        _startingFillXPos = 0;
        _fillImmediately = false;
        waitTime = splashTime - 2;
        _instance = this;
        isLoading = true;
        _firstTimeLoad = Time.RealtimeSinceStartup < 3f;
        _fillImage = loadingFillRT?.GameObject.GetComponent<Image>();
    }

    public static void FillImmediately()
    {
        if (_instance is { } running) running._fillImmediately = true;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (!isLoading || _instance != this) return;
        float step = Time.DeltaTime / splashTime * (_lastFill > slowDownAtFill ? 0.5f : 2f);
        if (_fillImmediately && _lastFill < 0.925f) step *= 15;
        FillAmountAddition = step;
        bool adReady = AdsManager.isAppOpenReady;
        if (_lastFill >= 1 && (adReady || time >= waitTime))
        {
            // Decided once: the very first launch ends with no app-open ad.
            bool firstLaunch = OneTimeFirstSplashStartedBool;
            EndTheSplash(firstLaunch);
            if (!firstLaunch) AdsManager.Instance?.ShowAppOpenForceFully();
        }
    }

    private void EndTheSplash(bool firstLaunch)
    {
        isLoading = false;
        _instance = null;
        if (_firstTimeLoad || invokeSplashScreenEndedOnSceneLoad) onSplashScreenEnded?.Invoke();
        GameObject.SetActive(false);
        if (AdsManager.Instance?.adsSettings is { } settings) settings.PlayIdleInterstital = false;
        if (firstLaunch) EventsTracker.Instance?.TrackEvent("firstLaunch", null);
        SceneManager.LoadScene(1);
    }
}
