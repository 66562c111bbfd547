/*
 * Binds each progress value to an integer key in Prefs, so changing a key string cuts players off
 * from what they saved under it. The second argument of each read is what a player with no stored
 * value gets, such as 50 coins and 3 hints.
 */
using System.Globalization;
using Crackline.Engine.Storage;

namespace Crackline.Game.Level;

/// <summary>The player's persisted progress; every read and write goes straight to the store.</summary>
public static class PrefsManager
{
    public static int level { get => Prefs.GetInt("Level", 0); set => Prefs.SetInt("Level", value); }
    public static int UserCoins { get => Prefs.GetInt("Coins", 50); set => Prefs.SetInt("Coins", value); }
    public static int Hints { get => Prefs.GetInt("Hints", 3); set => Prefs.SetInt("Hints", value); }
    public static int SkinActiveIndex { get => Prefs.GetInt("SkinIndex", 0); set => Prefs.SetInt("SkinIndex", value); }
    public static int LineMaterialIndex { get => Prefs.GetInt("LineMaterialIndex", 0); set => Prefs.SetInt("LineMaterialIndex", value); }
    public static int ShowRateUsPanel { get => Prefs.GetInt("ShowRateUs", 0); set => Prefs.SetInt("ShowRateUs", value); }
    public static int SkinUnlockAtLevel { get => Prefs.GetInt("SkinUnlockAtLevel", 0); set => Prefs.SetInt("SkinUnlockAtLevel", value); }
    public static int LineUnlockAtLevel { get => Prefs.GetInt("LineUnlockAtLevel", 0); set => Prefs.SetInt("LineUnlockAtLevel", value); }

    /// <summary>
    /// Paid is stored as 1; an unpaid skin needs no entry, since GetSkinPaid reads a missing key as
    /// 0.
    /// </summary>
    public static void SetSkinPaid(int i) => Prefs.SetInt(SkinKey(i), 1);

    /// <summary>Skin 0 is always paid, without asking the store.</summary>
    public static int GetSkinPaid(int i) => i == 0 ? 1 : Prefs.GetInt(SkinKey(i), 0);

    /// <summary>
    /// The key is the bare number, "7" for skin 7, so no other pref may use a plain number as its
    /// name.
    /// </summary>
    private static string SkinKey(int i) => i.ToString(CultureInfo.InvariantCulture);
}
