namespace Crackline.Game.Data;

/// <summary>A stroke with the taps that go with it, each at an explicit time.</summary>
public sealed class PlaySpec
{
    /// <summary>The stroke's points, world units.</summary>
    public List<float[]>? Stroke { get; set; }
    public List<TimedTap>? Taps { get; set; }
}

public sealed class TimedTap
{
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Seconds after the stroke is released; a negative value taps that long before the stroke begins.</summary>
    public float At { get; set; }
}
