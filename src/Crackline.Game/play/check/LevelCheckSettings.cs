using System.Text.Json;
using Crackline.Game.Data;

namespace Crackline.Game.Play.Check;

/// <summary>What the deep level check tries and the thresholds a level must meet (assets/settings/level-check.json).</summary>
public sealed class LevelCheckSettings
{
    public const string FileName = "level-check.json";

    /// <summary>Whether a failed threshold fails the build; off until the shipped levels pass.</summary>
    public bool Enforce { get; set; }
    /// <summary>World units a solution is shifted by, at most, on each axis.</summary>
    public float Shift { get; set; } = 0.3f;
    /// <summary>Shifts tried per axis, evenly from −shift to +shift.</summary>
    public int ShiftSteps { get; set; } = 3;
    /// <summary>Drawing speeds tried, world units per second.</summary>
    public List<float> Speeds { get; set; } = new() { 0.6f, 1.2f, 2.4f };
    public float RobustnessMinimum { get; set; } = 0.6f;
    /// <summary>Levels per chapter where the levels have no chapter file; the first <see cref="OpeningLevels"/> of each chapter may be easier.</summary>
    public int ChapterLength { get; set; } = 12;
    public int OpeningLevels { get; set; } = 3;
    public float OpeningTrivialityMaximum { get; set; } = 0.3f;
    public float TrivialityMaximum { get; set; } = 0.1f;
    /// <summary>The most a chapter's last level, which combines the chapter's ideas, may give away.</summary>
    public float FinaleTrivialityMaximum { get; set; } = 0f;
    /// <summary>Share of naive strokes that must fail by breaking a good egg, where good eggs stand.</summary>
    public float RiskMinimum { get; set; } = 0.1f;
    /// <summary>How much more often naive strokes must win without a part for that part to count as an obstacle.</summary>
    public float HinderMargin { get; set; } = 0.15f;
    /// <summary>One naive family per seed; a level must pass on every one.</summary>
    public List<int> NaiveSeeds { get; set; } = new() { 1, 2 };

    // A chapter too short to get past its opening levels is all opening, its last level included.
    public float TrivialityMaximumAt(ChapterPlace place) =>
        place.Index % ChapterLength < OpeningLevels ? OpeningTrivialityMaximum : place.IsFinale ? FinaleTrivialityMaximum : TrivialityMaximum;

    /// <summary>The shifts tried on one axis.</summary>
    public IEnumerable<float> Shifts() =>
        ShiftSteps == 1 ? new[] { 0f } : Enumerable.Range(0, ShiftSteps).Select(i => -Shift + 2 * Shift * i / (ShiftSteps - 1));

    public static LevelCheckSettings Load(string assetsDirectory)
    {
        // Read as every settings file is, so a null list is refused before Check looks into it.
        var s = GameFile.Read<LevelCheckSettings>(Path.Combine(assetsDirectory, "settings", FileName), FileName, LevelLoader.Json);
        s.Check();
        return s;
    }

    private void Check()
    {
        static void Share(string field, float v)
        {
            if (!(v >= 0 && v <= 1)) throw new LevelFileException(FileName, field, "must be a share from 0 to 1");
        }
        if (!(Shift >= 0 && float.IsFinite(Shift))) throw new LevelFileException(FileName, "shift", "must be a number, 0 or more");
        if (ShiftSteps < 1) throw new LevelFileException(FileName, "shiftSteps", "must be 1 or more");
        if (Speeds.Count == 0 || Speeds.Any(v => !(v > 0 && float.IsFinite(v)))) throw new LevelFileException(FileName, "speeds", "needs positive speeds");
        if (ChapterLength < 1) throw new LevelFileException(FileName, "chapterLength", "must be 1 or more");
        if (OpeningLevels < 0) throw new LevelFileException(FileName, "openingLevels", "must be 0 or more");
        Share("robustnessMinimum", RobustnessMinimum);
        Share("openingTrivialityMaximum", OpeningTrivialityMaximum);
        Share("trivialityMaximum", TrivialityMaximum);
        Share("finaleTrivialityMaximum", FinaleTrivialityMaximum);
        Share("riskMinimum", RiskMinimum);
        Share("hinderMargin", HinderMargin);
        if (NaiveSeeds.Count == 0) throw new LevelFileException(FileName, "naiveSeeds", "needs at least one seed");
    }
}
