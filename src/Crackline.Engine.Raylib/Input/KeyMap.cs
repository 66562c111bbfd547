/*
 * Pairs engine keys with Raylib keys in one list, which RaylibInput walks to collect the pressed
 * and the held keys, so a key missing from it is never reported.
 */
using Crackline.Engine.Input;
using Raylib_cs;

namespace Crackline.Engine.Raylib.Input;

/// <summary>The engine's keys and the Raylib keys they are read from.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Built once when the class is initialised, then reused by each query without allocating a new
    /// table.
    /// </summary>
    public static IReadOnlyList<(Key Key, KeyboardKey Native)> All { get; } = Build();

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
            (Key.F5, KeyboardKey.F5), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
            (Key.Pause, KeyboardKey.Pause),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus), (Key.Equal, KeyboardKey.Equal), (Key.Period, KeyboardKey.Period), (Key.Delete, KeyboardKey.Delete),
        };
        // letters and digits run in the same order in both enumerations
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        // Adding i pairs members by numeric value, so i = 7 joins Digit7 with Seven. Reordering
        // Key's digits or letters would still compile but pair the wrong keys.
        for (int i = 0; i < 10; i++) map.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        return map.ToArray();
    }
}
