namespace Crackline.Game.Data;

/// <summary>A pad that throws the line back off its face.</summary>
public sealed class SpringPadSpec
{
    public float X { get; set; }
    public float Y { get; set; }
    public float Width { get; set; } = 1f;
    /// <summary>Degrees; 0 faces up.</summary>
    public float Rotation { get; set; }
    /// <summary>World units per second the line leaves the face at.</summary>
    public float Power { get; set; } = 8f;
}
