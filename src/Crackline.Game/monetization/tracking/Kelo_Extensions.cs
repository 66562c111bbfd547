/*
 * Gives the ads and analytics code its stored ad flags, device checks, switchable logging and text
 * forms. The flags live in the preferences and are read anew on each access, so they hold across
 * runs. LogDebug and LogError depend on the live ads manager's settings and stay silent without
 * them. The text helpers shape what EventsTracker sends: enum names with a changed first letter,
 * enum positions and a printable parameter list.
 */
using System.Globalization;
using System.Text;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk;
using Crackline.Engine.Storage;
using Crackline.Game.Platform;
using Monetization.AdsManagement;

namespace Monetization;

/// <summary>Small helpers the whole monetization layer leans on: persisted ad flags, logging, toasts, memory, text forms.</summary>
public static class Kelo_Extensions
{
    public static bool InternetAvailable => SdkDevice.Reachable;

    /// <summary>
    /// Only a stored 1 means removed; a missing entry reads as false.
    /// </summary>
    public static bool AdsRemoved
    {
        get => Prefs.GetInt("AdsRemoved", 0) == 1;
        set => Prefs.SetInt("AdsRemoved", value ? 1 : 0);
    }

    /// <summary>False on the very first read on this device (which stores the mark), true ever after.</summary>
    public static bool ShowAppOpenAfterwards
    {
        // Reading changes the stored state, so ask once and keep the answer: a second read, even a
        // moment later, already gives true.
        get
        {
            if (Prefs.HasKey("ShowAppOpenAfterwards")) return true;
            Prefs.SetInt("ShowAppOpenAfterwards", 1);
            return false;
        }
    }

    /// <summary>
    /// True while nothing, or 0, is stored. Setting false stores a nonzero mark; setting true does
    /// nothing, so the flag cannot be turned back on here.
    /// </summary>
    public static bool AppOpenFirstTime
    {
        get => Prefs.GetInt("OpneFirstTime", 0) == 0;
        set
        {
            if (!value) Prefs.SetInt("OpneFirstTime", 10);
        }
    }

    /// <summary>
    /// These three are fixed at compile time, whereas InEditor asks the engine at each call.
    /// </summary>
    public const bool AndroidPlatform = true;
    public const bool IOSPlatform = false;
    public const bool NotEditor = true;
    public static bool InEditor => Crackline.Engine.Services.Application.IsEditor;

    /// <summary>
    /// Banner and Mrec share one unit. A type not listed gives null, which the caller must handle.
    /// </summary>
    public static string? GetAdmobTestID(AdType type) => type switch
    {
        AdType.Banner or AdType.Mrec => "ca-app-pub-3940256099942544/6300978111",
        AdType.Interstitial => "ca-app-pub-3940256099942544/1033173712",
        AdType.Rewarded => "ca-app-pub-3940256099942544/5224354917",
        AdType.AppOpen => "ca-app-pub-3940256099942544/3419835294",
        AdType.NativeAd => "ca-app-pub-3940256099942544/2247696110",
        _ => null,
    };

    // The settings may be missing (a broken settings file): then nothing is logged.
    private static AdsSetting? Settings => AdsManager.Instance.IsAlive() ? AdsManager.Instance!.adsSettings : null;

    public static void LogDebug(object? obj)
    {
        var settings = Settings;
        // Checked before the conversion, so a silenced call does not pay for building the text.
        if (settings is null || !settings.debugLogs) return;
        string text = Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";
        Log.Debug(Crackline.Engine.Core.Log.ColouredConsole ? $"<color=#00FFFF>{text}</color>" : text);
        // The toast gets the text without colour tags, and false keeps the editor from logging it
        // a second time.
        if (settings.showDebugOnToast) ShowAndroidToast(text, false);
    }

    /// <summary>
    /// Bound to the same debugLogs switch as LogDebug, so with it off errors vanish too. Use
    /// Log.Error directly for a failure that must always be seen.
    /// </summary>
    public static void LogError(object? obj)
    {
        var settings = Settings;
        if (settings is null || !settings.debugLogs) return;
        string text = Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";
        Log.Error(Crackline.Engine.Core.Log.ColouredConsole ? $"<color=#F5380F>{text}</color>" : text);
    }

    public static void ShowAndroidToast(string message, bool logOnDebug)
    {
        // The flag governs only this echo in the editor; the toast is requested either way.
        if (InEditor && logOnDebug) Log.Debug("ANDROID TOAST: " + message);
        DeviceToasts.Show(message);
    }

    /// <summary>Device memory in gigabytes, one decimal, rounded up.</summary>
    public static float RamSize => MathF.Ceiling(SdkDevice.MemoryMegabytes / 102.4f) / 10f;

    public static bool IsMemoryAvailable(long requiredMemoryInMB)
    {
        try
        {
            // The exception is caught below, so a missing activity ends as false like every other
            // failure.
            var activity = Crackline.Engine.Android.AndroidBridge.Current.CurrentActivity ?? throw new InvalidOperationException("no current activity");
            // Bytes to whole megabytes, rounded down: one byte short of 1024 MB counts as 1023 and
            // fails a request for 1024.
            long available = activity.GetActivityManager().GetMemoryInfo().AvailMem / 1048576;
            LogDebug(string.Format(CultureInfo.InvariantCulture, "Available Memory: {0} MB", available));
            return available >= requiredMemoryInMB;
        }
        catch (Exception e)
        {
            LogDebug("Error retrieving available memory: " + e.Message);
            // Unknown memory counts as too little.
            return false;
        }
    }

    public static string FirstLetterSmall(string input) => char.ToLowerInvariant(input[0]) + input[1..];

    public static string FirstLetterCapital(string input) => char.ToUpperInvariant(input[0]) + input[1..];

    public static string DictionaryToString(IEnumerable<KeyValuePair<string, string>> map)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in map) text.Append(key).Append(" : ").Append(value).Append(", ");
        // Walks back over the last separator but never past the opening brace, so an empty map
        // gives "{}". Commas and spaces ending the last value go as well: a single key a with an
        // empty value prints as "{a :}".
        int end = text.Length;
        while (end > 1 && (text[end - 1] == ',' || text[end - 1] == ' ')) end--;
        text.Length = end;
        return text.Append('}').ToString();
    }

    /// <summary>Zero-based place of the value among its type's values in ascending order; -1 when not declared.</summary>
    public static int EnumIndex<T>(T value) where T : struct, Enum
    {
        // Names sharing a number count once, and signed sorting puts negatives first: with -1, 0
        // and 5 declared, 5 gives 2 and 3 gives -1.
        var values = Enum.GetValues<T>().Select(v => Convert.ToInt64(v, CultureInfo.InvariantCulture)).Distinct().Order().ToList();
        return values.IndexOf(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }
}
