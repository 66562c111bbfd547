/*
 * Runs its own blocking frame loop until the question is answered. Each pass lays the prompt out
 * for the current window size, checks the answers against that layout, and only then draws.
 * EndDrawing also polls input, which is how the next pass sees new keys and clicks.
 */
using System.Numerics;
using Crackline.Engine.Raylib.Rendering;
using Crackline.Engine.Rendering;
using Raylib_cs;
using Color = Crackline.Engine.Rendering.Color;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Window;

/// <summary>
/// A yes-or-no question drawn in the open window before the game starts (asking before data is
/// deleted): Y or Enter or the Yes button answer yes; N, Esc, the No button or closing the window answer no.
/// </summary>
internal static class ConfirmPrompt
{
    private static readonly Color Paper = Color.FromHex("#FFF8E7"), Ink = Color.FromHex("#2B2D42");
    private static readonly Color Yes = Color.FromHex("#E15554"), No = Color.FromHex("#FF8C42");

    /// <summary>
    /// Call it with no frame open, since it begins and ends its own; an answer returns before
    /// BeginDrawing, so none is left half drawn.
    /// </summary>
    public static bool Ask(RaylibCanvas canvas, string question, string detail)
    {
        while (!WindowShouldClose())
        {
            int w = GetScreenWidth(), h = GetScreenHeight();
            // The tighter side sets the scale, so the layout fits: 1080 by 960 gives min(2, 1) =
            // 1.
            float unit = MathF.Min(w / 540f, h / 960f);
            var size = new Vector2(200, 84) * unit;
            // The buttons span -220 to -20 and 20 to 220 units around the middle, leaving a gap of
            // 40.
            var yes = new Vector2(w / 2f - 220 * unit, h / 2f + 60 * unit);
            var no = new Vector2(w / 2f + 20 * unit, h / 2f + 60 * unit);
            // Yes is tested first, so it wins if both answers arrive in one frame.
            if (IsKeyPressed(KeyboardKey.Y) || IsKeyPressed(KeyboardKey.Enter) || Clicked(yes, size)) return true;
            if (IsKeyPressed(KeyboardKey.N) || IsKeyPressed(KeyboardKey.Escape) || Clicked(no, size)) return false;
            BeginDrawing();
            ClearBackground(RaylibCanvas.ToNative(Paper));
            Centered(canvas, question, FontFace.Bold, h / 2f - 170 * unit, 32 * unit, w, Ink);
            float y = h / 2f - 100 * unit;
            // Empty lines still take a row. Five rows fit above the buttons; a sixth would start
            // 70 units below the middle, past their top at 60.
            foreach (string line in detail.Split('\n'))
            {
                Centered(canvas, line, FontFace.Regular, y, 24 * unit, w, Ink);
                y += 34 * unit;
            }
            Button(canvas, yes, size, "YES (Y)", Yes, unit);
            Button(canvas, no, size, "NO (N)", No, unit);
            EndDrawing();
        }
        return false;
    }

    /// <summary>
    /// Only the pointer's place at release counts, not where the press began.
    /// </summary>
    private static bool Clicked(Vector2 at, Vector2 size) =>
        IsMouseButtonReleased(MouseButton.Left) && CheckCollisionPointRec(GetMousePosition(), new Rectangle(at, size));

    private static void Centered(RaylibCanvas canvas, string text, FontFace face, float y, float size, int width, Color color)
    {
        // Text wider than the window gets a negative x and runs off both sides equally.
        var measured = canvas.MeasureText(text, face, size);
        canvas.Text(text, face, new Vector2((width - measured.X) / 2, y), size, 0, color);
    }

    private static void Button(RaylibCanvas canvas, Vector2 at, Vector2 size, string label, Color color, float unit)
    {
        canvas.Rect(at, size, 18 * unit, 0, color);
        var measured = canvas.MeasureText(label, FontFace.Bold, 32 * unit);
        canvas.Text(label, FontFace.Bold, at + (size - measured) / 2, 32 * unit, 0, Color.White);
    }
}
