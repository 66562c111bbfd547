using System.Numerics;
using Crackline.Engine.Core;

namespace Crackline.Engine.Rendering;

/// <summary>Places lines of text in a box by alignment (board pixels, top-left origin, y down).</summary>
public static class TextLayout
{
    private static readonly string[] Empty = Array.Empty<string>();

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The text's lines; a single line comes back without copying.</summary>
    public static string[] SplitLines(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Empty;
        return text.Contains('\n') ? text.Replace("\r", "", StringComparison.Ordinal).Split('\n') : new[] { text };
    }

    /// <summary>The top-left corners of each line inside the box, given the measured line widths.</summary>
    public static Vector2 LineOrigin(Rect box, TextAnchor alignment, float lineWidth, int lineIndex, int lineCount, float fontSize)
    {
        float lineHeight = fontSize * LineSpacing;
        float blockHeight = lineCount == 0 ? 0 : fontSize + (lineCount - 1) * lineHeight;
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float x = column switch { 0 => box.X, 1 => box.X + (box.Width - lineWidth) / 2, _ => box.XMax - lineWidth };
        float top = row switch { 0 => box.Y, 1 => box.Y + (box.Height - blockHeight) / 2, _ => box.YMax - blockHeight };
        return new Vector2(x, top + lineIndex * lineHeight);
    }

    public static void Emit(DrawList list, string[] lines, FontFace font, float fontSize, Color color, Rect box, TextAnchor alignment)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            float width = TextMeasurer.Measure(lines[i], font, fontSize).X;
            list.AddText(lines[i], font, fontSize, color, LineOrigin(box, alignment, width, i, lines.Length, fontSize));
        }
    }
}
