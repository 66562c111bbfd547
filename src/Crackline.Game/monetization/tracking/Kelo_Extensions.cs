using Crackline.Engine.Sdk;
using System.Text;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Monetization.AdsManagement;

namespace Monetization;

/// <summary>Small helpers the whole monetization layer shares.</summary>
public static class Kelo_Extensions
{
    public static bool InternetAvailable => SdkDevice.Reachable;

    public static bool InEditor => false;

    public static void LogDebug(object obj)
    {
        var settings = AdsManager.Instance?.adsSettings;
        if (settings is null || !settings.debugLogs) return;
        Log.Debug($"<color=#00FFFF>{obj}</color>");
    }

    public static void ShowAndroidToast(string message, bool logOnDebug) => Log.Debug("ANDROID TOAST: " + message);

    public static string FirstLetterSmall(string input) => char.ToLowerInvariant(input[0]) + input[1..];

    public static string FirstLetterCapital(string input) => char.ToUpperInvariant(input[0]) + input[1..];

    public static string DictionaryToString(Dictionary<string, string> map)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in map) text.Append(key).Append(" : ").Append(value).Append(", ");
        return text.ToString().TrimEnd(',', ' ') + "}";
    }

    public static int EnumIndex<T>(T value) where T : struct, Enum => Array.IndexOf(Enum.GetValues<T>(), value);
}
