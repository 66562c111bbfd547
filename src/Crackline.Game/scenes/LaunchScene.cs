using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Crackline.Game.Feedback;
using Crackline.Game.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes;

/// <summary>
/// The launch scene: the objects that live for the whole app run, then the splash whose bar fills
/// while the monetization layer starts; the splash loads the game scene.
/// </summary>
public static class LaunchScene
{
    public static SplashManager Build(GameContent content)
    {
        // The ads settings record is changed at run time, so every app run reads its own.
        MonetizationObjects.Build(content.AssetsDirectory, Engine.Services.Application.IsDevelopment);
        new GameObject("HapticsManager").AddComponent<HapticsManager>();
        return BuildSplash();
    }

    public static SplashManager BuildSplash()
    {
        var canvas = UiFactory.CreateCanvas("SplashCanvas", sortingOrder: 10);
        var screen = Stretch("Splash", canvas.Transform);
        Fill(screen, Paper);
        Label("Title", screen, "CRACKLINE", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(500, 120), 84, Ink, bold: true);
        Fill(Place("Egg", screen, new Vector2(0.5f, 0.45f), Vector2.Zero, new Vector2(110, 140)), Bad, Round);
        var bar = Place("LoadingBar", screen, new Vector2(0.5f, 0.22f), Vector2.Zero, new Vector2(380, 36));
        Fill(bar, Ink.WithAlpha(0.2f), Rounded);
        var fillRect = Place("Fill", bar, new Vector2(0.5f), Vector2.Zero, new Vector2(380, 36));
        var fill = Fill(fillRect, Accent, Rounded);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        Label("Loading", screen, "Loading...", new Vector2(0.5f, 0.22f), new Vector2(0, -50), new Vector2(300, 40), 26, Ink);
        var splash = screen.GameObject.AddComponent<SplashManager>();
        splash.loadingFillRT = fillRect;
        return splash;
    }
}
