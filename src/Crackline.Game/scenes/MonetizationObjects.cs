using Crackline.Engine.Core;
using Monetization.AdsManagement;
using Monetization.EventsTracking;

namespace Crackline.Game.Scenes;

/// <summary>
/// The launch scene's monetization objects, which live for the whole app run: the ads manager with
/// both network adapters and the Firebase manager as children, the events tracker, and the
/// monetization splash screen. Call inside the launch scene's builder.
/// </summary>
public static class MonetizationObjects
{
    /// <summary>Builds them with the shipped ads settings (null when that file is broken: the game then runs without ads).</summary>
    public static AdsManager Build(string assetsDirectory) => Build(AdsSettingLoader.LoadShipped(assetsDirectory));

    public static AdsManager Build(AdsSetting? settings)
    {
        var adsObject = new GameObject("AdsManager");
        var manager = adsObject.AddComponent<AdsManager>();
        manager.adsSettings = settings;
        manager.admob = Child(adsObject, "AdNetworkAdmob").AddComponent<AdNetworkAdmob>();
        manager.applovin = Child(adsObject, "AdNetworkAppLovin").AddComponent<AdNetworkAppLovin>();
        Child(adsObject, "FirebaseManager").AddComponent<FirebaseManager>();

        var tracker = new GameObject("EventsTracker").AddComponent<EventsTracker>();
        tracker.LogOnGameAnalytics = true;
        tracker.LogOnGoogleAnalytics = true;

        var splash = new GameObject("SplashScreenManager");
        var fill = Child(splash, "LoadingFill");
        fill.Transform.LocalPosition = new System.Numerics.Vector3(-400, 0, 0);
        splash.AddComponent<SplashScreenManager>().loadingFillRT = fill.Transform;
        return manager;
    }

    /// <summary>The game scene's loading screen for later loads (ends at once at launch).</summary>
    public static MrecLoadingScreen BuildMrecLoadingScreen(float splashTime = 1.5f)
    {
        var screen = new GameObject("MrecLoadingScreen");
        var fill = Child(screen, "LoadingFill");
        fill.Transform.LocalPosition = new System.Numerics.Vector3(-400, 0, 0);
        var component = screen.AddComponent<MrecLoadingScreen>();
        component.loadingFillRT = fill.Transform;
        component.splashTime = splashTime;
        return component;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
