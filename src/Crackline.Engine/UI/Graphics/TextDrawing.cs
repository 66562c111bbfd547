using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.UI;

/// <summary>Lays a text's lines out in its rectangle and adds one run per line.</summary>
internal static class TextDrawing
{
    public static void Draw(Text text, DrawList list, in UiFrame frame)
    {
        var lines = text.Lines;
        if (lines.Count == 0) return;
        // layout happens in board pixels so the measurer sees the size actually drawn
        float k = frame.Scale.Y;
        if (k <= 0) return;
        float pixelSize = text.FontSize * k;
        var rect = frame.Rect;
        var box = new Core.Rect(0, 0, rect.Width * frame.Scale.X, rect.Height * k);
        for (int i = 0; i < lines.Count; i++)
        {
            float width = TextMeasurer.Measure(lines[i], text.Face, pixelSize).X;
            var at = TextLayout.LineOrigin(box, text.Alignment, width, i, lines.Count, pixelSize);
            var local = new Vector2(rect.X + at.X / frame.Scale.X, rect.YMax - at.Y / k);
            list.AddText(lines[i], text.Face, pixelSize, text.DrawColor, UiDrawing.ToBoard(frame.ToScreen(local)), -frame.Rotation);
        }
    }
}
