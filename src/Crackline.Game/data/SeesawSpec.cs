namespace Crackline.Game.Data;

/// <summary>A plank on a hinge: it tips when weight lands on one side, within its angle limits.</summary>
public sealed class SeesawSpec
{
    /// <summary>The hinge, world units.</summary>
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 2.4f;
    public float Height { get; set; } = 0.15f;
    /// <summary>Where the plank's centre sits from the hinge along the plank (a lever when not 0).</summary>
    public float Pivot { get; set; }
    /// <summary>Degrees of turn allowed each way from level.</summary>
    public float Lower { get; set; } = -25f;
    public float Upper { get; set; } = 25f;
    public float Mass { get; set; } = 1f;
}
