namespace Crackline.Game.Level;

/// <summary>Counts the player keeps (coins, hints, levels) stop at the ends of the int range instead of wrapping.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);

    /// <summary>The 1-based number shown for a zero-based level, as text.</summary>
    public static string Shown(int level) => ((long)level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
