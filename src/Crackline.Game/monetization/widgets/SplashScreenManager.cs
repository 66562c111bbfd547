/*
 * Runs the launch loading screen: the base class registers it in Awake and fills its bar in
 * Update, and a full bar leads to EndTheSplash. On a later scene load Start ends it straight away.
 * Other code can hurry the bar through the static FillImmediately.
 */
using Crackline.Engine.Core;

namespace Monetization.AdsManagement;

/// <summary>The launch loading screen: fills its bar while the monetization layer starts, then removes itself.</summary>
public class SplashScreenManager : LoadingScreen
{
    private static readonly PerRun<SplashScreenManager?> _instance = new(() => null);
    private static readonly PerRun<bool> Loading = new(false);

    public bool invokeSplashScreenEndedOnSceneLoad;
    public SceneEvent onSplashScreenEnded = new();

    public static bool isLoading => Loading.Value;

    private protected override bool Running => Loading.Value && _instance.Value == this;

    private protected override void Register()
    {
        _instance.Value = this;
        Loading.Value = true;
    }

    private protected override void End() => EndTheSplash();

    protected override void Start()
    {
        // Drawn over its siblings only at launch, when it stays up.
        if (FirstTimeLoad) Transform.SetAsLastSibling();
        else EndTheSplash();
    }

    public static void FillImmediately()
    {
        // Only sets a flag: the bar still fills over the coming frames, and Update ends the screen
        // when it is full.
        if (_instance.Value.IsAlive() && _instance.Value!.Bar is { } bar) bar.FillImmediately = true;
        else Log.Error("Splash Screen Instance was not found");
    }

    public void EndTheSplash()
    {
        // Cleared before the event, so its listeners read isLoading as false, unless a newer
        // screen has registered; that one's state is kept.
        if (_instance.Value == this)
        {
            Loading.Value = false;
            _instance.Value = null;
        }
        // A later load raises the event only when invokeSplashScreenEndedOnSceneLoad is set.
        if (FirstTimeLoad || invokeSplashScreenEndedOnSceneLoad) onSplashScreenEnded.Invoke();
        GameObject.Destroy(GameObject);
    }

    public void SplashScreenEndedExample() => Log.Debug("Splash Screen Ended");
}
