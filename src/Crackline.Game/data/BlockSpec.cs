namespace Crackline.Game.Data;

/// <summary>A box: a static obstacle, a rotating platform, a target, a conveyor or a no-draw zone.</summary>
public sealed class BlockSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }
    /// <summary>Degrees.</summary>
    public float Rotation { get; set; }
    /// <summary>"green" (grippy) or "yellow" (bouncy); obstacles only.</summary>
    public string? Material { get; set; }
    /// <summary>Platforms: degrees per second. Conveyors: world units per second along the belt, positive to the right.</summary>
    public float Speed { get; set; }
}
