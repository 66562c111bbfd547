using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.UI;
using static Crackline.Game.Scenes.UI.UiKit;

namespace Crackline.Game.Scenes.UI;

/// <summary>
/// The one look of every loading screen (the game's splash and the monetization layer's screens):
/// paper, the title, a bad and a good egg, a bar and "Loading…". Whichever screen is on top, the
/// player sees the same picture.
/// </summary>
internal static class LoadingView
{
    public static readonly Vector2 BarSize = new(380, 36);

    /// <summary>Builds the screen covering <paramref name="parent"/>; returns the screen and the bar's empty track.</summary>
    public static (RectTransform screen, RectTransform track) Build(string name, Transform parent)
    {
        var screen = Stretch(name, parent);
        Fill(screen, Paper);
        // Kept below the top MREC a later load may show and above the bottom banner.
        Label("Title", screen, "CRACKLINE", new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(500, 120), 84, Ink, bold: true);
        EggPortrait.Build("BadEgg", screen, new Vector2(0.5f, 0.4f), new Vector2(-70, 0), 130, bad: true);
        EggPortrait.Build("GoodEgg", screen, new Vector2(0.5f, 0.4f), new Vector2(70, 0), 130, bad: false);
        var track = Place("LoadingBar", screen, new Vector2(0.5f, 0.2f), Vector2.Zero, BarSize);
        Fill(track, Ink.WithAlpha(0.2f), Rounded);
        Label("Loading", screen, "Loading…", new Vector2(0.5f, 0.2f), new Vector2(0, -50), new Vector2(300, 40), 26, Ink);
        return (screen, track);
    }

    /// <summary>A fill that slides in from the left of the track; paper hides it until it reaches the track.</summary>
    public static RectTransform SlidingFill(RectTransform track)
    {
        var fill = Place("LoadingFill", track, new Vector2(0.5f), new Vector2(-BarSize.X, 0), BarSize);
        Fill(fill, Accent, Rounded);
        // Drawn after the fill: a strip of paper left of the track hides the part still sliding in.
        var cover = Place("Cover", track, new Vector2(0, 0.5f), Vector2.Zero, BarSize + new Vector2(20, 4));
        cover.Pivot = new Vector2(1, 0.5f);
        Fill(cover, Paper).RaycastTarget = false;
        return fill;
    }
}
