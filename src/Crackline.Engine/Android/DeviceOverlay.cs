using System.Numerics;
using Crackline.Engine.Core;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Android;

/// <summary>Draws the simulated phone's toasts near the bottom of the board and a cue while it vibrates.</summary>
internal sealed class DeviceOverlay : IScreenOverlay
{
    private const float ToastFontSize = 22f, Padding = 14f, Gap = 10f, BottomMargin = 90f, FadeSeconds = 0.25f;
    private static readonly Color ToastBack = new(0.13f, 0.13f, 0.13f, 0.9f);
    private static readonly Color CueColour = new(1f, 0.55f, 0.1f);
    private static readonly Vector2 CueSize = new(134f, 40f);

    /// <summary>True while there is something to draw.</summary>
    public static bool HasContent => AndroidBridge.Device.ActiveToasts.Count > 0 || AndroidBridge.Device.Cues.VibrationRemaining > 0;

    public void Draw(DrawList list)
    {
        var cues = AndroidBridge.Device.Cues;
        DrawToasts(list, cues);
        // A full-screen ad covers the game; a cue drawn over it would read as part of the ad.
        if (cues.VibrationRemaining > 0 && !Sdk.AppFocus.IsCovered) DrawVibration(list, cues.LastVibration!.Amplitude);
    }

    private static void DrawToasts(DrawList list, SimulatedScreenCues cues)
    {
        float bottom = list.BoardSize.Y - BottomMargin;
        foreach (var toast in cues.ActiveToasts)
        {
            float remaining = (float)(toast.ShownAt + toast.Seconds - cues.Now);
            float alpha = Math.Clamp(remaining / FadeSeconds, 0f, 1f);
            var text = TextMeasurer.Measure(toast.Text, FontFace.Regular, ToastFontSize);
            var size = new Vector2(Math.Min(list.BoardSize.X - 40f, text.X + 2 * Padding), text.Y + Padding);
            var topLeft = new Vector2((list.BoardSize.X - size.X) / 2, bottom - size.Y);
            list.AddRect(topLeft, size, ToastBack with { A = ToastBack.A * alpha }, cornerRadius: size.Y / 2);
            list.AddText(toast.Text, FontFace.Regular, ToastFontSize, Color.White with { A = alpha },
                new Rect(topLeft.X, topLeft.Y, size.X, size.Y), TextAnchor.MiddleCenter);
            bottom = topLeft.Y - Gap;
        }
    }

    private static void DrawVibration(DrawList list, int amplitude)
    {
        // A two-pixel jitter from frame to frame reads as buzzing; stronger vibrations draw more opaque.
        // Top centre: the corners hold the close buttons of full-screen ads and the game's own buttons.
        float jitter = Time.FrameCount % 2 == 0 ? -2f : 2f;
        var topLeft = new Vector2((list.BoardSize.X - CueSize.X) / 2 + jitter, 16f);
        list.AddRect(topLeft, CueSize, CueColour with { A = 0.4f + 0.6f * amplitude / 255f }, cornerRadius: CueSize.Y / 2);
        list.AddText("Vibrating", FontFace.Bold, 20f, Color.White, new Rect(topLeft.X, topLeft.Y, CueSize.X, CueSize.Y), TextAnchor.MiddleCenter);
    }
}
