/*
 * Exposes saved game values as properties that go to Prefs on every access, with no cached copy,
 * so a write through either is seen by both.
 */
using Crackline.Engine.Storage;

namespace Crackline.Game.Level;

public static class PrefsManager
{
    public static int level { get => Prefs.GetInt("Level", 0); set => Prefs.SetInt("Level", value); }
    /// <summary>
    /// Reads 50 until first written; after that a stored 0 stays 0, and the default does not come
    /// back.
    /// </summary>
    public static int UserCoins { get => Prefs.GetInt("Coins", 50); set => Prefs.SetInt("Coins", value); }
    public static int Hints { get => Prefs.GetInt("Hints", 3); set => Prefs.SetInt("Hints", value); }
    public static int LineMaterialIndex { get => Prefs.GetInt("LineMaterialIndex", 0); set => Prefs.SetInt("LineMaterialIndex", value); }
    /// <summary>
    /// The key lacks the "Panel" of the property name, so direct Prefs access must use
    /// "ShowRateUs".
    /// </summary>
    public static int ShowRateUsPanel { get => Prefs.GetInt("ShowRateUs", 0); set => Prefs.SetInt("ShowRateUs", value); }
    public static int SkinUnlockAtLevel { get => Prefs.GetInt("SkinUnlockAtLevel", 0); set => Prefs.SetInt("SkinUnlockAtLevel", value); }
    public static int LineUnlockAtLevel { get => Prefs.GetInt("LineUnlockAtLevel", 0); set => Prefs.SetInt("LineUnlockAtLevel", value); }
}
