using System.Globalization;
using Crackline.Engine.Sdk.Analytics;

namespace Crackline.Engine.Sdk.RemoteConfig;

/// <summary>Where a remote value came from: the server, the app's in-code defaults, or neither (the service's static value).</summary>
public enum ValueSource { Remote, Default, Static }

/// <summary>One configuration value as the service holds it: its text and its source.</summary>
public readonly record struct RemoteValue(string Text, ValueSource Source)
{
    /// <summary>The value read as a 64-bit whole number (invariant culture); false when it is not one.</summary>
    public bool TryReadLong(out long value) =>
        long.TryParse(Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The service's boolean reading: "true"/"1"/"yes"/"on" and "false"/"0"/"no"/"off", any case.</summary>
    public bool TryReadBool(out bool value)
    {
        switch (Text.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on": value = true; return true;
            case "false" or "0" or "no" or "off" or "": value = false; return true;
            default: value = false; return false;
        }
    }
}

/// <summary>The Firebase-like remote configuration service.</summary>
public interface IRemoteConfig
{
    /// <summary>Fetches the server's values and activates them; true when fetched values were activated.</summary>
    PendingOperation<bool> FetchAndActivate();
    RemoteValue GetValue(string key);
}
