using System.Numerics;

namespace Crackline.Game.Editor;

/// <summary>Where the editor's camera looks and where its bars sit, in canvas units of the 540×960 board (y up).</summary>
public static class EditorLayout
{
    /// <summary>The camera sees more than the board, leaving bars above and below it for the tools.</summary>
    public const float CameraSize = 6.6f;
    public const float CameraY = -0.225f;

    public const int PaletteColumns = 8;
    public static readonly Vector2 PaletteButton = new(62, 40);
    public static Vector2 PaletteAt(int i) => new(8 + i * 66 + 31, -24);

    public static readonly Vector2 ActionButton = new(70, 36);
    public static Vector2 ActionAt(int i) => new(8 + i * 75 + 35, -68);

    public const int FieldColumns = 3;
    public const int FieldRows = 5;
    public static readonly Vector2 FieldSize = new(172, 20);
    public static Vector2 FieldAt(int i) => new(8 + (i / FieldRows) * 176 + 86, 106 - (i % FieldRows) * 21);

    public static readonly Vector2 StatusAt = new(270, 128);
}
