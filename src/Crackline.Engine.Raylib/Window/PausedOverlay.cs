/*
 * Dims the board and puts a message card at its centre. RaylibWindow calls it in EndFrame, after
 * the draw list and before EndDrawing, so it blends over the picture already in the open frame.
 */
using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;
using Crackline.Engine.UI;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Window;

/// <summary>What the window shows over the last frame while the player's pause holds the game.</summary>
internal static class PausedOverlay
{
    public const string Message = "Paused — press P or click to go on";

    private static readonly Color Shade = new(0.08f, 0.08f, 0.12f, 0.6f);
    private static readonly Color Card = Color.FromHex("#FFF8E7");
    private static readonly Color Ink = Color.FromHex("#2B2D42");

    public static void Draw(RaylibCanvas canvas)
    {
        var origin = Screen.BoardOrigin;
        // The cast avoids integer division, which would drop the fraction of the scale.
        float scale = Screen.Width / (float)Screen.DesignWidth;
        DrawRectangle((int)origin.X, (int)origin.Y, Screen.Width, Screen.Height, RaylibCanvas.ToNative(Shade));
        float size = 26 * scale;
        var text = canvas.MeasureText(Message, FontFace.Bold, size);
        // The card grows with the measured text, leaving 24 scaled units at each side and 20 above
        // and below.
        var card = new Vector2(text.X + 48 * scale, text.Y + 40 * scale);
        var center = origin + new Vector2(Screen.Width, Screen.Height) / 2;
        canvas.Rect(center - card / 2, card, 18 * scale, 0, Card);
        canvas.Text(Message, FontFace.Bold, center - text / 2, size, 0, Ink);
    }
}
