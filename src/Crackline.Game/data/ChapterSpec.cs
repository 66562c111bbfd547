namespace Crackline.Game.Data;

/// <summary>One chapter as assets/chapters.json stores it: its name, its accent colour and its levels' ids in play order.</summary>
public sealed class ChapterSpec
{
    public string? Name { get; set; }
    /// <summary>"#RRGGBB".</summary>
    public string? Accent { get; set; }
    public List<string>? Levels { get; set; }
}

/// <summary>The chapter file: the chapters in play order.</summary>
public sealed class ChapterFile
{
    public List<ChapterSpec>? Chapters { get; set; }
}
