/*
 * Loads the chapter list from disk or from text and refuses it unless it matches the levels
 * exactly. Both entry points parse through GameFile and then pass through Checked, so callers get
 * a list whose names, colours and level ids have been verified. The first problem found stops the
 * load with a LevelFileException naming the field.
 */
using Crackline.Engine.Rendering;

namespace Crackline.Game.Data;

/// <summary>
/// Reads assets/chapters.json and holds it to the levels: every level in exactly one chapter, the chapters
/// covering the levels in their play order, so a chapter is always a run of consecutive levels.
/// </summary>
public static class ChapterLoader
{
    public const string FileName = "chapters.json";

    public static IReadOnlyList<ChapterSpec> Load(string assetsDirectory, IReadOnlyList<LevelFile> levels) =>
        Checked(GameFile.Read<ChapterFile>(Path.Combine(assetsDirectory, FileName), FileName, LevelLoader.Json), levels);

    public static IReadOnlyList<ChapterSpec> Parse(string json, IReadOnlyList<LevelFile> levels) =>
        Checked(GameFile.Parse<ChapterFile>(FileName, json, FileName, LevelLoader.Json), levels);

    private static IReadOnlyList<ChapterSpec> Checked(ChapterFile file, IReadOnlyList<LevelFile> levels)
    {
        if (file.Chapters is not { Count: > 0 } chapters) throw new LevelFileException(FileName, "chapters", "needs at least one chapter");
        Check(chapters, levels);
        return chapters;
    }

    /// <summary>
    /// One counter runs across all chapters and is never reset, so a single comparison enforces
    /// order, coverage and uniqueness. With levels a, b, c, the chapters [a, b] and [c] end at 3
    /// and pass, while [a, a] fails at its second entry because b is expected there.
    /// </summary>
    private static void Check(List<ChapterSpec> chapters, IReadOnlyList<LevelFile> levels)
    {
        int next = 0;
        for (int c = 0; c < chapters.Count; c++)
        {
            var chapter = chapters[c];
            string field = $"chapters[{c}]";
            if (string.IsNullOrWhiteSpace(chapter.Name)) throw new LevelFileException(FileName, field + ".name", "missing");
            if (!IsColour(chapter.Accent)) throw new LevelFileException(FileName, field + ".accent", "must be \"#RRGGBB\"");
            if (chapter.Levels is not { Count: > 0 }) throw new LevelFileException(FileName, field + ".levels", "needs at least one level");
            for (int i = 0; i < chapter.Levels.Count; i++, next++)
            {
                string id = chapter.Levels[i];
                string at = $"{field}.levels[{i}]";
                // Has to come before the id comparison, which would otherwise index past the end
                // of the levels.
                if (next >= levels.Count) throw new LevelFileException(FileName, at, $"\"{id}\": there are only {levels.Count} levels");
                if (id != levels[next].Id) throw new LevelFileException(FileName, at, $"\"{id}\": level {next + 1} in play order is \"{levels[next].Id}\"");
            }
        }
        if (next < levels.Count) throw new LevelFileException(FileName, "chapters", $"level \"{levels[next].Id}\" is in no chapter");
    }

    private static bool IsColour(string? text)
    {
        // The pattern also rejects null, so a missing accent is reported as a bad colour.
        if (text is not { Length: 7 } || text[0] != '#') return false;
        try
        {
            Color.FromHex(text);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
