using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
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
    public static AdsManager Build(string assetsDirectory, bool development = false) =>
        Build(AdsSettingLoader.LoadShipped(assetsDirectory), development, EventsTrackerSettings.Load(assetsDirectory));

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

        var (splashRoot, splashFill) = LoadingScreenView("SplashScreenManager", "Loading…");
        splashRoot.AddComponent<SplashScreenManager>().loadingFillRT = splashFill;
        if (development) AdTestPanel.Build();
        return manager;
    }

    /// <summary>The game scene's loading screen for later loads (ends at once at launch).</summary>
    public static MrecLoadingScreen BuildMrecLoadingScreen(float splashTime = 1.5f)
    {
        var (root, fill) = LoadingScreenView("MrecLoadingScreen", "Loading…");
        var screen = root.AddComponent<MrecLoadingScreen>();
        screen.loadingFillRT = fill;
        screen.splashTime = splashTime;
        return screen;
    }

    // A full-board canvas above the game with a bar whose fill slides in from the left.
    private static (GameObject root, RectTransform fill) LoadingScreenView(string name, string title)
    {
        // Below the game's own splash, which ends the launch scene.
        var canvas = UiFactory.CreateCanvas(name, sortingOrder: 5);
        UiFactory.CreatePanel("Background", canvas.Transform, Color.FromHex("#1E2A3A"));
        UiFactory.CreateText("Title", canvas.Transform, Anchors.Center, new Vector2(0, 60), new Vector2(400, 60), title, 34, Color.White, TextAnchor.MiddleCenter, bold: true);
        var track = UiFactory.CreateImage("Bar", canvas.Transform, Anchors.Center, new Vector2(0, -20), new Vector2(400, 24), Color.FromHex("#33465E"));
        var mask = UiFactory.CreateRect("Mask", track.Transform, Anchors.Center, Vector2.Zero, new Vector2(400, 24));
        var fill = UiFactory.CreateImage("LoadingFill", mask, Anchors.Center, new Vector2(-400, 0), new Vector2(400, 24), Color.FromHex("#F2B632"));
        return (canvas.GameObject, fill.RectTransform);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
