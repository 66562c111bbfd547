/*
 * Paints simulated ads as flat rectangles and text into the draw list. Draw goes through the
 * visible views of AdViewBoard first and then the open full-screen ad, so the latter covers them.
 * The overlay keeps no ad state of its own and reads the views afresh at each call. Sizes are
 * design pixels scaled to the actual screen width, and rectangles given in screen space pass
 * through TopLeft before drawing.
 */
using System.Globalization;
using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;

namespace Crackline.Engine.Sdk.Ads;

/// <summary>Draws the ad views at their places and the full-screen ad over everything.</summary>
internal sealed class AdOverlay : IScreenOverlay
{
    private static readonly Color AdmobColour = Color.FromHex("#2E7D32");
    private static readonly Color MaxColour = Color.FromHex("#1565C0");

    // the full-screen ad's backdrop is opaque and fills the board
    public bool HidesBoard => FullScreenAdView.Current is { IsOpen: true };

    public void Draw(DrawList list)
    {
        foreach (var view in AdViewBoard.Views)
            if (view.Visible) DrawView(list, view);
        if (FullScreenAdView.Current is { IsOpen: true } ad) DrawFullScreen(list, ad);
    }

    // Screen rects have their origin bottom-left; the draw list's is top-left.
    private static Rect TopLeft(Rect r) => new(r.X, Screen.Height - r.Y - r.Height, r.Width, r.Height);

    /// <summary>
    /// The match is case-sensitive, and a name without capital MAX gets the other colour.
    /// </summary>
    private static Color ColourOf(string network) => network.Contains("MAX", StringComparison.Ordinal) ? MaxColour : AdmobColour;

    private static void DrawView(DrawList list, AdView view)
    {
        // On a screen 1000 high, a banner at Y = 0 with height 100 gets its top at 900, the bottom
        // of the board.
        var box = TopLeft(view.ScreenRect);
        float scale = Screen.Width / (float)Screen.DesignWidth;
        list.AddRect(box.Min, box.Size, ColourOf(view.NetworkName));
        // A pale box inset by 3 design pixels leaves the network's colour showing as a border; the
        // size shrinks by 6 to cover both sides.
        list.AddRect(box.Min + new Vector2(3 * scale), box.Size - new Vector2(6 * scale), Color.FromHex("#FAFAFA"));
        string label = view.Format == AdFormat.Mrec ? "MREC" : view.Collapsible ? (view.Expanded ? "Collapsible banner (tap to collapse)" : "Collapsible banner") : "Banner";
        list.AddText($"{view.NetworkName} {label}\n{view.AdUnitId}", FontFace.Bold, 16 * scale, ColourOf(view.NetworkName), box, TextAnchor.MiddleCenter);
    }

    private static void DrawFullScreen(DrawList list, FullScreenAdView ad)
    {
        float scale = Screen.Width / (float)Screen.DesignWidth;
        var colour = ColourOf(ad.NetworkName);
        // This must come first and fill the screen, since HidesBoard reports the board as hidden
        // while the ad is open.
        list.AddRect(Vector2.Zero, new Vector2(Screen.Width, Screen.Height), Color.FromHex("#101418"));
        list.AddRect(new Vector2(30 * scale, Screen.Height * 0.25f), new Vector2(Screen.Width - 60 * scale, Screen.Height * 0.4f), colour, 24 * scale);
        // Same area as the panel above, already measured from the top, so it skips TopLeft; change
        // both together to keep the title centred.
        var creative = new Rect(30 * scale, Screen.Height * 0.25f, Screen.Width - 60 * scale, Screen.Height * 0.4f);
        list.AddText(ad.Title + "\n\nTest creative", FontFace.Bold, 36 * scale, Color.White, creative, TextAnchor.MiddleCenter);
        // Only a reward waits for the count; an interstitial's close button works from the start, so no count beside it.
        string countdown = !ad.IsRewarded ? "You can close the ad"
            : ad.SecondsLeft > 0 ? "Reward in " + ad.SecondsLeft.ToString(CultureInfo.InvariantCulture) + " s" : "Reward earned";
        // The panel ends at 0.65 of the height (0.25 + 0.4), so a line starting at 0.7 sits clear
        // below it.
        list.AddText(countdown, FontFace.Regular, 26 * scale, Color.White, new Rect(0, Screen.Height * 0.7f, Screen.Width, 40 * scale), TextAnchor.MiddleCenter);
        // CloseButton is in screen space, unlike the rectangles above, and has to be flipped to be
        // drawn in its place.
        var close = TopLeft(FullScreenAdView.CloseButton);
        list.AddRect(close.Min, close.Size, Color.FromHex("#EEEEEE"), close.Width / 2);
        list.AddText("X", FontFace.Bold, 30 * scale, Color.FromHex("#202020"), close, TextAnchor.MiddleCenter);
    }
}
