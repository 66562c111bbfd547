namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// The glyphs a large font size has rasterized so far. A size this large shows a few words (a title,
/// a button), and an atlas of every glyph at it takes megabytes: it grows by the groups its texts
/// use (capitals, small letters, digits, one by one for the rest), so it is remade only a few times.
/// </summary>
internal sealed class GlyphSet
{
    private readonly SortedSet<int> _codepoints = [' ', '?'];

    public int Count => _codepoints.Count;

    /// <summary>Adds what <paramref name="text"/> needs; true when that changed the set. Glyphs no atlas has stay out: they are drawn as '?'.</summary>
    public bool Take(string text)
    {
        bool grew = false;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (_codepoints.Contains(c) || Array.BinarySearch(FontGlyphs.Codepoints, c) < 0) continue;
            var (first, last) = GroupOf(c);
            for (int g = first; g <= last; g++) _codepoints.Add(g);
            grew = true;
        }
        return grew;
    }

    public int[] ToArray() => [.. _codepoints];

    private static (int First, int Last) GroupOf(int c) => c switch
    {
        >= 'A' and <= 'Z' => ('A', 'Z'),
        >= 'a' and <= 'z' => ('a', 'z'),
        >= '0' and <= '9' => ('0', '9'),
        _ => (c, c),
    };
}
