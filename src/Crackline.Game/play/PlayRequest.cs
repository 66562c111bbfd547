namespace Crackline.Game.Play;

/// <summary>What the player asked the game to do at launch: where to start, what to play or record, for how long.</summary>
public sealed record PlayRequest
{
    /// <summary>1-based level to start at.</summary>
    public int? Level { get; init; }
    /// <summary>"solution", "nothing" or the absolute path of a recorded stroke.</summary>
    public string? Play { get; init; }
    /// <summary>Absolute path the player's pointer is recorded to.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Host steps to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
}
