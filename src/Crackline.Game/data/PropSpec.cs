namespace Crackline.Game.Data;

/// <summary>A loose body the line can push or topple: "crate", "ball" or "plank".</summary>
public sealed class PropSpec
{
    public string? Kind { get; set; }
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Crates and planks; the kind's size when absent.</summary>
    public float? Width { get; set; }
    public float? Height { get; set; }
    /// <summary>Balls; the kind's size when absent.</summary>
    public float? Radius { get; set; }
    /// <summary>Degrees.</summary>
    public float Rotation { get; set; }
    public float Mass { get; set; } = 1f;
    /// <summary>Eggs it hits break as if the line hit them; otherwise only the line breaks eggs.</summary>
    public bool BreaksEggs { get; set; }
}
