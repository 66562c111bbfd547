using System.Numerics;
using Crackline.Engine.Hosting.Backend;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Raylib.Rendering;

/// <summary>Glyph metrics from the same fonts the text is drawn with.</summary>
internal sealed class RaylibTextMeasurer(RaylibCanvas canvas) : ITextMeasurer
{
    public Vector2 Measure(ReadOnlySpan<char> text, FontFace face, float fontSize) =>
        text.IsEmpty ? new Vector2(0, fontSize) : new Vector2(canvas.MeasureText(text.ToString(), face, fontSize).X, fontSize);
}
