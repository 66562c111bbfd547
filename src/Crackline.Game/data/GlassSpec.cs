namespace Crackline.Game.Data;

/// <summary>A pane that stops the line unless the line hits it at least as fast as its break speed.</summary>
public sealed class GlassSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 1.2f;
    public float Height { get; set; } = 0.12f;
    /// <summary>Degrees.</summary>
    public float Rotation { get; set; }
    /// <summary>World units per second.</summary>
    public float BreakSpeed { get; set; } = 3f;
}
