using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Crackline.Bench.Window;

/// <summary>
/// A bare Raylib-cs window of the game's size, cleared each frame, for the start-up and memory
/// reference: it prints when its first frame was shown, measured as the game measures its own.
/// </summary>
internal static class BareWindow
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 600;
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "bare");
        SetTargetFPS(60);
        for (int f = 0; f < frames && !WindowShouldClose(); f++)
        {
            BeginDrawing();
            ClearBackground(new Color(251, 248, 239, 255));
            EndDrawing();
            if (f == 0) Console.WriteLine($"first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after start");
        }
        CloseWindow();
    }
}
