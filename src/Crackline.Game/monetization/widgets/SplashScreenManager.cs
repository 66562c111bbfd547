using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>The launch loading screen: fills its bar while the monetization layer starts, then removes itself.</summary>
public class SplashScreenManager : Behaviour
{
    private static readonly PerRun<SplashScreenManager?> Current = new(() => null);
    private static readonly PerRun<bool> Loading = new(false);

    public Transform? loadingFillRT;
    public float splashTime = 7;
    public float slowDownAtFill = 0.7f;
    public bool invokeSplashScreenEndedOnSceneLoad;
    public SceneEvent onSplashScreenEnded = new();

    private LoadingFill? _bar;
    private bool _firstTimeLoad;

    public static bool isLoading => Loading.Value;

    public float FillAmountAddition { set { if (_bar is not null) _bar.FillAmountAddition = value; } }

    public float LastFill => _bar?.LastFill ?? 0;

    protected override void Awake()
    {
        _bar = new LoadingFill(loadingFillRT);
        Current.Value = this;
        Loading.Value = true;
        _firstTimeLoad = Time.TimeSinceStart < 3;
    }

    protected override void Start()
    {
        if (_firstTimeLoad) Transform.SetAsLastSibling();
        else EndTheSplash();
    }

    protected override void Update()
    {
        if (!Loading.Value || Current.Value != this || _bar is null) return;
        if (_bar.Step(Time.DeltaTime, splashTime, slowDownAtFill)) EndTheSplash();
    }

    public static void FillImmediately()
    {
        if (Current.Value.IsAlive() && Current.Value!._bar is { } bar) bar.FillImmediately = true;
        else Log.Error("Splash Screen Instance was not found");
    }

    public void EndTheSplash()
    {
        if (Current.Value == this)
        {
            Loading.Value = false;
            Current.Value = null;
        }
        if (_firstTimeLoad || invokeSplashScreenEndedOnSceneLoad) onSplashScreenEnded.Invoke();
        GameObject.Destroy(GameObject);
    }

    public void SplashScreenEndedExample() => Log.Debug("Splash Screen Ended");
}
