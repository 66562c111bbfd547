namespace Crackline.Game.Data;

/// <summary>The pointer body's target joint and size.</summary>
public sealed class PointerSettings
{
    public float Radius { get; set; } = 0.05f;
    /// <summary>Hertz.</summary>
    public float Frequency { get; set; } = 25f;
    public float DampingRatio { get; set; } = 1f;
    /// <summary>Newtons.</summary>
    public float MaxForce { get; set; } = 10000f;
    public float Mass { get; set; } = 0.1f;
}
