namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// The codepoints rasterized from each font: Raylib draws '?' for any glyph left out, so the set
/// covers the game's texts (ASCII, Latin-1, dashes, quotes, the ellipsis, a few signs) while
/// staying small enough for one atlas per size.
/// </summary>
internal static class FontGlyphs
{
    public static readonly int[] Codepoints = Build();

    /// <summary>Printable ASCII: most of the game's texts need no other glyph.</summary>
    public static readonly int[] Basic = Enumerable.Range(32, 95).ToArray();

    private static int[] Build()
    {
        var points = new SortedSet<int>();
        points.UnionWith(Enumerable.Range(32, 95));      // printable ASCII
        points.UnionWith(Enumerable.Range(160, 96));     // Latin-1
        points.UnionWith(Enumerable.Range(0x2010, 0x2B)); // dashes, quotes, bullet, ellipsis, per mille, guillemets
        points.UnionWith([0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x2264, 0x2265, 0x2605, 0x2606, 0x2713]);
        return points.ToArray();
    }
}
