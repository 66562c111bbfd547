using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Engine.Raylib.Window;

/// <summary>
/// A yes-or-no question drawn in the open window before the game starts (asking before data is
/// deleted): Y or Enter or the Yes button answer yes; N, Esc, the No button or closing the window answer no.
/// </summary>
internal static class ConfirmPrompt
{
    private static readonly Raylib_cs.Color Paper = new(255, 248, 231, 255), Ink = new(43, 45, 66, 255);
    private static readonly Raylib_cs.Color Yes = new(225, 85, 84, 255), No = new(255, 140, 66, 255);

    public static bool Ask(string question, string detail)
    {
        while (!WindowShouldClose())
        {
            int w = GetScreenWidth(), h = GetScreenHeight();
            float unit = MathF.Min(w / 540f, h / 960f);
            var yes = new Rectangle(w / 2f - 200 * unit, h / 2f + 60 * unit, 180 * unit, 80 * unit);
            var no = new Rectangle(w / 2f + 20 * unit, h / 2f + 60 * unit, 180 * unit, 80 * unit);
            if (IsKeyPressed(KeyboardKey.Y) || IsKeyPressed(KeyboardKey.Enter) || Clicked(yes)) return true;
            if (IsKeyPressed(KeyboardKey.N) || IsKeyPressed(KeyboardKey.Escape) || Clicked(no)) return false;
            BeginDrawing();
            ClearBackground(Paper);
            Centered(question, h / 2f - 160 * unit, 34 * unit, w);
            float y = h / 2f - 100 * unit;
            foreach (string line in detail.Split('\n'))
            {
                Centered(line, y, 22 * unit, w);
                y += 30 * unit;
            }
            Button(yes, "YES (Y)", Yes, unit);
            Button(no, "NO (N)", No, unit);
            EndDrawing();
        }
        return false;
    }

    private static bool Clicked(Rectangle r) => IsMouseButtonReleased(MouseButton.Left) && CheckCollisionPointRec(GetMousePosition(), r);

    private static void Centered(string text, float y, float size, int width)
    {
        int fontSize = Math.Max(10, (int)size);
        DrawText(text, (width - MeasureText(text, fontSize)) / 2, (int)y, fontSize, Ink);
    }

    private static void Button(Rectangle r, string label, Raylib_cs.Color color, float unit)
    {
        DrawRectangleRounded(r, 0.25f, 8, color);
        int size = Math.Max(10, (int)(30 * unit));
        DrawText(label, (int)(r.X + (r.Width - MeasureText(label, size)) / 2), (int)(r.Y + (r.Height - size) / 2), size, Raylib_cs.Color.White);
    }
}
