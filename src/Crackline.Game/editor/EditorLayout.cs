using System.Numerics;

namespace Crackline.Game.Editor;

/// <summary>Where the editor's camera looks and where its tools sit, in canvas units of the 540×960 board (y up).</summary>
public static class EditorLayout
{
    /// <summary>The camera sees more than the board, leaving bars above and below it and a margin beside it for the tools.</summary>
    public const float CameraSize = 6.6f;
    public const float CameraY = -0.225f;

    /// <summary>The palette fills two rows of the top bar.</summary>
    public const int PaletteColumns = 9;
    public static readonly Vector2 PaletteButton = new(57, 44);
    public static Vector2 PaletteAt(int i) => new(4 + (i % PaletteColumns) * 59.6f + 28.5f, -26 - (i / PaletteColumns) * 48);

    /// <summary>The actions run down the margin left of the board.</summary>
    public static readonly Vector2 ActionButton = new(58, 44);
    public static Vector2 ActionAt(int i) => new(33, -140 - i * 52);

    public const int FieldColumns = 3;
    public const int FieldRows = 5;
    public static readonly Vector2 FieldSize = new(172, 20);
    public static Vector2 FieldAt(int i) => new(8 + (i / FieldRows) * 176 + 86, 106 - (i % FieldRows) * 21);

    public static readonly Vector2 StatusAt = new(270, 128);
}
