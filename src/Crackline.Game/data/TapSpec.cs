namespace Crackline.Game.Data;

public sealed class TapSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    /// <summary>Tapped once the stroke is finished rather than before it.</summary>
    public bool AfterStroke { get; set; }
}
