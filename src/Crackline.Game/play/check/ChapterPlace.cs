namespace Crackline.Game.Play.Check;

/// <summary>Where a level stands in its chapter: its place from 0, and whether it closes the chapter.</summary>
public readonly record struct ChapterPlace(int Index, bool IsFinale)
{
    /// <summary>The places of a run of chapters of the given lengths, in play order.</summary>
    public static IEnumerable<ChapterPlace> Of(IEnumerable<int> chapterLengths) =>
        chapterLengths.SelectMany(n => Enumerable.Range(0, n).Select(i => new ChapterPlace(i, i == n - 1)));
}
