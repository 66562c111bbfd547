/*
 * Checks that the font's code point list covers sample texts, and that a GlyphSet stays within the
 * basic glyphs for plain ASCII text.
 */
using Crackline.Engine.Raylib.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class FontGlyphsTests
{
    [Theory]
    [InlineData("Loading…")]
    [InlineData("Level ≥ 10 – “Rate us” ★")]
    [InlineData("Crème brûlée × 2, 50 ¢")]
    [InlineData("The quick brown fox {0:0.0}K!")]
    public void Texts_the_game_shows_are_rasterized_without_question_marks(string text)
    {
        // Runes yield whole code points, the unit the list holds.
        foreach (var rune in text.EnumerateRunes())
            Assert.Contains(rune.Value, FontGlyphs.Codepoints);
    }

    [Theory]
    [InlineData("Crackline", true)]
    [InlineData("Level 12 ~ {0:0.0}K!", true)]
    [InlineData("Loading…", false)]
    [InlineData("50 ¢", false)]
    public void An_ascii_text_brings_only_ascii_glyphs(string text, bool basic)
    {
        var set = new GlyphSet();
        set.Take(text);
        // A false case needs at least one glyph outside Basic, such as the ellipsis.
        Assert.Equal(basic, set.ToArray().All(c => FontGlyphs.Basic.Contains(c)));
    }
}
