namespace Crackline.Game.Editor;

/// <summary>Numbers as the editor writes them: to a thousandth, so a file holds 0.3 rather than 0.30000001.</summary>
public static class Rounding
{
    public static float Round(float v) => MathF.Round(v * 1000f) / 1000f;

    /// <summary>To the nearest multiple of the step (a step of 0 leaves the value as it is, rounded).</summary>
    public static float Snap(float v, float step) => step > 0 ? Round(MathF.Round(v / step) * step) : Round(v);
}
