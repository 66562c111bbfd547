using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Bench.Window;

/// <summary>
/// A bare Raylib-cs window of the game's size for the start-up and memory references: it prints when
/// its first frame was shown, measured as the game measures its own. Cleared each frame; with "level",
/// it also draws what a frame of level 1 draws: 49 textured quads, 8 rectangles and 9 runs of text of
/// 31 glyphs in all (the software renderer compiles its textured paths only once something textured is drawn).
/// Usage: Crackline.Bench bare-window [FRAMES] [level]
/// </summary>
internal static class BareWindow
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
        bool level = args.Length > 1 && args[1] == "level";
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "bare");
        SetTargetFPS(60);
        var dot = level ? Dot() : default;
        for (int f = 0; f < frames && !WindowShouldClose(); f++)
        {
            BeginDrawing();
            ClearBackground(new Color(251, 248, 239, 255));
            if (level) DrawLevelLike(dot, f);
            EndDrawing();
            if (f == 0) Console.WriteLine($"first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
        }
        if (level) UnloadTexture(dot);
        CloseWindow();
    }

    private static Texture2D Dot()
    {
        var image = GenImageColor(64, 64, new Color(0, 0, 0, 0));
        ImageDrawCircle(ref image, 32, 32, 30, new Color(131, 56, 236, 255));
        var texture = LoadTextureFromImage(image);
        UnloadImage(image);
        return texture;
    }

    private static void DrawLevelLike(Texture2D dot, int frame)
    {
        var source = new Rectangle(0, 0, dot.Width, dot.Height);
        for (int i = 0; i < 49; i++)
        {
            var at = new Rectangle(40 + i % 7 * 70, 120 + i / 7 * 110, 56, 56);
            DrawTexturePro(dot, source, at, new System.Numerics.Vector2(28, 28), (frame + i * 7) % 360, Color.White);
        }
        for (int i = 0; i < 8; i++) DrawRectangle(20 + i * 64, 900, 56, 30, new Color(76, 175, 80, 255));
        DrawText("LEVEL 1", 180, 30, 40, new Color(43, 45, 66, 255));
        for (int i = 0; i < 8; i++) DrawText("abc", 24 + i * 64, 860, 20, new Color(43, 45, 66, 255));
    }
}
