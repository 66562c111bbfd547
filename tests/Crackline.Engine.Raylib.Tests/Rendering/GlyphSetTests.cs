/*
 * Feeds texts to a GlyphSet and checks that one character brings its whole group, and that Take
 * reports whether the set grew.
 */
using Crackline.Engine.Raylib.Rendering;

namespace Crackline.Engine.Raylib.Tests.Rendering;

public class GlyphSetTests
{
    [Theory]
    [InlineData("PLAY", "ABCDEFGHIJKLMNOPQRSTUVWXYZ ?")]
    [InlineData("Level 7", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789 ?")]
    [InlineData("★ 3/3", "0123456789 !\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~★")]
    [InlineData("Loading…", "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz ?…")]
    [InlineData("\u4E00", " ?")]
    public void A_text_brings_its_glyphs_groups_and_nothing_no_atlas_has(string text, string expected)
    {
        var set = new GlyphSet();
        set.Take(text);
        // The expected text is sorted by code point, so ToArray must return ascending values
        // without duplicates.
        Assert.Equal(expected.EnumerateRunes().Select(r => r.Value).Order(), set.ToArray());
    }

    [Fact]
    public void The_set_grows_only_for_a_glyph_it_lacks()
    {
        var set = new GlyphSet();
        Assert.True(set.Take("CRACKLINE"));
        // The capitals came with the first text, and the space and question mark come with every
        // text.
        Assert.False(set.Take("PLAY ?"));
        Assert.True(set.Take("PLAY!"));
        Assert.False(set.Take("WIN: (OK)."));
        Assert.True(set.Take("WIN ★"));
        // 26 capitals, 33 for the space and ASCII punctuation, and the star.
        Assert.Equal(26 + 33 + 1, set.Count);
    }
}
