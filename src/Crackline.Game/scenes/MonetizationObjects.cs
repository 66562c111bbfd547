using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using Crackline.Game.Scenes.UI;
using Monetization;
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
    /// <param name="early">The files already read on a worker; null reads them now.</param>
    public static AdsManager Build(string assetsDirectory, bool development = false, LaunchSettings? early = null)
    {
        var (settings, tracker) = (early ?? LaunchSettings.Read(assetsDirectory)).Use();
        // shipped quiet; a tester asks for the debug lines
        if (settings is not null && Engine.Services.Application.IsVerbose) settings.debugLogs = true;
        return Build(settings, development, tracker);
    }

    /// <param name="development">Adds the ads test panel (opened with <see cref="AdTestPanel.ToggleKey"/>).</param>
    public static AdsManager Build(AdsSetting? settings, bool development = false, EventsTrackerSettings? trackerSettings = null)
    {
        var adsObject = new GameObject("AdsManager");
        var manager = adsObject.AddComponent<AdsManager>();
        manager.adsSettings = settings;
        manager.admob = Child(adsObject, "AdNetworkAdmob").AddComponent<AdNetworkAdmob>();
        manager.applovin = Child(adsObject, "AdNetworkAppLovin").AddComponent<AdNetworkAppLovin>();
        Child(adsObject, "FirebaseManager").AddComponent<FirebaseManager>();

        var tracker = new GameObject("EventsTracker").AddComponent<EventsTracker>();
        (trackerSettings ?? new EventsTrackerSettings()).ApplyTo(tracker);

        var (splashRoot, splashFill) = LoadingScreenView("SplashScreenManager");
        splashRoot.AddComponent<SplashScreenManager>().loadingFillRT = splashFill;
        if (development)
        {
            AdTestPanel.Build();
            DevTools.ServiceRecordsOverlay.Build();
        }
        return manager;
    }

    /// <summary>The game scene's loading screen for later loads (ends at once at launch).</summary>
    public static MrecLoadingScreen BuildMrecLoadingScreen(float splashTime = 1.5f)
    {
        var (root, fill) = LoadingScreenView("MrecLoadingScreen");
        var screen = root.AddComponent<MrecLoadingScreen>();
        screen.loadingFillRT = fill;
        screen.splashTime = splashTime;
        return screen;
    }

    // A full-board canvas with the splash's look, whose bar fill slides in from the left.
    private static (GameObject root, RectTransform fill) LoadingScreenView(string name)
    {
        // Below the game's own splash, which ends the launch scene.
        var canvas = UiFactory.CreateCanvas(name, sortingOrder: 5);
        var (_, track) = LoadingView.Build("Background", canvas.Transform);
        return (canvas.GameObject, LoadingView.SlidingFill(track));
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
