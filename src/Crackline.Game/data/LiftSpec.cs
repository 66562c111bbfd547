/*
 * Describes one lift of a level file, with default size and speed; LevelValidator demands an axis
 * and a matching direction.
 */
namespace Crackline.Game.Data;

public sealed class LiftSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 1.2f;
    public float Height { get; set; } = 0.25f;
    /// <summary>"horizontal" or "vertical".</summary>
    public string? Axis { get; set; }
    /// <summary>
    /// Lower and Upper both start at 0, which validation refuses, so a file must set at least one.
    /// </summary>
    public float Lower { get; set; }
    public float Upper { get; set; }
    /// <summary>World units per second.</summary>
    public float Speed { get; set; } = 1f;
    public bool StartMoving { get; set; }
    /// <summary>"left", "right", "up" or "down".</summary>
    public string? Direction { get; set; }
    public bool IgnoreLine { get; set; }
}
