namespace Crackline.Game.Data;

public sealed class EggSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>A floating egg holds its place until the line hits it.</summary>
    public bool Floating { get; set; }
    /// <summary>An armoured egg: it breaks only when hit at least this fast, world units per second.</summary>
    public float? BreakSpeed { get; set; }
}
