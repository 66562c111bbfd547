using System.Collections;
using System.Globalization;
using Crackline.Engine.Core;
using Crackline.Engine.Sdk.Analytics;
using Crackline.Engine.Sdk.RemoteConfig;

namespace Monetization.AdsManagement;

/// <summary>
/// Brings up the Firebase services (dependency check with retries, analytics collection), fetches and
/// activates the remote configuration and hands it to the ads manager. Its work is static; the
/// component is only where the routines run.
/// </summary>
public class FirebaseManager : Behaviour
{
    private const int MaxRetries = 3;
    private const float RetryDelaySeconds = 3f;

    public static bool hasInitialized;
    private static IRemoteConfig? _remoteConfig;
    private static FirebaseManager? instance;
    private static int IntilaizerCount;
    private static bool _initializing;

    static FirebaseManager() => AppRun.Register(() =>
    {
        hasInitialized = false;
        _remoteConfig = null;
        instance = null;
        IntilaizerCount = 0;
        _initializing = false;
    });

    /// <summary>Retries of the dependency check made so far in this run.</summary>
    internal static int Retries => IntilaizerCount;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    /// <summary>Starts the services once; a call while they start or after they started does nothing.</summary>
    public static void Initialize()
    {
        // A second routine would run its own checks and retries and fetch twice.
        if (hasInitialized || _initializing) return;
        if (!instance.IsAlive())
        {
            Log.Error("FirebaseManager is not in the scene; Firebase stays off");
            return;
        }
        _initializing = true;
        instance!.StartCoroutine(InitializationRoutine());
    }

    private static IEnumerator InitializationRoutine()
    {
        var check = AnalyticsServices.FirebaseApp.CheckAndFixDependencies();
        yield return new WaitUntil(() => check.IsCompleted);
        var status = check.IsFaulted ? DependencyStatus.UnavailableOther : check.Result;
        if (status != DependencyStatus.Available)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve Firebase dependencies: {0}", status));
            if (IntilaizerCount < MaxRetries)
            {
                IntilaizerCount++;
                yield return new WaitForSeconds(RetryDelaySeconds);
                instance!.StartCoroutine(InitializationRoutine());
            }
            else _initializing = false;
            yield break;
        }
        hasInitialized = true;
        _initializing = false;
        AnalyticsServices.FirebaseAnalytics.SetCollectionEnabled(true);
        _remoteConfig = AnalyticsServices.RemoteConfig;
        instance!.StartCoroutine(FetchRoutine());
    }

    private static IEnumerator FetchRoutine()
    {
        var fetch = _remoteConfig!.FetchAndActivate();
        yield return new WaitUntil(() => fetch.IsCompleted);
        if (!fetch.IsFaulted && fetch.Result) GetRemoteConfigurations();
    }

    /// <summary>Applies the fetched configuration to the ads manager.</summary>
    public static void GetRemoteConfigurations()
    {
        AdsManager.Instance?.RemoteConfigDataLoad();
        Log.Debug("Remote Config Fetching Complete");
    }

    public static int GetRemoteConfigValue(string key, int defaultValue)
    {
        if (!TryGetRemote(key, out var value)) return defaultValue;
        if (value.TryReadLong(out long number)) return unchecked((int)number);
        return Unconvertible(key, "whole number", value, defaultValue);
    }

    /// <summary>The value as a 64-bit whole number, untruncated, for callers that check its range.</summary>
    public static long GetRemoteConfigValue(string key, long defaultValue)
    {
        if (!TryGetRemote(key, out var value)) return defaultValue;
        if (value.TryReadLong(out long number)) return number;
        return Unconvertible(key, "whole number", value, defaultValue);
    }

    public static float GetRemoteConfigValue(string key, float defaultValue)
    {
        // The value is read as a whole number: fractions on the server are not read.
        if (!TryGetRemote(key, out var value)) return defaultValue;
        if (value.TryReadLong(out long number)) return unchecked((int)number);
        return Unconvertible(key, "whole number", value, defaultValue);
    }

    public static bool GetRemoteConfigValue(string key, bool defaultValue)
    {
        if (!TryGetRemote(key, out var value)) return defaultValue;
        if (value.TryReadBool(out bool flag)) return flag;
        return Unconvertible(key, "boolean", value, defaultValue);
    }

    public static string GetRemoteConfigValue(string key, string defaultValue) =>
        TryGetRemote(key, out var value) ? value.Text : defaultValue;

    private static bool TryGetRemote(string key, out RemoteValue value)
    {
        value = default;
        if (_remoteConfig is null)
        {
            Log.Warning($"Remote config is not set up; \"{key}\" keeps its default");
            return false;
        }
        // Only a value the server sent counts; in-app defaults and static values give the caller's default.
        if (_remoteConfig.GetValue(key).Source != ValueSource.Remote) return false;
        value = _remoteConfig.GetValue(key);
        return true;
    }

    private static T Unconvertible<T>(string key, string expected, RemoteValue value, T defaultValue)
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Remote config \"{0}\" is \"{1}\", not a {2}; using the default {3}", key, value.Text, expected, defaultValue));
        return defaultValue;
    }
}
