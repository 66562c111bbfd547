namespace Crackline.Game.Data;

/// <summary>A rope (or chain) hanging from a fixed point and holding a prop or an egg at its end.</summary>
public sealed class RopeSpec
{
    /// <summary>The fixed end, world units.</summary>
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>"prop", "badEgg" or "goodEgg".</summary>
    public string? Holds { get; set; }
    /// <summary>Index into the list named by <see cref="Holds"/>.</summary>
    public int Index { get; set; }
    /// <summary>Drawn as chain links rather than a rope.</summary>
    public bool Chain { get; set; }
}
