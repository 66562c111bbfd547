namespace Crackline.Game.Data;

/// <summary>Scene values of the game scene (assets/settings/scene.json).</summary>
public sealed class SceneSettings
{
    /// <summary>Seconds allowed after the stroke is finished.</summary>
    public float Timer { get; set; } = 6f;
    /// <summary>Levels played before the order starts over; absent: one per level file.</summary>
    public int? TotalLevel { get; set; }

    /// <summary>The levels played before the order starts over, given how many level files there are.</summary>
    public int LevelsPlayed(int levelFiles) => TotalLevel ?? levelFiles;
    /// <summary>World units between the line's points.</summary>
    public float VerticesDistance { get; set; } = 0.1f;
    /// <summary>Mass of the stroke template's body before the points are added.</summary>
    public float StrokeMass { get; set; } = 1f;
    public PointerSettings Pointer { get; set; } = new();
    /// <summary>One dot colour per line colour of the shop, "#RRGGBB".</summary>
    // Required, so a file without it is reported here rather than as a shop that does not match.
    [System.Text.Json.Serialization.JsonRequired]
    public List<string> LineColors { get; set; } = new() { "#2B2D42" };
}
