namespace Crackline.Game.Data;

public sealed class WheelSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Mass { get; set; } = 2f;
    /// <summary>Released when the stroke is finished rather than by a tap.</summary>
    public bool ReleasedByStroke { get; set; }
}
