namespace Crackline.Game.Play.Check;

/// <summary>What the deep check measured on one level file; a child process hands it to the parent as JSON.</summary>
public sealed class LevelReport
{
    public string File { get; set; } = "";
    public string? Name { get; set; }
    /// <summary>Set when the level could not be measured; the measures are then empty.</summary>
    public string? Error { get; set; }
    /// <summary>Per solution (the stored one first): whether it wins.</summary>
    public List<bool> SolutionsWin { get; set; } = new();
    public Share Robustness { get; set; } = new();
    public List<FamilyReport> Families { get; set; } = new();
    public bool HasGoodEggs { get; set; }
    public List<PartReport> Parts { get; set; } = new();
    /// <summary>Per mustFail stroke: whether it failed, as it must.</summary>
    public List<bool> MustFailFailed { get; set; } = new();
    public int Plays { get; set; }
    public double Seconds { get; set; }
}

/// <summary>A count out of a number of tries.</summary>
public sealed class Share
{
    public int Count { get; set; }
    public int Of { get; set; }
    public double Value => Of == 0 ? 0 : (double)Count / Of;

    public static Share From(IEnumerable<bool> outcomes)
    {
        var list = outcomes.ToList();
        return new Share { Count = list.Count(x => x), Of = list.Count };
    }
}

/// <summary>One naive family's results: how many won, how many failed on a good egg, and which kinds won.</summary>
public sealed class FamilyReport
{
    public int Seed { get; set; }
    public Share Wins { get; set; } = new();
    public Share GoodEggBroke { get; set; } = new();
    /// <summary>Strokes that never became a body (begun inside an obstacle, or too short); the other shares leave them out.</summary>
    public Share NeverDrawn { get; set; } = new();
    public List<string> Winners { get; set; } = new();
}

public enum PartVerdict { Helps, Hinders, Decorative }

/// <summary>One acting part taken out of a copy of the level.</summary>
public sealed class PartReport
{
    public string Part { get; set; } = "";
    /// <summary>Solutions that still win without the part.</summary>
    public Share SolutionsWin { get; set; } = new();
    /// <summary>Naive strokes of every family that win without the part, of those drawn.</summary>
    public Share NaiveWins { get; set; } = new();
    /// <summary>The level's mustFail strokes that win without the part.</summary>
    public Share MustFailWins { get; set; } = new();
    public PartVerdict Verdict { get; set; }
    /// <summary>Set when the level without the part could not be built.</summary>
    public string? Error { get; set; }
}
