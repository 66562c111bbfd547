using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using Crackline.Game.Feedback;
using Crackline.Game.UI;
using Crackline.Game.Scenes.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes;

/// <summary>
/// The launch scene: the objects that live for the whole app run, then the splash whose bar fills
/// while the monetization layer starts; the splash loads the game scene.
/// </summary>
public static class LaunchScene
{
    public static SplashManager Build(string assetsDirectory)
    {
        // The ads settings record is changed at run time, so every app run reads its own.
        MonetizationObjects.Build(assetsDirectory, Engine.Services.Application.IsDevelopment);
        new GameObject("HapticsManager").AddComponent<HapticsManager>();
        return BuildSplash();
    }

    public static SplashManager BuildSplash()
    {
        var canvas = UiFactory.CreateCanvas("SplashCanvas", sortingOrder: 10);
        var (screen, bar) = LoadingView.Build("Splash", canvas.Transform);
        var fillRect = Place("Fill", bar, new Vector2(0.5f), Vector2.Zero, LoadingView.BarSize);
        var fill = Fill(fillRect, Accent, Rounded);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var splash = screen.GameObject.AddComponent<SplashManager>();
        splash.loadingFillRT = fillRect;
        return splash;
    }
}
