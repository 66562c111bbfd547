namespace Crackline.Engine.Raylib.Rendering;

/// <summary>
/// The glyphs a font size has rasterized so far. It grows by the groups its texts use (capitals,
/// small letters, digits, the rest of printable ASCII together, one by one beyond it), so an atlas
/// is remade only a few times, and a size that shows one word holds a few dozen glyphs, not hundreds.
/// </summary>
internal sealed class GlyphSet
{
    private static readonly int[][] AsciiGroups =
    [
        [.. Enumerable.Range('A', 26)],
        [.. Enumerable.Range('a', 26)],
        [.. Enumerable.Range('0', 10)],
        [.. FontGlyphs.Basic.Where(c => !char.IsAsciiLetterOrDigit((char)c))],
    ];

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
            if (GroupOf(c) is { } group) _codepoints.UnionWith(group);
            else _codepoints.Add(c);
            grew = true;
        }
        return grew;
    }

    // a loop, not a lambda: every character of every text drawn passes here each frame, and a lambda
    // capturing the character allocated for each of them
    private static int[]? GroupOf(int c)
    {
        foreach (var group in AsciiGroups)
            if (Array.IndexOf(group, c) >= 0) return group;
        return null;
    }

    public int[] ToArray() => [.. _codepoints];
}
