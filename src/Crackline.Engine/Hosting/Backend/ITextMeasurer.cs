using System.Numerics;
using Crackline.Engine.Rendering;

namespace Crackline.Engine.Hosting.Backend;

/// <summary>Glyph metrics of the game's fonts, so layout can place text before it is drawn.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text and the font's line height, in pixels, at a font size in pixels.</summary>
    Vector2 Measure(ReadOnlySpan<char> text, FontFace face, float fontSize);
}
