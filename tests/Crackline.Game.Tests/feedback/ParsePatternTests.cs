/*
 * Checks how pattern text becomes a list of durations, including malformed and missing text.
 */
using Crackline.Game.Feedback;

namespace Crackline.Game.Tests.Feedback;

public class ParsePatternTests
{
    /// <summary>
    /// Spaces are trimmed; "x", -5, an empty piece and a number too large each give 0, keeping
    /// their place.
    /// </summary>
    [Theory]
    [InlineData(" 0 , 100 ,x,-5", new long[] { 0, 100, 0, 0 })]
    [InlineData("", new long[] { 0 })]
    [InlineData("30,,40", new long[] { 30, 0, 40 })]
    [InlineData("99999999999", new long[] { 0 })]
    public void Pattern_pieces_parse_to_durations_and_bad_pieces_become_zero(string text, long[] expected) =>
        Assert.Equal(expected, AndroidHapticManagerNew.ParsePattern(text));

    [Fact]
    public void No_pattern_text_gives_an_empty_pattern() =>
        Assert.Empty(AndroidHapticManagerNew.ParsePattern(null));
}
