using System.Numerics;
using Crackline.Engine.Hosting.Backend;

namespace Crackline.Engine.Rendering;

/// <summary>
/// The measurer layout uses: the window backend installs one with the real glyph metrics when it
/// opens (and removes it when it closes); headless runs use <see cref="ApproximateTextMeasurer"/>.
/// Process-wide, because a backend outlives the app runs it hosts.
/// </summary>
public static class TextMeasurer
{
    private static ITextMeasurer? _installed;

    public static ITextMeasurer Current => _installed ?? ApproximateTextMeasurer.Instance;

    public static void Install(ITextMeasurer? measurer) => _installed = measurer;

    public static Vector2 Measure(ReadOnlySpan<char> text, FontFace face, float fontSize) => Current.Measure(text, face, fontSize);
}

/// <summary>Metrics close to DejaVu Sans without loading it: average advances per character class.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public Vector2 Measure(ReadOnlySpan<char> text, FontFace face, float fontSize)
    {
        float em = 0;
        foreach (char ch in text) em += Advance(ch);
        if (face == FontFace.Bold) em *= 1.1f;
        return new Vector2(em * fontSize, fontSize);
    }

    // Advances in ems, rounded from the regular face's widths.
    private static float Advance(char ch) => ch switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '!' or '\'' or '|' => 0.28f,
        'f' or 't' or 'r' or '(' or ')' or '[' or ']' => 0.4f,
        'm' or 'w' => 0.92f,
        'M' or 'W' => 0.9f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.6f,
    };
}
