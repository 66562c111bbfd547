using Crackline.Engine.Rendering;
using Crackline.Game.Data;
using Crackline.Game.Level;

namespace Crackline.Game.Chapters;

/// <summary>The levels of the loop as the chapter map and the stars see them: ids, star thresholds and chapters.</summary>
public sealed class LevelRoster
{
    private static readonly Color Unsorted = Color.FromHex("#8D99AE");

    public LevelRoster(IReadOnlyList<LevelFile> levels, IReadOnlyList<ChapterSpec> chapters, int totalLevel)
    {
        int count = LevelManager.LoopLength(totalLevel, levels.Count);
        Ids = levels.Take(count).Select((l, i) => l.Id ?? "level" + (i + 1)).ToArray();
        Thresholds = levels.Take(count).Select(StarThresholds.Of).ToArray();
        Chapters = Group(Ids, chapters);
    }

    public IReadOnlyList<string> Ids { get; }
    public IReadOnlyList<StarThresholds> Thresholds { get; }
    public IReadOnlyList<Chapter> Chapters { get; }
    public int Count => Ids.Count;

    /// <summary>Rates a win on this level by the ink its stroke used, keeps the best, and returns the stars earned.</summary>
    public int Award(int level, float ink)
    {
        if (level < 0 || level >= Count) return 0;
        int stars = Thresholds[level].Rate(ink);
        LevelStars.Record(Ids[level], stars);
        return stars;
    }

    public Chapter ChapterOf(int level) => Chapters.First(c => c.Holds(level));

    // The shipped chapters are held to the levels when loaded; a level set made for a test may leave
    // levels out, and those are grouped under a plain chapter of their own instead of being lost.
    private static Chapter[] Group(IReadOnlyList<string> ids, IReadOnlyList<ChapterSpec> specs)
    {
        var groups = new List<Chapter>();
        ChapterSpec? open = null;
        for (int i = 0; i < ids.Count; i++)
        {
            var spec = specs.FirstOrDefault(s => s.Levels?.Contains(ids[i]) == true);
            if (groups.Count > 0 && spec == open)
            {
                groups[^1] = groups[^1] with { Count = groups[^1].Count + 1 };
                continue;
            }
            open = spec;
            groups.Add(spec is null
                ? new Chapter("More levels", Unsorted, i, 1)
                : new Chapter(spec.Name ?? "", Color.FromHex(spec.Accent ?? "#8D99AE"), i, 1));
        }
        return groups.ToArray();
    }
}
